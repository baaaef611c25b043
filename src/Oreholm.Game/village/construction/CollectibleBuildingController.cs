/*
 * Runs a held build that needs two materials, and reports progress for each. The base class's
 * routine drives Build: a pass delivers a special block if it can, then hands over to BrickStep,
 * which lays a building block if one is lacking and tests for completion. Subscribe and
 * Unsubscribe extend the base pair, so both progresses follow the same level.
 */
namespace Oreholm.Game;

/// <summary>Builds a collectible level. Special blocks from the chest and building blocks take turns.</summary>
public sealed class CollectibleBuildingController : ConstructionController<CollectibleBuildingInfo>
{
    public event Action<float>? onResourcesProgressChanged;
    public event Action<string>? onResourcesProgressTextChanged;

    public void UpdateBricksProgress(float progress) => UpdateProgress(progress);

    public void UpdateResourcesProgress(float progress)
    {
        onResourcesProgressChanged?.Invoke(progress);
        onResourcesProgressTextChanged?.Invoke(buildingInfo?.ResourcesText ?? "");
    }

    protected override void Subscribe(CollectibleBuildingInfo level)
    {
        base.Subscribe(level);
        level.onResourcesProgressEvent += UpdateResourcesProgress;
        if (level.neededResource is not null) UpdateResourcesProgress(level.CurrentResourcesProgress);
    }

    protected override void Unsubscribe(CollectibleBuildingInfo level)
    {
        base.Unsubscribe(level);
        level.onResourcesProgressEvent -= UpdateResourcesProgress;
    }

    protected override bool IsAllowedInTutorial(CollectibleBuildingInfo level) => false;

    protected override IEnumerable<Wait> Build(CollectibleBuildingInfo level)
    {
        // Filling both counts first lets BrickStep test the level on the first pass, without
        // taking blocks from the player.
        if (CheatMenu.buildOneClick)
            (level.buildingState.bricksLoaded, level.buildingState.resourcesLoaded) =
                (level.RequiredBricksAmount, level.RequiredResourcesAmount);

        while (true)
        {
            // An empty chest doesn't end the hold while building blocks are lacking: with 3 of
            // them to lay and 1 special block missing, all 3 are laid before the refusal.
            if (level.LacksResources && level.ResourcesInChest > 0)
            {
                Delivered(level.neededResource);
                level.AddResource();
                if (!level.IsBuilt) yield return NextDelivery;
            }
            else if (level.LacksResources && !level.LacksBricks)
            {
                RefuseForLackOf(level.neededResource!);
                yield break;
            }
            if (!BrickStep(level)) yield break;
            yield return NextDelivery;
        }
    }

    /// <summary>
    /// Halts and shows the alert itself, so onBuildFailed isn't raised.
    /// </summary>
    void RefuseForLackOf(ItemSO block)
    {
        Log.Warning("Not enough resources for building");
        Halt();
        VillageAlert.Refuse("Village.SpecBlockPopup", $"<sprite={((ArtSprite)block.itemSprite).Name}>");
    }
}
