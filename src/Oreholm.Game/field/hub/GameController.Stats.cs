namespace Oreholm.Game;

// What gear, skins and the village add up to. Stats are never saved: each start builds them again from what is worn and built.
// Chances are percentages unless it says otherwise.
public sealed partial class GameController
{
    public required Label damageStatText, blockStatText;

    // The player's own share of the stats that the village adds to.
    public float critMultiplier = 1;

    public int RawDamage
    {
        get;
        set
        {
            field = value;
            UpdateDamageStat();
        }
    }

    /// <summary>Counts only together with a weapon.</summary>
    public int SkinDamage
    {
        get;
        set
        {
            field = value;
            UpdateDamageStat();
        }
    }

    public int Damage
    {
        get
        {
            var sum = RawDamage + Village.Damage + (RawDamage >= 1 ? SkinDamage : 0);
            return (sum > 0 ? sum : settings.defaultDamage) * (Boosts.IsDamageBoostActive ? 2 : 1);
        }
    }

    public float CritChance { get; set; }
    public float CritMultiplier => critMultiplier + Village.CritMultiplier;
    public int BowDamage { get; set; }
    public float BowCritChance { get; set; }
    public float BowCritMultiplier { get; set; } = 1;
    public int OneHitWinChance { get; set; }
    public int DoubleTapChance { get; set; }

    /// <summary>A fraction of a monster's hit points.</summary>
    public float DecreaseMonsterHPBonus { get; set; }
    public int MonsterRewardBonus { get; set; }
    public float MonsterWinRewardPerc { get; set; }

    public int IncomePercentageArmor
    {
        get;
        set
        {
            field = value;
            UpdateGoldPerSecond();
        }
    }

    public int IncomePercentage => IncomePercentageArmor + Village.PassiveIncome;

    public int DefaultBlockLevelBonusArmor
    {
        get;
        set
        {
            field = value;
            UpdateBlockStat();
        }
    }

    /// <summary>The level of a plain tapped block.</summary>
    public int DefaultBlockLevelBonus => Math.Min(Catalogue.MaxPossibleBlock(),
        DefaultBlockLevelBonusArmor + Village.BlockUpgradeLevel + Village.CollectibleBlockBonus
        + (Boosts.IsBlockBoostActive ? BoostController.BlockLevels : 0));

    public int BlockUpgradeChance { get; set; }
    public int IncreaseBlockDropLevel { get; set; }
    public int MergeExperienceBonus { get; set; }
    public int AdditionalEmeralds { get; set; }
    public float AdditionalEmeraldsChanceArmor { get; set; }
    public float AdditionalEmeraldsChance => AdditionalEmeraldsChanceArmor + Village.AdditionalEmeraldsChance;
    public int AdditionalEmeraldsChanceValueArmor { get; set; }
    public int AdditionalEmeraldsChanceValue => AdditionalEmeraldsChanceValueArmor + Village.AdditionalEmeraldsChanceValue;
    public int AdditionalBlockChanceValue { get; set; }
    public int AdditionalBuildingBlocks { get; set; }
    public int AdditionalBlockEvery5 { get; set => (field, mergeCounterEvery5) = (value, 0); }

    /// <summary>0 to 1. When it is not 0 it replaces the usual chance of a random chest.</summary>
    public float RandomBoxProbBonus { get; set; }
    public bool RandomChestEmeraldsDrop { get; set; }
    public bool ChestEmeraldsDrop { get; set; }

    /// <summary>A fraction of the furnace's time.</summary>
    public float ReduceMeltingPercentage { get; set; }

    // Equipment keeps these, but no rule reads them.
    public float Armor { get; set; }
    public int PassiveTaps { get; set; }
    public float PassiveTapsTime { get; set; } = 3;

    static VillageBonusController Village => VillageBonusController.Instance;
    static BoostController Boosts => BoostController.Instance;

    /// <summary>What the counter shows and rewards are worked out from. The gold itself is paid by each block.</summary>
    public void UpdateGoldPerSecond(bool isBoostActive = false)
    {
        var fromBlocks = Bricks.Where(brick => brick.Open).Aggregate(0UL, (sum, brick) => Gold.Sum(sum, brick.preset.GoldPerSecond));
        Progress.CoinsPerSecond = WithIncomeBonuses(fromBlocks, isBoostActive);
    }

    /// <summary>The blocks' own gold, raised by gear and village, and doubled by the booster.</summary>
    public ulong WithIncomeBonuses(ulong gold, bool isBoostActive = false) =>
        Gold.Product(Gold.PlusPercent(gold, IncomePercentage), isBoostActive || Boosts.IsIncomeBoostActive ? 2UL : 1);

    public void UpdateDamageStat() => damageStatText.Text = Boosts.IsDamageBoostActive ? $"<color=orange>{Damage}</color>" : $"{Damage}";

    public void UpdateBlockStat() => blockStatText.Text =
        Boosts.IsBlockBoostActive ? $"<color=orange>+{DefaultBlockLevelBonus + 1}</color>"
        : DefaultBlockLevelBonus > 0 ? $"+{DefaultBlockLevelBonus}"
        : $"{DefaultBlockLevelBonus}";

    public int GetChestEmeralds() => ChestEmeraldsDrop && Dice.Percent() < 10 ? 1 : 0;

    public int GetRandomChestEmeralds() => !RandomChestEmeraldsDrop ? 0 : Dice.Percent() switch
    {
        < 5 => 5,
        < 10 => 4,
        < 25 => 3,
        < 55 => 2,
        _ => 1,
    };
}
