namespace Oreholm.Game;

/// <summary>Puts the progress of one level on its plot's bar.</summary>
public class BuildingInfoEvent(BuildingLevel buildingInfo, PlotParts parts)
{
    public virtual void Show() => UpdateTextProgress(buildingInfo.Completion);

    public void UpdateTextProgress(float progress) => Draw(progress, buildingInfo.BricksText);

    protected void Draw(float progress, string text)
    {
        parts.Progress.SetProgress(progress);
        parts.ProgressText.Text = text;
    }
}

/// <summary>Counts the building blocks, and once they are all laid, the special blocks that the level still waits for.</summary>
public sealed class CollectibleBuildingInfoEvent(CollectibleBuildingInfo level, PlotParts parts) : BuildingInfoEvent(level, parts)
{
    public override void Show()
    {
        if (level.LacksResources && !level.LacksBricks) UpdateResourcesProgress(level.Completion);
        else UpdateBlocksProgress(level.Completion);
    }

    public void UpdateBlocksProgress(float progress) => UpdateTextProgress(progress);

    public void UpdateResourcesProgress(float progress) => Draw(progress, level.ResourcesText);
}
