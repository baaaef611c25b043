/*
 * Turns a worn item into changes of the hub's stats, and turns them back when it comes off. Add
 * and Remove run the same steps with sign 1 and -1: the item's own bonuses, its enchantment, then
 * armor and income. Potion effects go through ChangeByPotion, which EquipSlot calls right after
 * Add or Remove. Both paths use Change to pick the stat. What was applied is not remembered here,
 * so a removal must be given an item with the same values as the matching add.
 */
using static Oreholm.Game.KitbagInventory.ItemBonus;
using static Oreholm.Game.KitbagInventory.PotionBonus;

namespace Oreholm.Game.KitbagInventory;

/// <summary>What a worn item adds to the hub's stats. Taking it off is the same sum with the other sign.</summary>
public static class EquipmentStats
{
    static GameController Hub => GameController.Instance;

    public static void Add(Item item) => Apply(item, 1);

    public static void Remove(Item item) => Apply(item, -1);

    /// <summary>
    /// Uses the value kept on the piece, which grows as it is strengthened, not the effect's own
    /// value. Potion types other than these two change nothing here.
    /// </summary>
    public static void ChangeByPotion(Item item, int sign)
    {
        if (item.potionBonus?.type == PotionBonusType.AddEquipmentBlockLevel)
            Change(BonusType.DefaultBlockLevelBonus, item.potionBonusValue, sign);
        if (item.potionBonus?.type == PotionBonusType.AddSwordDamage) Change(BonusType.Damage, item.potionBonusValue, sign);
    }

    static void Apply(Item item, int sign)
    {
        var definition = item.itemSO;
        // Relies on the order of BonusType: BowDamage and everything declared after it is skipped.
        // A bow's bonuses are marked, so that its Damage and crit values reach the bow's stats.
        foreach (var bonus in definition.bonuses.Where(bonus => bonus.type < BonusType.BowDamage))
            Change(bonus.type, bonus.value, sign, onBow: definition.type == ItemSO.Type.Bow);

        // An enchantment is not marked as being on a bow, so its Damage goes to RawDamage on any
        // piece; BowDamage is the type that reaches the bow.
        if (item.enchantment?.Bonus is { } charm && ServesEnchantments(charm.type)) Change(charm.type, charm.value, sign);

        Hub.Armor = Sum(Hub.Armor, sign * definition.armor);
        Hub.IncomePercentageArmor += sign * definition.income;
        Log.Info($"Armor updated to {Hub.Armor}");
        Log.Info($"IncomePercentageArmor {(sign > 0 ? "percentage " : "")}updated to {Hub.IncomePercentageArmor}");
    }

    static bool ServesEnchantments(BonusType type) => type is BonusType.Damage or BonusType.DefaultBlockLevelBonus or BonusType.MergeExp
        or BonusType.MonsterWinReward or BonusType.DecreaseMonsterHP or BonusType.AdditionalBuildingBlockChance or BonusType.BowDamage;

    /// <summary>
    /// PassiveTaps is set, not summed: adding replaces the number and taking off makes it 0. Damage
    /// on a bow fails the guard of its first arm and falls to the BowDamage one. A type without an
    /// arm changes and logs nothing.
    /// </summary>
    static void Change(BonusType type, float value, int sign, bool onBow = false)
    {
        // Whole-number stats lose the fraction before the sign is applied, so 2.7 adds 2 and later
        // takes away 2.
        var (hub, real, whole) = (Hub, sign * value, sign * (int)value);
        // This and the next change come before the switch, whose arms for them only read a value
        // to log. A bonus of 2 passes -2 here, and taking it off passes 2.
        if (type == BonusType.ReduceTap) hub.UpdateTapCounter(-whole);
        if (type == BonusType.CritMultiplier && !onBow) hub.critMultiplier = Sum(hub.critMultiplier, real);
        (string Stat, object Value)? changed = type switch
        {
            BonusType.ReduceTap => ("Tap count", hub.defaultTapCounter),
            BonusType.IncreaseBlockLevel => ("BlockUpgradeChance", hub.BlockUpgradeChance += whole),
            BonusType.PassiveTaps when sign > 0 => ("PassiveTaps", $"{hub.PassiveTaps = whole} hit per {hub.PassiveTapsTime} seconds"),
            BonusType.PassiveTaps => ("PassiveTaps", hub.PassiveTaps = 0),
            BonusType.Damage when !onBow => ("RawDamage", hub.RawDamage += whole),
            BonusType.Damage or BonusType.BowDamage => ("BowDamage", hub.BowDamage += whole),
            BonusType.CritChance when onBow => ("BowCritChance", hub.BowCritChance = Sum(hub.BowCritChance, real)),
            BonusType.CritChance => ("CritChance", hub.CritChance = Sum(hub.CritChance, real)),
            BonusType.CritMultiplier when onBow => ("BowCritMultiplier", hub.BowCritMultiplier = Sum(hub.BowCritMultiplier, real)),
            BonusType.CritMultiplier => ("CritMultiplier", hub.CritMultiplier),
            BonusType.DefaultBlockLevelBonus => ("DefaultBlockLevelBonusArmor", hub.DefaultBlockLevelBonusArmor += whole),
            BonusType.MergeExp => ("MergeExperienceBonus", hub.MergeExperienceBonus += whole),
            BonusType.MonsterWinReward => ("MonsterRewardBonus", hub.MonsterRewardBonus += whole),
            BonusType.RandomBoxProbability => ("RandomBoxProbBonus", hub.RandomBoxProbBonus = Sum(hub.RandomBoxProbBonus, real)),
            BonusType.DecreaseMonsterHP => ("DecreaseMonsterHPBonus", hub.DecreaseMonsterHPBonus = Sum(hub.DecreaseMonsterHPBonus, real)),
            BonusType.AddEmeralds => ("AdditionalEmeralds", hub.AdditionalEmeralds += whole),
            BonusType.AddBuildingBlocks => ("AdditionalBuildingBlocks", hub.AdditionalBuildingBlocks += whole),
            BonusType.AdditionalBuildingBlockChance => ("AdditionalBlockChanceValue", hub.AdditionalBlockChanceValue += whole),
            _ => null,
        };
        if (changed is { } line) Log.Info($"{line.Stat} updated to {line.Value}");
    }

    // Rounded, so that a stat comes back to exactly 0: the least crumb of a chest chance would replace the usual one.
    public static float Sum(float stat, float change) => MathF.Round(stat + change, 4);
}
