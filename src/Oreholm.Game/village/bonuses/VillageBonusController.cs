/*
 * Turns the built levels of the village into bonuses that GameController can combine with its own
 * stats. UpdateBonuses zeroes everything, then applies the level in force of each preset and the
 * current level of each collectible building. The apply methods store a value first and then have
 * the hub refresh the stat or log its total, so the hub must find the new value already in place.
 */
namespace Oreholm.Game;

/// <summary>The village's share of the field's stats. The hub adds these to the player's own.</summary>
public sealed class VillageBonusController : SceneSingleton<VillageBonusController>
{
    readonly List<VillageBonusPreset> presets = VillageBonusPreset.All;

    public int Damage { get; private set; }
    public float CritMultiplier { get; private set; }
    public int BlockUpgradeLevel { get; private set; }
    /// <summary>
    /// Kept apart from BlockUpgradeLevel because this one is a sum over buildings, while that one
    /// is overwritten.
    /// </summary>
    public int CollectibleBlockBonus { get; private set; }
    public int AdditionalEmeraldsChanceValue { get; private set; }

    // Percentages.
    public int MonsterGoldReward { get; private set; }
    public int PassiveIncome { get; private set; }
    public float AdditionalEmeraldsChance { get; private set; }

    static GameController Hub => GameController.Instance;

    /// <summary>How many emeralds a lucky merge pays at a chance of this many percent.</summary>
    public static int EmeraldsAtChance(float chance) => chance == 1 ? 2 : 1;

    /// <summary>Works every bonus out afresh from what is built.</summary>
    public void UpdateBonuses()
    {
        Log.Info("UpdateBonuses");
        // Must be read before the reset below, which wipes the old income.
        var hadIncome = PassiveIncome != 0;
        Damage = BlockUpgradeLevel = CollectibleBlockBonus = AdditionalEmeraldsChanceValue = MonsterGoldReward = PassiveIncome = 0;
        CritMultiplier = AdditionalEmeraldsChance = 0;

        // InForce is null while neither level is built, and the bonus then stays at zero.
        foreach (var preset in presets)
            if (preset.InForce is { } bonus) ApplyBonus(bonus);
        // Levels count from 0, hence the + 1. Two buildings whose highest built levels are 0 and 2
        // add 1 and 3, so the sum is 4.
        foreach (var building in CollectibleBuilding.All)
            if (building.Current is { } built) ApplyCollectibleBonus(built.level + 1);

        // A bonus that has been lost must leave the screen too.
        Hub.UpdateDamageStat();
        Hub.UpdateBlockStat();
        // Income that is still there was refreshed by ApplyBonus. Only income that fell to zero
        // needs the call here.
        if (hadIncome && PassiveIncome == 0) Hub.UpdateGoldPerSecond();
    }

    public void ApplyBonus(VillageBuildingBonusInfo info)
    {
        switch (info.bonus)
        {
            case VillageBonus.Damage:
                // The value replaces what was there, so of two presets with the same bonus the
                // later one counts. The cast drops any fraction: 2.9 gives 2.
                Damage = (int)info.value;
                Hub.UpdateDamageStat();
                Log.Info($"Damage updated to {Hub.Damage}");
                break;
            case VillageBonus.CritMultiplier:
                CritMultiplier = info.value;
                Log.Info($"CritMultiplier updated to {Hub.CritMultiplier}");
                break;
            case VillageBonus.BlockLevel:
                BlockUpgradeLevel = (int)info.value;
                ShowBlockLevel();
                break;
            case VillageBonus.MonsterReward:
                MonsterGoldReward = (int)info.value;
                Log.Info($"MonsterGoldRewardBonus updated to {Hub.MonsterRewardBonus}");
                break;
            case VillageBonus.EmeraldChance:
                (AdditionalEmeraldsChance, AdditionalEmeraldsChanceValue) = (info.value, EmeraldsAtChance(info.value));
                Log.Info($"AdditionalEmeraldsChance updated to {Hub.AdditionalEmeraldsChance}");
                Log.Info($"AdditionalEmeraldsChanceValue updated to {Hub.AdditionalEmeraldsChanceValue}");
                break;
            case VillageBonus.PassiveIncome:
                PassiveIncome = (int)info.value;
                Hub.UpdateGoldPerSecond();
                Log.Info($"PassiveIncome updated to {Hub.IncomePercentage}");
                break;
        }
    }

    /// <summary>
    /// Adds to the running sum, so a repeated call for the same building counts it twice until
    /// UpdateBonuses starts again from zero.
    /// </summary>
    public void ApplyCollectibleBonus(int levels)
    {
        CollectibleBlockBonus += levels;
        ShowBlockLevel();
    }

    static void ShowBlockLevel()
    {
        Hub.UpdateBlockStat();
        Log.Info($"DefaultBlockLevelBonus updated to {Hub.DefaultBlockLevelBonus}");
    }
}
