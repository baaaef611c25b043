/*
 * Handles what the ad service reports while it loads and shows ads; OnStart registers the
 * controller as the listener. A finished video pays out the callback that ShowRewardedAd stored,
 * and a shown interstitial moves the time that ReasonToSkip measures from. Errors and clicks are
 * logged and tracked, and the remaining reports are mostly just logged.
 */
namespace Oreholm.Game;

// What the ad service reports back.
public sealed partial class AdsController : IAdListener
{
    // An interstitial is taken to last this long, on top of the interval after it.
    const float InterstitialSeconds = 15;

    // Attribution tokens, by the number of videos watched.
    static readonly Dictionary<int, string> Milestones = new() { [5] = "c7nj4w", [10] = "m4xr9c", [20] = "h2gk6n" };

    void IAdListener.RewardedVideoOpened() => Log.Info("Rewarded video opened");
    void IAdListener.RewardedVideoClosed() => Log.Info("Rewarded video closed");
    void IAdListener.RewardedVideoAvailabilityChanged(bool available) => Log.Info($"Rewarded video available: {available}");
    void IAdListener.RewardedVideoStarted() => Log.Info("Rewarded video started");
    void IAdListener.RewardedVideoEnded() => Log.Info("Rewarded video ended");
    void IAdListener.RewardedVideoShowFailed(AdError error) => Note($"Rewarded video failed: {error}", "showAdsError", RewardedAds);
    void IAdListener.RewardedVideoClicked(string placement) => Note($"Rewarded video clicked: {placement}", "showAdsClicked", RewardedAds);

    void IAdListener.RewardedVideoRewarded(string rewardName, int amount)
    {
        Log.Info($"Rewarded video rewarded: {amount} {rewardName}");
        (var reward, actionCallback) = (actionCallback, null);
        // The field was emptied before the callback runs, so a second report for the same video
        // finds null and pays nothing. A callback that asks for another video can also store its
        // own without having it wiped afterwards.
        if (reward is not null) Log.Guard(reward);

        RenewLastInterstitialShowTime();
        Report("showAdsFinished", RewardedAds, "Rewarded", lastPlace, "Finished");
        // The count goes up before the lookup, so a player with 4 videos behind them reaches 5
        // here and its token is sent. At 6 there is no entry and nothing goes out.
        if (Milestones.TryGetValue(++UserProgress.Current.SeenRewarded, out var token)) GameServices.Current.Attribution.TrackEvent(token);
        StoredSettings.Current.CommitSoon();
    }

    void IAdListener.InterstitialReady() => Log.Info("Interstitial ready");
    void IAdListener.InterstitialOpened() => Log.Info("Interstitial opened");
    void IAdListener.InterstitialLoadFailed(AdError error) => Note($"Interstitial not loaded: {error}", "showAdsError", InterstitialAds);
    void IAdListener.InterstitialShowFailed(AdError error) => Note($"Interstitial failed: {error}", "showAdsError", InterstitialAds);
    void IAdListener.InterstitialClicked() => Note("Interstitial clicked", "showAdsClicked", InterstitialAds);

    void IAdListener.InterstitialShowSucceeded()
    {
        Log.Info("Interstitial shown");
        // This lies in the future on purpose: shown at 100 with an interval of 60, the next one is
        // due from 175.
        lastInterstitialShowTime = Clock.RealTime + InterstitialSeconds;
        OnInterstitialAdsFinished.Raise();
        Report("showAdsFinished", InterstitialAds, "Interstitial", lastInterstitialPlace, "Finished");
    }

    void IAdListener.InterstitialClosed()
    {
        Log.Info("Interstitial closed");
        // Fetches the next interstitial now, because ShowInterstitial only shows one that is
        // ready.
        LoadIntestitial();
    }

    void IAdListener.ImpressionSucceeded(AdImpression? impression)
    {
        Log.Info($"Impression: {impression}");
        // Stops on a missing impression as well as on one without revenue. A revenue of 0 still
        // goes through.
        if (impression is not { Revenue: { } revenue }) return;
        GameServices.Current.Attribution.TrackAdRevenue(
            new("ad_mediation", revenue, "USD", impression.Network, impression.Unit, impression.Placement));
    }

    static void Note(string line, string trackerEvent, string id)
    {
        Log.Info(line);
        Track(trackerEvent, id);
    }
}
