namespace Oreholm.Game;

/// <summary>The widgets that every plot has. The panel holds the bar, and is shown while a level is under way.</summary>
public sealed record PlotParts(BuildingSite Site, Node ProgressPanel, ProgressBar Progress, Label ProgressText);

/// <summary>A building on its plot: what stands there, and how far its next level has come.</summary>
public abstract class BuildingBehaviour(VillageBuilding building, PlotParts parts, BuildingInfoEvent[] buildingStates) : Component
{
    protected virtual void Show()
    {
        parts.Site.Show(building);
        var next = building.NextLevel;
        parts.ProgressPanel.Active = next is { Completion: > 0 };
        if (next is not null) buildingStates[next.level].Show();
    }

    // Every change of a level is saved, and every saving is told of.
    protected override void OnAttach() => Node.Add(new Watch(Show, UserProgress.ProgressUpdate));
}

public sealed class CollectibleBuildingBehaviour(CollectibleBuilding building, PlotParts parts)
    : BuildingBehaviour(building, parts, [.. building.levels.Select(level => new CollectibleBuildingInfoEvent(level, parts))]);

/// <summary>An ordinary building's plot also names its price while it is empty, and points at a level that can be paid for.</summary>
public sealed class OrdinaryBuildingBehaviour(OrdinaryBuilding building, PlotParts parts)
    : BuildingBehaviour(building, parts, [.. building.levels.Select(level => new BuildingInfoEvent(level, parts))])
{
    public required Node priceTag, arrow;
    public required Label priceText;

    protected override void Show()
    {
        base.Show();
        var (next, village) = (building.Next, VillageProgress.Instance);
        priceTag.Active = next is { level: 0, Completion: 0, requiresEmeralds: false };
        priceText.Text = $"{next?.RequiredBricksAmount}";
        arrow.Active = next is not null
            && (next.requiresEmeralds ? village.Emeralds : village.BuildingBlocks) >= next.RequiredBricksAmount - next.CurrentBricksAmount;
    }
}
