namespace Oreholm.Game;

/// <summary>The monster on the tap button: its faces, its hit points and the numbers that fly off it.</summary>
public sealed class MonsterView : Component
{
    const float FlashSeconds = 0.1f, HurtSeconds = 1.5f, LabelTilt = 12, LabelStep = 110;

    public required KitButton tapButton;
    public required ButtonFace blockTabNormal, blockTabAttack;

    /// <summary>What the button holds in peace, and in a fight.</summary>
    public required Node blockTab, monsterObject;
    public required Node monsterContractGoal;
    public required Image MonsterFace, MonsterHit, monsterIconHit;
    public required Label nameText, hpText;
    public required ProgressBar monsterHpProgressor;
    public required Animator monster, nameAnimator;
    public required Action puffEffect;
    public required MonsterDamageHelper[] damageMsg;

    int tapOnMonsterCount;
    Routine? hurting;

    public void Show(MonsterPreset? preset, int hp)
    {
        hurting?.Stop();
        (blockTab.Active, monsterObject.Active) = (preset is null, preset is not null);
        ChangeAttackBG(attacking: preset is not null);
        MarkContractGoal();
        if (preset is null) return;

        MonsterHit.Active = monsterIconHit.Active = false;
        (MonsterFace.Sprite, MonsterHit.Sprite, monsterIconHit.Sprite) = (preset.Icon, preset.FaceIcons[1], preset.HitIcon);
        nameText.Translating(preset.NameLocalizationKey);
        monsterHpProgressor.Max = hp;
        ShowHp(hp, instant: true);
        monster.SetTrigger("Spawn");
        nameAnimator.SetTrigger("Spawn");
    }

    public void ShowHp(int hp, bool instant = false)
    {
        monsterHpProgressor.SetValue(hp, instant);
        hpText.Text = $"{hp} / {monsterHpProgressor.Max}";
    }

    public void ShowHit(MonsterPreset preset, Vector2 point, int damage, bool isCritical)
    {
        tapOnMonsterCount = (tapOnMonsterCount + 1) % damageMsg.Length;
        // The numbers keep to the button's face above the health bar's track, off the row of stations and the bar's caption.
        var face = tapButton.Node.WorldRect.Grow(-Look.Outline);
        var room = new Rect(face.Min with { Y = monsterHpProgressor.Node.Parent!.WorldRect.Max.Y }, face.Max - new Vector2(0, KitButton.Lift));
        // Off to one side of the blow, leaning away from it, so that one after another they don't pile up on the monster's face.
        var side = Dice.Pick([-1, 1]);
        damageMsg[tapOnMonsterCount].Show(point + new Vector2(side * LabelStep, 0), -side * LabelTilt, damage, isCritical, room);
        // An arrow may land when the monster is already going up in smoke.
        if (monster.State != "Die") monster.SetTrigger(isCritical ? "Crit" : "Hit");
        hurting?.Stop();
        hurting = StartRoutine(HitAnimation(preset, point));
    }

    public void Die()
    {
        monster.SetTrigger("Die");
        puffEffect();
    }

    IEnumerable<Wait> HitAnimation(MonsterPreset preset, Vector2 point)
    {
        MonsterFace.Sprite = preset.FaceIcons[2];
        MonsterHit.Active = monsterIconHit.Active = true;
        // Whole on the face, however near its edge the blow lands.
        var (face, half) = (monsterIconHit.Node.Parent!.WorldRect, monsterIconHit.Node.Size / 2);
        monsterIconHit.Node.WorldPosition = Vector2.Clamp(point, face.Min + half, face.Max - half);
        yield return Wait.RealSeconds(FlashSeconds);
        MonsterHit.Active = monsterIconHit.Active = false;
        yield return Wait.Seconds(HurtSeconds);
        MonsterFace.Sprite = preset.FaceIcons[0];
    }

    protected override void OnCreate() => Listen(ContractsController.GoalsChanged, MarkContractGoal);

    protected override void OnDisable() => MonsterFace.Sprite = GameController.Instance.CurrentMonster?.FaceIcons[0];

    void ChangeAttackBG(bool attacking) => tapButton.Face = attacking ? blockTabAttack : blockTabNormal;

    void MarkContractGoal() =>
        monsterContractGoal.Active = GameController.Instance.CurrentMonster is { } preset
            && ContractsController.Instance.IsContractMonster(preset.Id);
}
