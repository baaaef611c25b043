namespace Oreholm.Game;

/// <summary>The village's own tuning, in "Village".</summary>
public sealed class VillageSettings
{
    /// <summary>The goods limit before any storage is built.</summary>
    public required int goodsLimit;
    public BuildingCostModifier? buildingCostModifier;

    public static VillageSettings Current => Tables.Load<VillageSettings>("Village");
}
