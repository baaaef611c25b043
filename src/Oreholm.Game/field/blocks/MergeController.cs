/*
 * Keeps the block levels with their prices, the highest level reached and the end times of boosts,
 * chests and recipes, and carries them to and from a GameState with WriteState and UpdateState. A
 * level is an index into presets, from 0. Purchases and rewards come in as calls and go out as
 * signals. UpdateMaxOpenLevel lets only a higher level through, and announces it unless it comes
 * from a load. The CheckFor methods choose the level and type of a box through their ref
 * parameters.
 */
namespace Oreholm.Game;

/// <summary>The catalogue of block levels, the highest one reached, and the field's timers. The hub saves and loads it.</summary>
public sealed class MergeController
{
    /// <summary>
    /// Compared with an index that starts at 0, so this is the thirtieth level.
    /// </summary>
    const int AttributedLevel = 29;

    public static readonly Signal<int, BrickType> Purchased = new(), RewardUsed = new();

    /// <summary>True with a level that was just reached; false with 0 after the highest one was bought.</summary>
    public static readonly Signal<bool, int> UnlockedNewLevel = new();

    /// <summary>
    /// State as well as catalogue: purchases, loads and resets change the prices inside these
    /// objects, and GetPresets hands out this same list.
    /// </summary>
    readonly List<MergePreset> presets = MergeCollection.Load().objects;
    readonly List<RandomChestBlocksPreset> randomChestPresets = Tables.Objects<RandomChestBlocksPreset>("RandomChestBlocksCollection");

    /// <summary>
    /// Needs at least one level, which MergeCollection's own check demands.
    /// </summary>
    MergeController() => Current = presets[0];

    public static MergeController Instance => App.Current.FindOrCreate(static () => new MergeController());

    /// <summary>The level that was bought last.</summary>
    public MergePreset Current { get; set; }

    public int MaxOpenLevel { get; set => field = Math.Clamp(value, 0, presets.Count); }
    public bool FreeSpace { get; set; }

    // UTC. The minimum date means never set.
    public DateTime MeltingTimer { get; set; }
    public DateTime BrewingTimer { get; set; }
    public DateTime IncomeBoostExpirationTimer { get; set; }
    public DateTime DamageBoostExpirationTimer { get; set; }
    public DateTime BlockBoostExpirationTimer { get; set; }
    public DateTime SaleExpirationTimer { get; set; }
    public DateTime LastExitTimer { get; set; }
    public DateTime MysteryChestTimer { get; set; }
    public DateTime DragonslayerChestTimer { get; set; }
    public DateTime SkinChestTimer { get; set; }
    public DateTime RewardedSkinTimer { get; set; }
    public string? MeltingRecipeName { get; set; }
    public string? BrewingRecipeName { get; set; }

    public void UpdateMeltingTimer(DateTime time) => MeltingTimer = time;
    public void UpdateMeltingrecipeName(string? name) => MeltingRecipeName = name;
    public void UpdateBrewingTimer(DateTime time) => BrewingTimer = time;
    public void UpdateBrewingRecipeName(string? name) => BrewingRecipeName = name;
    public void UpdateIncomeBoostExpirationTimer(DateTime time) => IncomeBoostExpirationTimer = time;
    public void UpdateDamageBoostExpirationTimer(DateTime time) => DamageBoostExpirationTimer = time;
    public void UpdateBlockBoostExpirationTimer(DateTime time) => BlockBoostExpirationTimer = time;
    public void UpdateSaleExpirationTimer(DateTime time) => SaleExpirationTimer = time;
    public void UpdateLastExitTimer(DateTime time) => LastExitTimer = time;
    public void UpdateMysteryChestTimer(DateTime time) => MysteryChestTimer = time;
    public void UpdateDragonslayerChestTimer(DateTime time) => DragonslayerChestTimer = time;
    public void UpdateSkinChestTimer(DateTime time) => SkinChestTimer = time;
    public void UpdateRewardedSkinTimer(DateTime time) => RewardedSkinTimer = time;

    /// <summary>
    /// Null means that the level is outside the catalogue, and callers must expect it. With 30
    /// presets, 0 to 29 are valid.
    /// </summary>
    public MergePreset? GetPresset(int level) => level >= 0 && level < presets.Count ? presets[level] : null;

    public MergePreset? GetMaxOpenPresset() => GetPresset(MaxOpenLevel);

    public IReadOnlyList<MergePreset> GetPresets() => presets;

    /// <summary>
    /// The last valid index, not the count.
    /// </summary>
    public int MaxPossibleBlock() => presets.Count - 1;

    /// <summary>
    /// Nothing is tested here: whatever the caller passed in is overwritten, as in the three
    /// methods that follow.
    /// </summary>
    public void CheckForMysteryPreset(ref int level, ref BrickType type) => (level, type) = (0, BrickType.Mystery);

    public void CheckForDragonslayerPreset(ref int level, ref BrickType type) => (level, type) = (0, BrickType.DragonSlayer);

    public void CheckForSkinPreset(ref int level, ref BrickType type) => (level, type) = (0, BrickType.Skin);

    public void CheckForRewardedPreset(ref int level, ref BrickType type) => (level, type) = (0, BrickType.RewardedAds);

    /// <summary>Rolls for a random chest. The player's own chance, when they have one, replaces the given one.</summary>
    public void CheckForRandomPreset(float randomProbability, ref int level, ref BrickType type)
    {
        // Set even when the roll fails, so the caller then gets level 0 with its own type
        // unchanged.
        level = 0;
        var bonus = GameController.Instance.RandomBoxProbBonus;
        // The roll must fall below the chance: with 0.2, a roll of 0.15 wins and 0.2 loses. A
        // chance of 0 cannot win, and at MaxOpenLevel 1 there is no random chest whatever the
        // chance.
        if ((bonus != 0 ? bonus : randomProbability) <= Dice.Range(0f, 1f) || MaxOpenLevel == 1) return;
        // The row is found by its place in the table, not by its own MaxOpenLevel. At level 0 the
        // index is -1, which gives null and so no random chest, as does a level past the last row.
        if (randomChestPresets.ElementAtOrDefault(MaxOpenLevel - 1) is { } row)
            (level, type) = (Dice.Range(row.MinBlock, row.MaxBlock + 1), BrickType.Random);
    }

    public void OnPurchaseCompleted(MergePreset preset)
    {
        // Found by reference, so the preset must be one of the objects in this list; any other
        // would give -1.
        var level = presets.IndexOf(preset);
        // Done before the signal, so that listeners who read Price see what the next purchase
        // costs. With a RawPrice of 100 and a multiplier of 1.5, three purchases in a row leave it
        // at 100, 150 and 225.
        preset.UpdatePrice();
        Purchased.Raise(level, BrickType.Store);
        if (level == MaxOpenLevel) UnlockedNewLevel.Raise(false, 0);
    }

    public void OnRewardUsed(int level)
    {
        // Goes out as a Store box like a purchase, but leaves the price as it was.
        RewardUsed.Raise(level, BrickType.Store);
        AnalyticsInitializer.SendEvent("shopGiftBox", ("level", level));
        RemoteServicesInitializer.LogEvent("Block_Buy", ("Type", "RV"), ("ID", $"{level}"));
    }

    public void UpdateMaxOpenLevel(int level, bool initial)
    {
        // An equal or lower level changes nothing, so a level is announced from here only when it
        // is passed for the first time. The new value is stored before the signal, for listeners
        // that read it.
        if (MaxOpenLevel >= level) return;
        MaxOpenLevel = level;
        if (initial) return;
        UnlockedNewLevel.Raise(true, level);
        AnalyticsInitializer.SendEvent("maxOpenBlock", ("level", level));
        RemoteServicesInitializer.LogEvent("New_Block", ("ID", level));
        if (MaxOpenLevel == AttributedLevel) GameServices.Current.Attribution.TrackEvent("wq7z2e");
    }

    /// <summary>Announces a level as new without reaching it.</summary>
    public void ForceBlockOpen(int level) => UnlockedNewLevel.Raise(true, level);

    public void UpdateState(GameState state, bool initial)
    {
        (MeltingTimer, MeltingRecipeName) = state.GetMeltingTime();
        (BrewingTimer, BrewingRecipeName) = state.GetBrewingTime();
        IncomeBoostExpirationTimer = state.GetIncomeBoostExpirationTime();
        DamageBoostExpirationTimer = state.GetDamageBoostExpirationTime();
        BlockBoostExpirationTimer = state.GetBlockBoostExpirationTime();
        SaleExpirationTimer = state.GetSaleExpirationTime();
        LastExitTimer = state.GetLastExitTime();
        UpdateChestTimers(state);
        Log.Info(MysteryChestTimer > Clock.UtcNow ? "MTimer UpdateState mc 0" : "MTimer UpdateState mc 1");
        // A saved level beyond the catalogue is cut to the last one: 40 becomes 29 with 30
        // presets. A lower saved level does not replace the present one, so going down needs
        // ResetPresets first.
        UpdateMaxOpenLevel(Math.Min(state.MaxOpenLevel, MaxPossibleBlock()), initial);
        UpdatePresets(state.GetPresetsPrices());
    }

    public void UpdateChestTimers(GameState state)
    {
        MysteryChestTimer = state.GetMysteryChestTime();
        DragonslayerChestTimer = state.GetDragonslayerChestTime();
        SkinChestTimer = state.GetSkinChestTime();
        RewardedSkinTimer = state.GetRewardedSkinTime();
    }

    public void WriteState(GameState state)
    {
        state.MaxOpenLevel = MaxOpenLevel;
        // Price stands in with RawPrice where none has been fixed. Once loaded, that counts as a
        // fixed price, and the next purchase multiplies it.
        state.SetPresetsPrices(presets.Select(preset => preset.Price));
        state.SetMysteryChestTimer(MysteryChestTimer);
        state.SetDragonslayerChestTimer(DragonslayerChestTimer);
        state.SetSkinChestTimer(SkinChestTimer);
        state.SetRewardedSkinTimer(RewardedSkinTimer);
        state.SetLastExitTimer(LastExitTimer);
        state.SetIncomeBoostExpirationTimer(IncomeBoostExpirationTimer);
        state.SetDamageBoostExpirationTimer(DamageBoostExpirationTimer);
        state.SetBlockBoostExpirationTimer(BlockBoostExpirationTimer);
        state.SetSaleExpirationTimer(SaleExpirationTimer);
        state.SetBrewingTimer(BrewingTimer, BrewingRecipeName);
        state.SetMeltingTimer(MeltingTimer, MeltingRecipeName);
    }

    public void UpdatePresets(IReadOnlyList<ulong> prices)
    {
        // Prices are matched by place, so a change in the catalogue's order would move them to
        // other levels. Zip stops at the shorter list: levels without a saved price keep theirs,
        // and surplus prices are ignored.
        foreach (var (preset, price) in presets.Zip(prices)) preset.Price = price;
    }

    public void ResetPresets()
    {
        // 0 makes Price fall back to RawPrice. MaxOpenLevel is then set directly, since
        // UpdateMaxOpenLevel refuses to go down, and no signal is raised. Timers and recipe names
        // stay as they are.
        foreach (var preset in presets) preset.Price = 0;
        (MaxOpenLevel, Current) = (0, presets[0]);
    }
}
