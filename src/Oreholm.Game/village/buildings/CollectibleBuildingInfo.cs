namespace Oreholm.Game;

public sealed class VillageCollectibleBuildingState : VillageBuildingState
{
    /// <summary>Special blocks delivered so far.</summary>
    public int resourcesLoaded;
}

/// <summary>One level of a collectible building. Besides building blocks it takes special blocks out of the chest.</summary>
public sealed class CollectibleBuildingInfo : BuildingLevel, IChecked
{
    public required int buildingBlocksCost;

    /// <summary>The block level that the player must have reached, and whose item is the special block.</summary>
    public required int blockLevel;

    /// <summary>How many special blocks the level takes. With none, reaching <see cref="blockLevel"/> is enough.</summary>
    public int resourcesCost;

    /// <summary>Raised with the progress after each special block.</summary>
    public event Action<float>? onResourcesProgressEvent;

    public override VillageCollectibleBuildingState buildingState { get; } = new();
    public override int BuildingBlocksCost => buildingBlocksCost;

    public ItemSO availAtResource => MergeController.Instance.GetPresset(blockLevel)!.Item;
    public ItemSO? neededResource => resourcesCost > 0 ? availAtResource : null;

    public bool isFirstLvl => level == 0;
    public bool isFinalLvl => level == Building.Levels.Count - 1;
    public bool isMax => isFinalLvl && IsBuilt;

    public int CurrentResourcesAmount => buildingState.resourcesLoaded;
    public int RequiredResourcesAmount => resourcesCost;
    public float CurrentResourcesProgress => CurrentResourcesAmount / (float)RequiredResourcesAmount;
    public string ResourcesText => $"{CurrentResourcesAmount}/{RequiredResourcesAmount}";
    public bool LacksResources => CurrentResourcesAmount < RequiredResourcesAmount;
    public int ResourcesInChest => neededResource is { } item ? CharacterInventoryManager.Instance.GetItemAmount(item) : 0;

    // The special blocks are the last fifth of the work, so that a level never looks finished without them.
    public override float Completion =>
        IsBuilt || resourcesCost == 0 ? base.Completion : 0.8f * base.Completion + 0.2f * Math.Min(1, CurrentResourcesProgress);

    public string? Problem =>
        buildingBlocksCost < 0 || resourcesCost < 0 ? "a price must not be negative"
        : MergeController.Instance.GetPresset(blockLevel) is null ? $"there is no block of level {blockLevel}"
        : null;

    protected override bool IsComplete => !LacksBricks && !LacksResources;

    /// <summary>Moves one special block from the chest into the level.</summary>
    public void AddResource()
    {
        if (!LacksResources || ResourcesInChest <= 0) return;
        CharacterInventoryManager.RemoveItemFromInventory(neededResource!, 1);
        CharacterInventoryManager.Instance.SaveInventory();
        buildingState.resourcesLoaded++;
        onResourcesProgressEvent?.Invoke(CurrentResourcesProgress);
        UpdateBuildingState();
    }

    public override void Force(bool built)
    {
        buildingState.resourcesLoaded = 0;
        base.Force(built);
    }

    public override void Load() =>
        (_, buildingState.isBuilt, buildingState.bricksLoaded, buildingState.resourcesLoaded) =
            UserProgress.Current.GetCollectibleBuildingState(name);

    public override void Save() =>
        UserProgress.Current.SetCollectibleBuildingState(name, IsBuilt, CurrentBricksAmount, CurrentResourcesAmount);
}
