namespace Oreholm.Game;

/// <summary>Builds a level while the button on its node is held, slowly at first and then faster and faster.</summary>
public abstract class ConstructionController<TLevel> : BuildingInfoEventsListener<TLevel>, IPressHandler where TLevel : BuildingLevel
{
    const float MAX_BUILD_SPEED = 50, BUILD_ACCELERATION = 4;

    // The speed first eases toward the cruising speed, and climbs steadily once it is nearly there.
    const float CruisingSpeed = 12, SteadyFrom = 11, EasingRate = 0.4f;

    /// <summary>Deliveries per second.</summary>
    public float minBuildSpeed = 2;

    Routine? routine;

    public event Action? onBuildStarted, onBuildStopped;
    public event Action<TLevel>? onBuildSucceeded;

    /// <summary>Raised with the name of the alert to show.</summary>
    public event Action<string>? onBuildFailed;

    /// <summary>Raised with the special block that was delivered, or with none for a building block.</summary>
    public event Action<ItemSO?>? onDelivered;

    /// <summary>True from a hold's first delivery.</summary>
    public bool isBuilding { get; private set; }
    public float currentBuildSpeed { get; private set; }

    protected Wait NextDelivery => Wait.Seconds(1 / currentBuildSpeed);

    public void OnBuildStarted()
    {
        if (buildingInfo is not { } level || IsHeldBackByTutorial(level)) return;
        StopBuilding();
        if (level.IsBuilt)
        {
            Log.Warning("Building was already complete!");
            Succeed(level);
            return;
        }
        onBuildStarted?.Invoke();
        Begin(level);
    }

    public void OnBuildEnded()
    {
        if (buildingInfo is null || !IsHeldBackByTutorial(buildingInfo)) StopBuilding();
    }

    public void StopBuilding()
    {
        Halt();
        onBuildStopped?.Invoke();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Node.Require<Button>() is { Interactable: true, Heeds: true }) OnBuildStarted();
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnBuildEnded();

    protected abstract bool IsAllowedInTutorial(TLevel level);

    protected virtual void Begin(TLevel level) => routine = StartRoutine(Build(level));

    protected abstract IEnumerable<Wait> Build(TLevel level);

    /// <summary>Delivers a building block if the level lacks one, and tests it. False when that has ended the hold.</summary>
    protected bool BrickStep(TLevel level)
    {
        if (level.LacksBricks)
        {
            if (!VillageGameState.Instance.SubstractBricks(1))
            {
                Log.Warning("Not enough bricks for building");
                if (OfferBricks(level)) StopBuilding();
                else Fail(VillageAlert.NeedBricks);
                return false;
            }
            Delivered(null);
            level.AddBrick();
        }
        level.UpdateBuildingState();
        if (level.IsBuilt) Succeed(level);
        return !level.IsBuilt;
    }

    protected void Delivered(ItemSO? specialBlock)
    {
        isBuilding = true;
        onDelivered?.Invoke(specialBlock);
    }

    protected void Succeed(TLevel level)
    {
        Halt();
        onBuildSucceeded?.Invoke(level);
    }

    protected void Fail(string alert)
    {
        Halt();
        onBuildFailed?.Invoke(alert);
    }

    protected void Halt()
    {
        (isBuilding, currentBuildSpeed) = (false, minBuildSpeed);
        routine?.Stop();
    }

    protected override void OnUpdate()
    {
        if (!isBuilding) return;
        currentBuildSpeed = currentBuildSpeed < SteadyFrom
            ? float.Lerp(currentBuildSpeed, CruisingSpeed, Math.Min(1, Clock.Delta * EasingRate))
            : Math.Min(MAX_BUILD_SPEED, currentBuildSpeed + BUILD_ACCELERATION * Clock.Delta);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopBuilding();
    }

    // An offer of building blocks, when the remote values run one, takes the place of the alert.
    static bool OfferBricks(TLevel level) => Offers.BlocksOfferController.InstanceOrNull?.OnBuildingBlocksRequired(
        level.BuildingBlocksCost, level.RequiredBricksAmount - level.CurrentBricksAmount, level.name) == true;

    bool IsHeldBackByTutorial(TLevel level)
    {
        if (!TutorialFlags.VillageTutorialInProgress.Value || IsAllowedInTutorial(level)) return false;
        Log.Warning("Ignore building in tutorial");
        return true;
    }
}
