/*
 * Stands between the game and the ad service. A rewarded video needs only to be available: its
 * callback is stored, and runs when the service reports the reward. An interstitial must first get
 * past ReasonToSkip, which weighs remote settings, progress, purchases and the time since the last
 * one. OnStart reads those settings and starts the service, which then reports back to this same
 * object. Both kinds of ad share one clock, since a rewarded video also starts the interval over.
 */
namespace Oreholm.Game;

/// <summary>Shows a rewarded video for whoever asks, and decides whether an interstitial may be shown.</summary>
public sealed partial class AdsController : SceneSingleton<AdsController>
{
    public const string InterstitialAds = "DefaultInterstitial", RewardedAds = "DefaultRewardedVideo";

    /// <summary>The purchase that ends interstitials.</summary>
    public const string NoAdsItem = "banner_off";

    const float UnavailableNoticeDelay = 1.5f;

    public static readonly Signal OnInterstitialAdsFinished = new();

    // The places with a remote switch of their own. Any other place is always allowed.
    static readonly (string Place, string Key)[] PlaceKeys =
    [
        ("GameReturn", "interstitial_game_return"), ("CraftButton", "interstitial_craft_button"),
        ("MenuButton", "interstitial_menu_button"), ("BossWin", "interstitial_boss_win"),
    ];

    /// <summary>
    /// Empty until OnStart fills it, and an empty table allows every place.
    /// </summary>
    Dictionary<string, bool> allowedPlaces = [];
    long interstitialDelaySeconds;
    int interstitialLevelStart;
    bool interstitialDragonChestSkip;

    double lastInterstitialShowTime;
    string lastPlace = "", lastInterstitialPlace = "";
    /// <summary>
    /// Holds one request at a time; the next video to be shown replaces it.
    /// </summary>
    Action? actionCallback;
    Routine? unavailableNotice;

    public static bool IsRewardedVideoAvailable => Service.IsRewardedVideoAvailable;
    public bool IsInterstitialReady => Service.IsInterstitialReady;

    static IAdService Service => GameServices.Current.Ads;

    /// <summary>The callback runs only if the video is watched to its end. Only the first place is reported.</summary>
    public void ShowRewardedAd(Action callback, string place, string altPlace = "")
    {
        // Drops a notice still waiting from an earlier tap, so that quick taps end in one message
        // and a video that has since become available isn't followed by a refusal.
        unavailableNotice?.Stop();
        if (!IsRewardedVideoAvailable)
        {
            Log.Info("brew speed up 1");
            unavailableNotice = AfterReal(UnavailableNoticeDelay, () => GameController.Instance.Refuse("Notifications.AdsUnavailable"));
            return;
        }
        (actionCallback, lastPlace) = (callback, place);
        Log.Info("brew speed up 0");
        // The callback and the place are stored before this call, because the service's reports
        // read them and could arrive while it is still running.
        ShowRewardedVideo(RewardedAds);
        Report("showAdsImpression", place, "Rewarded", place, "Shown");
    }

    /// <summary>Shows an interstitial, unless the place, the player's progress or the last one's nearness speaks against it.</summary>
    public void ShowInterstitial(string place)
    {
        if (ReasonToSkip(place) is { } reason) Log.Info($"Interstitial skipped since {reason}");
        else if (!IsInterstitialReady) Log.Info("Interstitial ad not ready at the moment!");
        else
        {
            // Kept for InterstitialShowSucceeded, which isn't told the place. It is set only once
            // an ad is really asked for, so a skipped request doesn't change it.
            lastInterstitialPlace = place;
            ShowInterstitial();
            Report("showAdsImpression", InterstitialAds, "Interstitial", place, "Shown");
        }
    }

    /// <summary>Starts the interval between interstitials over.</summary>
    public void RenewLastInterstitialShowTime() => lastInterstitialShowTime = Clock.RealTime;

    // Straight to the service, without any check.
    public void ShowInterstitial() => Service.ShowInterstitial();
    public void ShowRewardedVideo(string placement) => Service.ShowRewardedVideo(placement);
    public void LoadIntestitial() => Service.LoadInterstitial();

    protected override void OnStart()
    {
        // Counts the start as a showing, so the first interstitial has to wait out the interval
        // too.
        RenewLastInterstitialShowTime();
        interstitialDelaySeconds = RemoteServicesInitializer.GetLongValue("interstitial_min_interval");
        interstitialLevelStart = RemoteServicesInitializer.GetIntValue("interstitial_level_start");
        interstitialDragonChestSkip = RemoteServicesInitializer.GetBoolValue("interstitial_dragon_chest");
        allowedPlaces = PlaceKeys.ToDictionary(entry => entry.Place, entry => RemoteServicesInitializer.GetBoolValue(entry.Key));
        // Comes after the settings are read, so that no report can meet them half filled, and
        // before the first load, which needs the service running.
        Service.Initialize(GameServices.Current.Settings.AdsKey, this);
        LoadIntestitial();
    }

    protected override void OnApplicationPause(bool paused) => Service.SetPaused(paused);

    static void Track(string trackerEvent, string id) => AnalyticsInitializer.SendEvent(trackerEvent, ("id", id));

    static void Report(string trackerEvent, string id, string type, string place, string state)
    {
        Track(trackerEvent, id);
        RemoteServicesInitializer.LogEvent("Ads_Shown", ("Type", type), ("Placement", place), ("State", state));
    }

    /// <summary>
    /// Returns the first reason that applies, or null when the interstitial may be shown. The text
    /// only goes to the log, so the order of the checks decides what is logged and not whether the
    /// ad is skipped.
    /// </summary>
    string? ReasonToSkip(string place)
    {
        var (progress, level) = (UserProgress.Current, MergeController.Instance.MaxOpenLevel);
        // With the last showing at 100 and an interval of 60 this is 160: a request at 159 is
        // skipped and one at 160 passes.
        var earliest = lastInterstitialShowTime + interstitialDelaySeconds;

        if (!allowedPlaces.GetValueOrDefault(place, true)) return $"{place}='{place}' and interstitial{place}=False";
        if (level < interstitialLevelStart) return $"MaxOpenLevel {level} < {interstitialLevelStart}";
        if (progress.IsItemPurchased(NoAdsItem)) return $"removed by purchase {NoAdsItem}";
        if (!progress.TutorialPassed) return "main tutorial in progress";
        if (TutorialFlags.StoreTutorialInProgress.Value) return "store tutorial in progress";
        if (interstitialDragonChestSkip && !progress.IsSaleExpired(DragonslayerSaleController.SaleId))
            return "Dragonslayer sale is not expired and interstitialDragonChestSkip=True";
        if (progress.ValuablePurchase) return "user bought something valuable";
        // Coming back to the game is exempt from the interval, though not from the checks above.
        if (Clock.RealTime < earliest && place != "GameReturn") return $"{(float)earliest} > {(float)Clock.RealTime}";
        return null;
    }
}
