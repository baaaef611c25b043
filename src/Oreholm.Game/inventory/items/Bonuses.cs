namespace Oreholm.Game.KitbagInventory;

/// <summary>What an item, an enchantment or a skin does to the player's stats.</summary>
public sealed class ItemBonus
{
    public enum BonusType
    {
        None, ReduceTap, IncreaseBlockLevel, PassiveTaps, Damage, CritChance, CritMultiplier, DefaultBlockLevelBonus, MergeExp,
        MonsterWinReward, RandomBoxProbability, DecreaseMonsterHP, AddEmeralds, AddBuildingBlocks, AdditionalBuildingBlockChance,
        BowDamage, ReduceMeltingTime, AdditionalGoodsBonus, DecreaseBuildingCost, DoubleTapChance, DecreaseContractDelay,
        DecreaseEnchantCost, OneHitWinChance, IncreaseMonsterProbability, AdditionalBlockEvery5, RandomChestEmeraldsDrop,
        EmeraldsOnGatherBonus, ChestEmeraldsDrop, IncreaseBlockDropLevel, MonsterWinRewardPerc,
    }

    public float value;
    public required BonusType type;
    public string localizationKey = "";
}

/// <summary>What a potion does. A piece of equipment keeps the one that was put on it.</summary>
public class PotionBonus
{
    public enum PotionBonusType { AddExperience, AddEquipmentBlockLevel, AddSwordDamage, SpawnChests, SpawnMonsters }

    public required string name;
    public float value;
    public required PotionBonusType type;
    public string localizationKey = "";

    public static List<PotionBonus> All => [.. Tables.LoadAll<Entry>("PotionBonuses")];

    // Elsewhere in the tables a potion effect is only its name.
    sealed class Entry : PotionBonus;
}

/// <summary>An enchantment for one kind of equipment. An item holds at most one.</summary>
public sealed class Enchantment
{
    public required string Id;
    public required ItemSO.Type Type;
    public required ItemBonus Bonus;
    public string LocalizationKey = "", LocalizationTitleKey = "";

    public static List<Enchantment> All => Tables.LoadAll<Enchantment>("EnchantRecipes");
}
