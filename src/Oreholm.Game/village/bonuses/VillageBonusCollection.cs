namespace Oreholm.Game;

public enum VillageBonus { Damage, CritMultiplier, BlockLevel, MonsterReward, EmeraldChance, PassiveIncome }

/// <summary>What one level, named by <see cref="building"/>, does for the field.</summary>
public sealed record VillageBuildingBonusInfo(string building, VillageBonus bonus, float value)
{
    public BuildingInfo? Level => OrdinaryBuilding.All.SelectMany(entry => entry.levels).FirstOrDefault(level => level.name == building);
}

/// <summary>The two levels of a building that gives a bonus. The higher built one counts.</summary>
public sealed record VillageBonusPreset(VillageBuildingBonusInfo buldingLvl1, VillageBuildingBonusInfo buldingLvl2) : IChecked
{
    public static List<VillageBonusPreset> All => Tables.Objects<VillageBonusPreset>("VillageBonusCollection");

    public VillageBuildingBonusInfo[] Levels => [buldingLvl1, buldingLvl2];

    public VillageBuildingBonusInfo? InForce => Array.FindLast(Levels, info => info.Level!.IsBuilt);

    public string? Problem =>
        Array.Find(Levels, info => info.Level is null) is { } unknown ? $"there is no level \"{unknown.building}\"" : null;
}
