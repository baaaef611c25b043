namespace Oreholm.Game;

/// <summary>The bow's button, which shows while a monster is up and a bow is worn. Each shot takes an arrow from the chest.</summary>
public sealed class ShotButtonController : Component
{
    const float HideSeconds = 1, ImpactSeconds = 0.3f;

    public required Button _shotButton;
    public required Animator animator;
    public required Label _shotCounterText;
    public required Image _imageBowType;
    public required PlaySfx shotSfx, hitSfx;

    /// <summary>Where on the monster an arrow may land.</summary>
    public required Node target;
    public required Action<Vector2> arrowEffect;

    readonly ItemSO _arrow = ItemsUtils.Require("Arrow");
    Routine? hiding;

    static GameController Hub => GameController.Instance;
    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    static bool CanShoot => Hub.BowDamage != 0 && Hub.CurrentMonsterHp > 0;

    public void EnableShot()
    {
        if (!CanShoot) return;
        hiding?.Stop();
        if (animator.State != "Show") animator.SetTrigger("Show");
        _shotButton.Active = true;
        UpdateArrows();
    }

    public void DisableShot()
    {
        if (CanShoot || !_shotButton.Active || hiding is { IsRunning: true }) return;
        // The next monster of a series follows at once, so the button waits for it.
        if (MonstersController.Instance.spawnCounter == 0 || Hub.BowDamage == 0) animator.SetTrigger("Hide");
        hiding = After(HideSeconds, () => _shotButton.Active = false);
    }

    public void UpdateArrows()
    {
        var count = Chest.GetItemCount(_arrow);
        (_shotCounterText.Text, _shotButton.Interactable) = ($"{count}", count > 0);
        if (Chest.GetEquippedBow()?.currentItem?.itemSO is { } bow) _imageBowType.Sprite = count > 0 ? bow.ShotOnSprite : bow.ShotOffSprite;
    }

    public void Shot()
    {
        if (!CanShoot || !Chest.CheckItem(_arrow, 1)) return;
        var area = target.WorldRect;
        var point = new Vector2(Dice.Range(area.Min.X, area.Max.X), Dice.Range(area.Min.Y, area.Max.Y));
        shotSfx.Play();
        hitSfx.PlayDelayed(ImpactSeconds);
        arrowEffect(point);
        Hub.Shot(point);

        CharacterInventoryManager.RemoveItemFromInventory(_arrow, 1);
        Chest.SaveInventory();
        UpdateArrows();
        AnalyticsInitializer.SendEvent("bowShot");
    }

    protected override void OnCreate()
    {
        _shotButton.Clicked += Shot;
        Listen(GameController.OnMonsterSpawn, EnableShot);
        Listen(GameController.OnMonsterDie, DisableShot);
        Listen(GameController.OnGameReset, DisableShot);
        Listen(EquipSlot.OnItemEquip, _ => EnableShot());
        Listen(EquipSlot.OnItemUnequip, _ => DisableShot());
        Listen(GameController.OnChestItemAdded, (item, _) =>
        {
            if (item.itemSO == _arrow) UpdateArrows();
        });
        // Arrows are also crafted and sold, which no grant tells of.
        _shotButton.Node.Add(new Watch(UpdateArrows, UserProgress.ProgressUpdate));
    }
}
