/*
 * Plays the part of an ad network by adding an intermission to the app's root and making the
 * callbacks that a network would. Initialize comes first, since each report goes to the listener
 * that it stores. Rewarded videos and interstitials both go through Show, whose isShowing flag
 * keeps a second one from starting over the first. An interstitial also needs a LoadInterstitial
 * before each showing.
 */
namespace Oreholm.Desktop;

/// <summary>In place of advertisements, the game's own intermission.</summary>
sealed class LocalAds : IAdService
{
    IAdListener? listener;
    bool isShowing, isInterstitialLoaded;

    public bool IsRewardedVideoAvailable => listener is not null && !isShowing;
    public bool IsInterstitialReady => isInterstitialLoaded && !isShowing;

    /// <summary>
    /// Before Initialize nothing counts as available, so ShowRewardedVideo takes its failure
    /// branch, reaches this and throws.
    /// </summary>
    IAdListener Listener => listener ?? throw new InvalidOperationException("The ad service has not been initialised.");

    public void Initialize(string applicationKey, IAdListener listener)
    {
        this.listener = listener;
        listener.RewardedVideoAvailabilityChanged(true);
    }

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable)
        {
            Listener.RewardedVideoShowFailed(new(1, "Another intermission is on."));
            return;
        }
        var intermission = Show(rewarded: true, placement);
        Listener.RewardedVideoOpened();
        Listener.RewardedVideoStarted();
        intermission.Clicked += () => Listener.RewardedVideoClicked(placement);
        intermission.Ended += watched =>
        {
            Listener.RewardedVideoEnded();
            if (watched) Listener.RewardedVideoRewarded("Reward", 1);
            Listener.RewardedVideoClosed();
        };
    }

    public void LoadInterstitial()
    {
        // Set before the callback, so that a listener may show the interstitial from within
        // InterstitialReady.
        isInterstitialLoaded = true;
        Listener.InterstitialReady();
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            Listener.InterstitialShowFailed(new(2, "No interstitial is ready."));
            return;
        }
        isInterstitialLoaded = false;
        var intermission = Show(rewarded: false, AdsController.InterstitialAds);
        Listener.InterstitialOpened();
        intermission.Clicked += Listener.InterstitialClicked;
        intermission.Ended += _ =>
        {
            Listener.InterstitialShowSucceeded();
            Listener.InterstitialClosed();
        };
    }

    // The intermission runs on the game's own clock, which stands still in a pause.
    public void SetPaused(bool paused) { }

    Intermission Show(bool rewarded, string placement)
    {
        var intermission = App.Current.Root.AddChild(IntermissionScene.Build(rewarded));
        isShowing = true;
        // Subscribed before the callers add their own Ended handlers, and handlers run in that
        // order, so a listener told of the close already finds isShowing false.
        intermission.Ended += _ => isShowing = false;
        Listener.ImpressionSucceeded(new("local", rewarded ? "rewarded" : "interstitial", placement, Revenue: 0));
        return intermission;
    }
}
