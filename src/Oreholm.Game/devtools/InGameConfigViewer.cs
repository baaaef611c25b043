/*
 * Lists the bonuses that are in force, one label to a value. Values holds functions and not
 * results, so nothing is read until OnOpen calls them, and reopening is what refreshes the
 * numbers. Entries kept as shares of 1 go through Fraction, while those already in percent only
 * get a sign.
 */
namespace Oreholm.Game;

/// <summary>Shows the field's bonuses as they stand when it is opened.</summary>
public sealed class InGameConfigViewer : Component
{
    /// <summary>Each has a title under "Dev." and its name.</summary>
    public static readonly (string Name, Func<string> Read)[] Values =
    [
        ("MonsterProb", () => Fraction(MonstersController.Instance.spawnChance)),
        ("DoubleTap", () => $"{Hub.DoubleTapChance}%"),
        ("RandomBoxProb", () =>
            Fraction(Hub.RandomBoxProbBonus > 0 ? Hub.RandomBoxProbBonus : Tables.Load<FieldSettings>("Field").randomIconProbability)),
        ("DecreaseMonsterHP", () => Fraction(Hub.DecreaseMonsterHPBonus)),
        ("IncreaseBlockDropLevel", () => $"{Hub.IncreaseBlockDropLevel}%"),
        ("AddEmeraldsMerge", () => $"{Hub.AdditionalEmeraldsChance}%"),
        ("AddEmeraldsValue", () => $"{Hub.AdditionalEmeralds}"),
        ("DecreaseBuildCost", () => Fraction(VillageProgress.Instance.BuildingCostBonus)),
        ("MonsterRewardBonus", () => $"{Hub.MonsterRewardBonus}%"),
        ("MonsterExpBonus", () => Fraction(Hub.MonsterWinRewardPerc)),
        ("GoldBlockBonus", () => $"{Hub.IncomePercentage}%"),
        ("AddEmeraldsOpen", () => $"{Hub.RandomChestEmeraldsDrop}"),
        ("MergeExpBonus", () => $"{Hub.MergeExperienceBonus}%"),
        ("GatherEmeraldsBonus", () => $"{VillageProgress.Instance.EmeraldsOnGatherBonus}%"),
        ("AddBuildingBlock", () => $"{Hub.AdditionalBlockChanceValue}%"),
        ("AddBuildingBlockEvery5", () => $"{Hub.AdditionalBlockEvery5}"),
        ("AddBuildingBlockValue", () => $"{Hub.AdditionalBuildingBlocks}"),
        ("CriticalHit", () => $"{Hub.CritMultiplier}"),
    ];

    /// <summary>In the order of <see cref="Values"/>.</summary>
    public required Label[] labels;

    static GameController Hub => GameController.Instance;

    public void OnOpen()
    {
        // Pairs by position and stops at the shorter of the two, so a new entry in Values needs a
        // label at the same place, or the titles and numbers drift apart.
        foreach (var (label, value) in labels.Zip(Values)) label.Text = value.Read();
    }

    /// <summary>
    /// A share of 0.125 shows as 12.5%. Rounding to three decimals hides float noise such as
    /// 12.500001.
    /// </summary>
    static string Fraction(float fraction) => $"{MathF.Round(fraction * 100, 3)}%";
}
