/*
 * Decides when the video chest may take the next block, and reports its life to analytics. OnStart
 * reads the limits and counts spawned blocks from then on; the spawner asks ClaimNextBlock, and on
 * a yes places the chest and calls OnPlaced, which restarts the count and uses up one of the day's
 * chests. The field's watch over the block itself comes from SpecialChest.
 */
namespace Oreholm.Game.Events;

/// <summary>The chest that a video opens. It comes every so many blocks, within the remote limits, and has no countdown.</summary>
public sealed class RewardedChestController() : SpecialChest<RewardedChestController>(BrickType.RewardedAds)
{
    const int SwitchedOff = 9999;
    static readonly TimeSpan ShortestInterval = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Until OnStart has run, the start level of 9999 keeps NeedToSpawn false. The same number from
    /// the remote settings switches the chest off, as does a frequency of 0.
    /// </summary>
    int _startLvl = SwitchedOff, _dailyFreq, _dailyCap, _mergeCount;

    public static void ReportOffer(string state) => RemoteServicesInitializer.LogEvent("Chest_Offer", ("State", state));

    /// <summary>
    /// A rewarded chest counts here too, so one still on the field holds back the next.
    /// </summary>
    public static bool IsOtherEventActive() =>
        Hub.Bricks.Any(brick => brick.Type is BrickType.Mystery or BrickType.DragonSlayer or BrickType.Skin or BrickType.RewardedAds);

    public bool NeedToSpawn() =>
        _startLvl != SwitchedOff && _dailyFreq != 0
        && MergeController.Instance.MaxOpenLevel >= _startLvl
        && OffersState.Instance.RwChestDailySeenCount < _dailyCap
        && IntervalIsOver()
        && !IsOtherEventActive()
        && _mergeCount >= _dailyFreq;

    public void SpawnChest()
    {
        // The count runs on while another condition blocks the chest: at a frequency of 50, with
        // 70 counted, it comes as soon as that condition clears. Only a placed chest sets it back
        // to 0.
        _mergeCount = 0;
        OffersState.Instance.RwChestDailySeenCount++;
        AnalyticsInitializer.SendEvent("rwChestSpawn");
        ReportOffer("Shown");
    }

    public void UpdateSpawnCounter(BrickController block) => _mergeCount++;

    public override bool ClaimNextBlock() => NeedToSpawn();

    public override void OnPlaced() => SpawnChest();

    public override void ShowPopup()
    {
        base.ShowPopup();
        ReportOffer("Opened");
    }

    protected override void OnCreate() => Log.Info($"@RWC init {Node.Name}");

    protected override void OnStart()
    {
        _startLvl = RemoteServicesInitializer.GetIntValue("chest_rv");
        _dailyFreq = RemoteServicesInitializer.GetIntValue("chest_rv_fq");
        _dailyCap = RemoteServicesInitializer.GetIntValue("chest_rv_cap");
        Listen(GameController.OnBrickSpawn, UpdateSpawnCounter);
    }

    protected override void OnChestDestroyed() => AnalyticsInitializer.SendEvent("rwChestDestroy");

    // Today's count is read before this, so that a last chest that was seen ahead of the clock starts today afresh.
    static bool IntervalIsOver()
    {
        var offers = OffersState.Instance;
        var seen = Waits.Start(Clock.UtcNow, offers.RwChestLastSeenDT, ShortestInterval);
        if (seen != offers.RwChestLastSeenDT) offers.RwChestLastSeenDT = seen;
        return seen + ShortestInterval <= Clock.UtcNow;
    }
}
