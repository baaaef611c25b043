/*
 * Turns a skin's bonus into changes to the running game's stats, which are spread over several
 * controllers. Both entry points lead to Change, which applies the value with a plus sign for
 * putting on and a minus sign for taking off. Nothing here remembers what is applied, so each
 * equip needs one unequip with the same bonus, or the summed stats drift. SkinPickerController
 * makes these calls, at start and on the signals of SkinsProgress.
 */
using static Oreholm.Game.KitbagInventory.EquipmentStats;
using static Oreholm.Game.KitbagInventory.ItemBonus;

namespace Oreholm.Game.Skins;

/// <summary>What a worn skin does to the stats. They are never saved, so it is done again at every start.</summary>
public static class SkinsEffects
{
    public static void EquipSkin(ItemBonus? bonus) => Change(bonus, on: true);

    public static void UnequipSkin(ItemBonus? bonus) => Change(bonus, on: false);

    /// <summary>
    /// Not every stat is summed. The monster chance is replaced by the bonus and returns to the
    /// Field table's value, and the two emerald drop flags just follow the switch. The enchanting
    /// cost counts downwards: a bonus of 2 lowers it by 2, and removal adds 2 again.
    /// </summary>
    static void Change(ItemBonus? bonus, bool on)
    {
        if (bonus is null) return;
        var (hub, village, contracts) = (GameController.Instance, VillageProgress.Instance, ContractsController.Instance);
        var real = on ? bonus.value : -bonus.value;
        // The cast cuts towards zero, so both directions match: 2.9 adds 2 and later takes 2 away.
        // A fraction such as 0.15 would become 0, so stats that need it use the uncut value.
        var whole = (int)real;
        (string Stat, object Value)? changed = bonus.type switch
        {
            BonusType.IncreaseBlockLevel => ("BlockUpgradeChance", hub.BlockUpgradeChance += whole),
            BonusType.Damage => ("SkinDamage", hub.SkinDamage += whole),
            BonusType.RandomBoxProbability => ("RandomBoxProbBonus", hub.RandomBoxProbBonus = Sum(hub.RandomBoxProbBonus, real)),
            BonusType.AddEmeralds => ("AdditionalEmeralds", hub.AdditionalEmeralds += whole),
            BonusType.ReduceMeltingTime =>
                ("ReduceMeltingPercentage", hub.ReduceMeltingPercentage = Sum(hub.ReduceMeltingPercentage, real)),
            BonusType.AdditionalGoodsBonus => ("AdditionalGoodsBonus", village.AdditionalGoodsBonus += whole),
            BonusType.DecreaseBuildingCost => ("BuildingCostBonus", village.BuildingCostBonus = Sum(village.BuildingCostBonus, real)),
            BonusType.DoubleTapChance => ("DoubleTapChance", hub.DoubleTapChance += whole),
            BonusType.DecreaseContractDelay =>
                ("ContractWaitingDelay", contracts.ContractWaitingDelay = Sum(contracts.ContractWaitingDelay, real)),
            BonusType.DecreaseEnchantCost => ("levelCost", EnchantingMenu.Instance.levelCost -= whole),
            BonusType.OneHitWinChance => ("OneHitWinChance", hub.OneHitWinChance += whole),
            BonusType.IncreaseMonsterProbability => ("defaultSpawnChance",
                MonstersController.Instance.MonsterSpawnChance =
                    on ? bonus.value : Tables.Load<FieldSettings>("Field").monsterSpawnChance),
            BonusType.AdditionalBlockEvery5 => ("AdditionalBlockEvery5", hub.AdditionalBlockEvery5 += whole),
            BonusType.RandomChestEmeraldsDrop => ("RandomChestEmeraldsDrop", hub.RandomChestEmeraldsDrop = on),
            BonusType.EmeraldsOnGatherBonus => ("EmeraldsOnGatherBonus", village.EmeraldsOnGatherBonus += whole),
            BonusType.ChestEmeraldsDrop => ("ChestEmeraldsDrop", hub.ChestEmeraldsDrop = on),
            BonusType.IncreaseBlockDropLevel => ("IncreaseBlockDropLevel", hub.IncreaseBlockDropLevel += whole),
            BonusType.MonsterWinRewardPerc => ("MonsterWinRewardPerc", hub.MonsterWinRewardPerc = Sum(hub.MonsterWinRewardPerc, real)),
            _ => null,
        };
        // A bonus type without a case above changes nothing and logs nothing.
        if (changed is { } line) Log.Info($"{line.Stat} updated to {line.Value}");
    }
}
