namespace Oreholm.Game;

/// <summary>How far one level has come. It is saved in <see cref="UserProgress"/>, under the level's name.</summary>
public class VillageBuildingState
{
    public bool isBuilt;
    public int bricksLoaded;
}

/// <summary>One level of a building of either kind: its price, and its filling up block by block.</summary>
public abstract class BuildingLevel
{
    /// <summary>The village's cost modifier leaves this level's price as it is written.</summary>
    public bool ignoreCostModifiers;

    /// <summary>Raised with the progress after each building block.</summary>
    public event Action<float>? onBuildingProgressEvent;
    public event Action? onBuiltEvent;

    /// <summary>Raised with the level's name whenever it becomes built, or stops being so.</summary>
    public event Action<string>? onBuildingStateUpdate;

    /// <summary>The level's key in the saved progress and in analytics.</summary>
    public string name { get; internal set; } = "";
    public VillageBuilding Building { get; internal set; } = null!;

    /// <summary>The level's place in its building, from 0.</summary>
    public int level { get; internal set; }

    public abstract VillageBuildingState buildingState { get; }

    /// <summary>The price as it is written in the table.</summary>
    public abstract int BuildingBlocksCost { get; }

    public ArtSprite image => field ??= Sprites[$"village_{Building.key}_{level + 1}"];
    public ArtSprite halfBuiltSprite => Sprites["village_frame"];
    public ArtSprite emptyBuildingSprite => Sprites["village_plot"];

    public bool IsBuilt => buildingState.isBuilt;
    public int CurrentBricksAmount => buildingState.bricksLoaded;
    public float CurrentBricksProgress => CurrentBricksAmount / (float)RequiredBricksAmount;
    public string BricksText => $"{CurrentBricksAmount}/{RequiredBricksAmount}";

    /// <summary>The price after the village's modifier and the skin's bonus.</summary>
    public int RequiredBricksAmount =>
        VillageGameState.buildingCostModifier?.Apply(this) ?? (int)((1 - VillageProgress.Instance.BuildingCostBonus) * BuildingBlocksCost);

    public bool LacksBricks => CurrentBricksAmount < RequiredBricksAmount;

    /// <summary>How much of all that the level takes has been delivered, from 0 to 1.</summary>
    public virtual float Completion => IsBuilt ? 1 : Math.Min(1, CurrentBricksAmount / (float)Math.Max(RequiredBricksAmount, 1));

    protected virtual bool IsComplete => !LacksBricks;

    /// <summary>Delivers one block. Whoever calls has taken it from the balance.</summary>
    public void AddBrick()
    {
        if (IsBuilt || !LacksBricks) return;
        buildingState.bricksLoaded++;
        onBuildingProgressEvent?.Invoke(CurrentBricksProgress);
        UpdateBuildingState();
    }

    /// <summary>Builds the level if it holds all that it takes. It never unbuilds it.</summary>
    public void UpdateBuildingState()
    {
        if (IsComplete) SetIsBuilt(true);
    }

    public void SetIsBuilt(bool value)
    {
        if (value == IsBuilt) return;
        buildingState.isBuilt = value;
        if (value) onBuiltEvent?.Invoke();
        onBuildingStateUpdate?.Invoke(name);
    }

    /// <summary>For development: throws away what was delivered, and makes the level built or unbuilt whatever it was.</summary>
    public virtual void Force(bool built)
    {
        (buildingState.isBuilt, buildingState.bricksLoaded) = (built, 0);
        if (built) onBuiltEvent?.Invoke();
        UpdateBuildingState();
        onBuildingStateUpdate?.Invoke(name);
    }

    public abstract void Load();

    public abstract void Save();

    public override string ToString() => name;
}
