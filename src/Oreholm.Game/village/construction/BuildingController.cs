/*
 * Chooses between two ways to finish a level: Begin settles an emerald price in one call to Buy,
 * and otherwise the inherited routine runs Build, which repeats BrickStep until it returns false.
 */
namespace Oreholm.Game;

/// <summary>Builds an ordinary level: block by block, or at once when its price is in emeralds.</summary>
public sealed class BuildingController : ConstructionController<BuildingInfo>
{
    protected override bool IsAllowedInTutorial(BuildingInfo level) => !level.requiresEmeralds;

    protected override void Begin(BuildingInfo level)
    {
        if (level.requiresEmeralds) Buy(level);
        else base.Begin(level);
    }

    protected override IEnumerable<Wait> Build(BuildingInfo level)
    {
        while (BrickStep(level)) yield return NextDelivery;
    }

    void Buy(BuildingInfo level)
    {
        // RequiredBricksAmount counts emeralds here. With a price of 30, 30 emeralds pass the test
        // and leave 0.
        var (village, price) = (VillageProgress.Instance, level.RequiredBricksAmount);
        if (village.Emeralds < price)
        {
            Fail(VillageAlert.NeedEmeralds);
            return;
        }
        village.Emeralds -= price;
        VillageProgress.ReportEmeralds("purchase", $"-{price}");
        level.SetIsBuilt(true);
        Succeed(level);
    }
}
