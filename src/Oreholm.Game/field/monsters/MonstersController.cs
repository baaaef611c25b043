namespace Oreholm.Game;

/// <summary>When a monster comes, which one, and how it dies. The fight itself is the hub's.</summary>
public sealed partial class MonstersController : SceneSingleton<MonstersController>
{
    const int BlocksPerForcedMonster = 30, WeakDamage = 5, MonstersForTheWeak = 2, LastLowLevel = 10;
    const float DeathSeconds = 0.7f;

    /// <summary>Raised with a monster's last hit point. It puffs away a moment later.</summary>
    public static readonly Signal<MonsterPreset> OnMonsterKilled = new();

    /// <summary>Locked while a monster dies, so that its reward isn't left behind on the field.</summary>
    public required Button villageButton;

    /// <summary>The chance, 0 to 1, that a tapped block brings a monster.</summary>
    public float spawnChance;

    /// <summary>Monsters of a forced series that are still to come.</summary>
    public int spawnCounter;

    float defaultSpawnChance;
    int tapCounter;
    Routine? dying;

    public MonstersController() => MonsterSpawnChance = Tables.Load<FieldSettings>("Field").monsterSpawnChance;

    public IReadOnlyList<MonsterPreset> presets { get; } = MonsterPreset.All;

    public float MonsterSpawnChance { get => spawnChance; set => spawnChance = defaultSpawnChance = value; }

    static GameController Hub => GameController.Instance;

    public static int GetRandomWeightedIndex(int[] weights) => RandomUtils.GetRandomWeightedIndex(weights);

    public MonsterPreset GetMonster(int index) => presets[index];

    public MonsterPreset? GetMonster(string? id) => MonsterPreset.Find(id);

    /// <summary>Brings so many monsters, each as soon as the one before is dead.</summary>
    public void MonsterHunterOn(int count)
    {
        spawnChance = 1;
        spawnCounter += count;
        Hub.CurrentMonster ??= SpawnMonster();
    }

    /// <summary>Decides whether a monster comes, and which.</summary>
    public MonsterPreset? SpawnMonster()
    {
        if (spawnCounter > 0)
        {
            if (--spawnCounter == 0) spawnChance = defaultSpawnChance;
        }
        else if (tapCounter >= BlocksPerForcedMonster) tapCounter = 0;
        else if (Dice.Range(0f, 1f) > spawnChance) return null;
        return presets[GetRandomWeightedIndex([.. presets.Select(WeightOf)])];
    }

    public void OnMonsterHitAnimation(MonsterPreset preset, Vector2 point, int damage, bool isCritical)
    {
        Hub.monsterView.ShowHit(preset, point, damage, isCritical);
        (isCritical ? Hub.monsterCritSfx : Hub.monsterHitSfx).Play();
    }

    public void OnMonsterDieAnimation(MonsterPreset preset)
    {
        if (!UserProgress.Current.TutorialPassed) OnTutorialMonsterDie();
        else if (preset.Id == DragonslayerSaleController.MonsterId) OnDragonsaleMonsterDie();
        else
        {
            if (!preset.IsHidden) MakeOffer(preset);
            dying = StartRoutine(Death(preset));
        }
        // The kill is done with its blow, so that a chest opened during the puff, and then a closed game, can't take it back.
        // Only the puff takes its time, and it has begun, so that whoever waits for its end sees it in the same frame.
        OnMonsterKilled.Raise(preset);
    }

    public void OnTutorialMonsterDie() => dying = StartRoutine(Vanish());

    /// <summary>The sale pays for its own monster.</summary>
    public void OnDragonsaleMonsterDie() => dying = StartRoutine(VanishWithVillageLocked());

    public void OnTapCounterUpdated(BrickController _) => tapCounter++;

    // From the start, so that the blocks which a load brings back don't count.
    protected override void OnStart()
    {
        Listen(GameController.OnBrickSpawn, OnTapCounterUpdated);
        Listen(GameController.OnGameReset, OnGameReset);
        RestoreOffer();
    }

    static int WeightOf(MonsterPreset preset, int index) =>
        Hub.RawDamage <= WeakDamage ? (index < MonstersForTheWeak ? preset.ChanceLowLevel : 0)
        : MergeController.Instance.MaxOpenLevel <= LastLowLevel ? preset.ChanceLowLevel
        : preset.ChanceHighLevel;

    static IEnumerable<Wait> Vanish()
    {
        Hub.monsterView.Die();
        Hub.monsterDieSfx.Play();
        yield return Wait.Seconds(DeathSeconds);
        Hub.giftGotSfx.Play();
        // Unless another has been put in its place meanwhile.
        if (Hub.CurrentMonsterHp == 0) Hub.CurrentMonster = null;
    }

    IEnumerable<Wait> VanishWithVillageLocked()
    {
        villageButton.Interactable = false;
        foreach (var wait in Vanish()) yield return wait;
        villageButton.Interactable = true;
    }

    IEnumerable<Wait> Death(MonsterPreset preset)
    {
        foreach (var wait in VanishWithVillageLocked()) yield return wait;
        ShowOffer(preset);
        if (spawnCounter > 0) Hub.BringMonster();
    }

    // A new game must not begin under a monster that took a diamond sword to beat.
    void OnGameReset()
    {
        if (dying is { IsRunning: true }) villageButton.Interactable = true;
        dying?.Stop();
        WithdrawOffer();
        (spawnCounter, spawnChance) = (0, defaultSpawnChance);
        if (Hub.CurrentMonster is not null) Hub.CurrentMonster = null;
    }
}
