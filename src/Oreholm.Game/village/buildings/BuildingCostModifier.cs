/*
 * Once set in VillageGameState, it supplies the price behind BuildingLevel.RequiredBricksAmount.
 */
namespace Oreholm.Game;

/// <summary>Scales every price of a village at once.</summary>
public sealed record BuildingCostModifier(float multiplier = 1)
{
    public void SetForThisVillage() => VillageGameState.SetBuildingCostModifier(this);

    /// <summary>
    /// The skin's bonus is subtracted from the multiplier: 1.5 less 0.25 turns a cost of 100 into
    /// 125.
    /// </summary>
    public int Apply(BuildingLevel level) => level.ignoreCostModifiers
        ? level.BuildingBlocksCost
        : (int)MathF.Round((multiplier - VillageProgress.Instance.BuildingCostBonus) * level.BuildingBlocksCost);
}
