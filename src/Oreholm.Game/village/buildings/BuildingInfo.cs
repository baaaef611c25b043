namespace Oreholm.Game;

/// <summary>One level of an ordinary building. What it gives takes the place of what the level before it gave.</summary>
public sealed class BuildingInfo : BuildingLevel, IChecked
{
    /// <summary>In building blocks, or in emeralds when <see cref="requiresEmeralds"/> is set.</summary>
    public required int buildingCost;

    /// <summary>The level is bought at once, not filled block by block.</summary>
    public bool requiresEmeralds;

    /// <summary>Goods per production, and its seconds.</summary>
    public int productionAmount;
    public float productionPeriod;

    /// <summary>Added to the goods limit.</summary>
    public int storage;

    /// <summary>The button that this level unlocks for good.</summary>
    public string? unlocks;

    public override VillageBuildingState buildingState { get; } = new();
    public override int BuildingBlocksCost => buildingCost;

    public bool Produces => productionAmount > 0;

    /// <summary>The goods of one production, with the skin's bonus.</summary>
    public int Harvest => productionAmount + VillageProgress.Instance.AdditionalGoodsBonus;

    public string? Problem =>
        buildingCost < 0 ? "a price must not be negative"
        : Produces != productionPeriod > 0 || productionPeriod >= 3600 ? "a production needs an amount, and a period of under an hour"
        : null;

    public override void Load() => (_, buildingState.isBuilt, buildingState.bricksLoaded) = UserProgress.Current.GetBuildingState(name);

    public override void Save() => UserProgress.Current.SetBuildingState(name, IsBuilt, CurrentBricksAmount);
}
