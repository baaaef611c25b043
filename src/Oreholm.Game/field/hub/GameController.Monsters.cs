/*
 * Runs a fight from the CurrentMonster setter, which sets the hit points, shows the monster and
 * binds the tap button to striking or to mining. Taps and bow shots each work out their damage and
 * pass it to Wound, which lowers the hit points. At 0 Wound unbinds the button and announces the
 * death but leaves CurrentMonster set, so mining resumes only once the property is set to null.
 * MineBlock leads here through CheckForMonster.
 */
namespace Oreholm.Game;

// The fight: while a monster is up, the tap button strikes it instead of mining.
public sealed partial class GameController
{
    const int TutorialMonsterHp = 50, FirstLevelWithMonsters = 2;
    const float ArrowFlightSeconds = 0.5f;

    public static readonly Signal OnMonsterSpawn = new();

    /// <summary>Raised when the hit points reach 0. The monster is current for a moment longer.</summary>
    public static readonly Signal OnMonsterDie = new();

    public required MonsterView monsterView;

    /// <summary>Setting it takes every other listener off the tap button.</summary>
    public MonsterPreset? CurrentMonster
    {
        get;
        set
        {
            field = value;
            tabButtonIdleAnimator.Active = value is null;
            // StartingHpOf truncates the cut, not the result: 75 hit points with a bonus of 0.1
            // lose (int)7.5 = 7 and start at 68.
            CurrentMonsterHp = InitialMonsterHp = value is null ? 0 : StartingHpOf(value);
            monsterView.Show(value, InitialMonsterHp);
            if (value is null) BindBlockTap();
            else BeginFight(value);
        }
    }

    public int CurrentMonsterHp { get; set; }
    /// <summary>
    /// Wound leaves this alone, so RollTap can tell an untouched monster by comparing the two
    /// values.
    /// </summary>
    public int InitialMonsterHp { get; set; }

    static MonstersController Monsters => MonstersController.Instance;

    public void SpawnMonster(int index) => SpawnMonster(Monsters.GetMonster(index).Id);

    public void SpawnMonster(string id)
    {
        // Adding 0 keeps the taps per block but restarts the mining cycle, so a half-finished
        // count is dropped.
        UpdateTapCounter(0);
        CurrentMonster = Monsters.GetMonster(id);
    }

    /// <summary>Asks for a monster, unless one is up.</summary>
    public void BringMonster()
    {
        if (CurrentMonster is not null || Monsters.SpawnMonster() is not { } monster) return;
        CurrentMonster = monster;
        AnalyticsInitializer.SendEvent("monsterSpawn", ("name", monster.Id));
    }

    public void OnMonsterTapWrapper(Vector2 point)
    {
        OnMonsterTap(point);
        // The chance is rolled after the first strike has landed, so a monster that it killed gets
        // no second one.
        if (DoubleTapChance == 0 || !Progress.TutorialPassed || Dice.Percent() >= DoubleTapChance || CurrentMonsterHp <= 0) return;
        OnMonsterTap(point);
        Log.Info("Double Tap!");
    }

    public void OnMonsterTap(Vector2 point)
    {
        // A dead monster is still current, so without the hit point check a late strike would run
        // the whole death again.
        if (CurrentMonster is not { } monster || CurrentMonsterHp <= 0) return;
        var (damage, isCritical) = Progress.TutorialPassed ? RollTap() : (RawDamage, false);
        Monsters.OnMonsterHitAnimation(monster, point, damage, isCritical);
        Wound(monster, damage);
    }

    /// <summary>The bow's hit. It counts at once, and shows when the arrow has flown.</summary>
    public void Shot(Vector2 point)
    {
        if (CurrentMonster is not { } monster || CurrentMonsterHp <= 0) return;
        var (damage, isCritical) = RollCritical(BowDamage, BowCritChance, BowCritMultiplier);
        StartRoutine(DelayedHit(monster, point, damage, isCritical));
        Wound(monster, damage);
    }

    /// <summary>
    /// The product is truncated: 7 damage at a multiplier of 1.5 gives 10.
    /// </summary>
    static (int Damage, bool IsCritical) RollCritical(int damage, float chance, float multiplier) =>
        chance > Dice.Percent() ? ((int)(multiplier * damage), true) : (damage, false);

    // At least 1, or the monster could never die.
    int StartingHpOf(MonsterPreset monster) =>
        Progress.TutorialPassed ? Math.Max(1, monster.Hp - (int)(DecreaseMonsterHPBonus * monster.Hp)) : TutorialMonsterHp;

    void CheckForMonster()
    {
        if (!Progress.TutorialPassed || tutorialInProgress || Catalogue.MaxOpenLevel < FirstLevelWithMonsters) return;
        // The dragon sale has first call, and an ordinary monster is asked for only when it brings
        // none.
        if (!DragonslayerSaleController.Instance.TrySpawnDragonMonster()) BringMonster();
    }

    void BeginFight(MonsterPreset monster)
    {
        monsterSpawnSfx.clips = [monster.spawnAudioClip];
        monsterDieSfx.clips = [monster.dieAudioClip];
        monsterCritSfx.clips = [monster.critAudioClip];
        monsterHitSfx.clips = monster.hitAudioClips;
        tapButton.ClearClicked();
        tapButton.Clicked += () => OnMonsterTapWrapper(Input.PointerPosition);
        monsterSpawnSfx.Play();
        OnMonsterSpawn.Raise();
    }

    (int Damage, bool IsCritical) RollTap()
    {
        // An instant win needs full hit points, so only an opening strike can get it. It replaces
        // the rolled hit with exactly what is left.
        var hit = RollCritical(Damage, CritChance, CritMultiplier);
        if (CurrentMonsterHp != InitialMonsterHp || Dice.Percent() >= OneHitWinChance) return hit;
        Log.Info("One Hit Win!");
        return (CurrentMonsterHp, true);
    }

    IEnumerable<Wait> DelayedHit(MonsterPreset monster, Vector2 point, int damage, bool isCritical)
    {
        yield return Wait.Seconds(ArrowFlightSeconds);
        // Shot has already taken the damage off, so this only draws it, and not on a monster that
        // has since been replaced.
        if (CurrentMonster == monster) Monsters.OnMonsterHitAnimation(monster, point, damage, isCritical);
    }

    void Wound(MonsterPreset monster, int damage)
    {
        CurrentMonsterHp = Math.Max(0, CurrentMonsterHp - damage);
        monsterView.ShowHp(CurrentMonsterHp);
        if (CurrentMonsterHp > 0) return;
        AnalyticsInitializer.SendEvent("monsterDefeat", ("name", monster.Id));
        // Unbound before the listeners run, so that a new binding made by one of them, through
        // CurrentMonster, isn't wiped.
        tapButton.ClearClicked();
        OnMonsterDie.Raise();
        Progress.OnMonsterKilled(monster);
        Monsters.OnMonsterDieAnimation(monster);
    }
}
