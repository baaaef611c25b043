namespace Oreholm.Game;

/// <summary>Passes on the progress of one level, for a bar and its text, while it is enabled.</summary>
public class BuildingInfoEventsListener<TLevel> : Component where TLevel : BuildingLevel
{
    TLevel? followed;

    public event Action<float>? onProgressChanged;
    public event Action<string>? onProgressTextChanged;
    public event Action? onBuildComplete;

    /// <summary>None when the building is finished.</summary>
    public TLevel? buildingInfo
    {
        get;
        set
        {
            field = value;
            if (IsRunning) Follow(value);
        }
    }

    public void UpdateProgress(float progress)
    {
        onProgressChanged?.Invoke(progress);
        onProgressTextChanged?.Invoke(buildingInfo?.BricksText ?? "");
    }

    /// <summary>Also passes on how the level stands now.</summary>
    protected virtual void Subscribe(TLevel level)
    {
        level.onBuildingProgressEvent += UpdateProgress;
        level.onBuiltEvent += OnBuilt;
        UpdateProgress(level.LacksBricks ? level.CurrentBricksProgress : 1);
    }

    protected virtual void Unsubscribe(TLevel level)
    {
        level.onBuildingProgressEvent -= UpdateProgress;
        level.onBuiltEvent -= OnBuilt;
    }

    protected override void OnEnable() => Follow(buildingInfo);

    protected override void OnDisable() => Follow(null);

    void OnBuilt() => onBuildComplete?.Invoke();

    void Follow(TLevel? level)
    {
        if (level == followed) return;
        if (followed is not null) Unsubscribe(followed);
        followed = level;
        if (level is not null) Subscribe(level);
    }
}
