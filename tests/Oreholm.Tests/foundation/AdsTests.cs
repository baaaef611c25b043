namespace Oreholm.Tests;

public class AdsTests
{
    /// <summary>
    /// Starts at 0 for every case, as xUnit makes a new instance of the class for each.
    /// </summary>
    int rewards;

    static AdsController Ads => AdsController.Instance;

    [Fact]
    public void OnlyAVideoWatchedToItsEndRewardsEvenWhileGameTimeStandsStill()
    {
        using var player = Player.AfterTutorial().With(() => (Clock.TimeScale, UserProgress.Current.SeenRewarded) = (0, 4));
        // Game time is stopped, so the video must run on real time. One second before its end it
        // still covers the game.
        player.With(AskForVideo).Wait(Intermission.RewardedSeconds - 1);
        Assert.False(player.CanTap("TapButton"));
        // Neither the skip nor the time after it may bring the reward.
        player.SkipVideo().Wait(10);
        Assert.Equal((0, true), (rewards, player.CanTap("TapButton")));

        player.With(AskForVideo).WatchVideo().Kill().Launch();
        Assert.Equal((1, 5), (rewards, UserProgress.Current.SeenRewarded));
        Assert.Contains("Ads_Shown Type=Rewarded Placement=Mine State=Finished", player.Events);

        player.With(AskForVideo).WatchVideo();
        // Fails if there is no such entry as well as if there are several, though two videos were
        // watched to the end.
        Assert.Equal("c7nj4w", Assert.Single(player.Journal.Entries, entry => entry is { Channel: "attribution", Parameters: [] }).Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoVideoANoticeComesUnlessOneIsShownMeanwhile(bool asksAgain)
    {
        // The interstitial is in the way, so the request finds no video. The notice is held back
        // and isn't there yet after a second.
        using var player = Player.AfterTutorial().With(Ads.ShowInterstitial).With(AskForVideo).SkipVideo().Wait(1);
        Assert.False(player.Sees("NotificationPopup"));

        if (asksAgain) player.With(AskForVideo);
        // The second request shows a video, which drops the pending notice. That video isn't
        // finished, so no reward is counted either.
        Assert.Equal((!asksAgain, 0), (player.Wait(1).Sees("NotificationPopup"), rewards));
    }

    /// <summary>
    /// Each row has at most one obstacle, and a null reason means that the ad is shown. Level 9
    /// passes a limit of 9 but not one of 10.
    /// </summary>
    [Theory]
    [InlineData("MenuButton", "", null)]
    [InlineData("Elsewhere", "", null)]
    [InlineData("BossWin", "", "BossWin='BossWin' and interstitialBossWin=False")]
    [InlineData("MenuButton", "level", "MaxOpenLevel 9 < 10")]
    [InlineData("MenuButton", "purchase", "removed by purchase banner_off")]
    [InlineData("MenuButton", "tutorial", "main tutorial in progress")]
    [InlineData("MenuButton", "store", "store tutorial in progress")]
    [InlineData("MenuButton", "sale", "Dragonslayer sale is not expired and interstitialDragonChestSkip=True")]
    [InlineData("MenuButton", "valuable", "user bought something valuable")]
    public void AnInterstitialPassesTheGateOrSaysWhyNot(string place, string obstacle, string? reason)
    {
        using var player = Eligible(("interstitial_min_interval", 0),
            ("interstitial_level_start", obstacle == "level" ? 10 : 9), ("interstitial_dragon_chest", obstacle == "sale"));
        var progress = UserProgress.Current;
        (progress.TutorialPassed, progress.ValuablePurchase) = (obstacle != "tutorial", obstacle == "valuable");
        TutorialFlags.StoreTutorialInProgress.Value = obstacle == "store";
        if (obstacle == "purchase") progress.OnItemPurchased(AdsController.NoAdsItem, consumable: false);

        Ads.ShowInterstitial(place);
        Assert.Equal(reason is null, player.SeesVideo);
        // The reason must be the last line logged.
        if (reason is not null) Assert.Equal("Interstitial skipped since " + reason, player.Logger.Lines[^1]);
    }

    [Fact]
    public void InterstitialsKeepTheirDistanceExceptOnReturningToTheGame()
    {
        using var player = Eligible(("interstitial_min_interval", 10), ("interstitial_game_return", true));
        var finished = 0;
        AdsController.OnInterstitialAdsFinished.Add(() => finished++);

        // The first may come after 10 seconds, the next only 25 after that one, and 10 are enough
        // again once a rewarded video was watched.
        ComesAfter(10);
        ComesAfter(10 + 15);
        player.With(AskForVideo).WatchVideo();
        ComesAfter(10);
        // Comes at once, with no distance kept from the one before.
        player.With(() => Ads.ShowInterstitial("GameReturn")).SkipVideo();
        // Three from ComesAfter and the one on return, which counts though skipped; the rewarded
        // video doesn't.
        Assert.Equal(4, finished);

        void ComesAfter(int seconds)
        {
            // One second too early nothing shows; 1.1 seconds later the tap on the settings button
            // brings the ad.
            Assert.False(player.Wait(seconds - 1).With(() => Ads.ShowInterstitial("MenuButton")).SeesVideo);
            player.Wait(1.1).Tap("SettingsButton").WatchVideo().CloseOffers().Tap("SettingsPopup/CloseButton");
        }
    }

    [Fact]
    public void TheAdServiceStartsWithTheKeyOfTheSettings()
    {
        var keys = new List<string>();
        using var player = new Player
        {
            Services = services =>
            {
                keys.Add(services.Settings.AdsKey);
                // Settings and service are swapped together. The list then holds the key found in
                // the settings, followed by the one that Initialize was given, which must be the
                // replacement.
                return services with { Settings = services.Settings with { AdsKey = "test-key" }, Ads = new KeyNoting(services.Ads, keys) };
            },
        };
        player.Launch();
        Assert.Equal(["7e2b90d3a", "test-key"], keys);
    }

    /// <summary>
    /// The given values are applied after the default, so a case can turn the sale's skip back on.
    /// They have to be in place before the launch.
    /// </summary>
    static Player Eligible(params (string, object)[] values) => new Player { IsDevBuild = true }.PastTutorials()
        .WithRemote(("interstitial_dragon_chest", false)).WithRemote(values).Launch().WithBlockLevel(9);

    void AskForVideo() => Ads.ShowRewardedAd(() => rewards++, "Mine");

    /// <summary>The desktop's ad service, which notes the key that it is started with.</summary>
    sealed class KeyNoting(IAdService service, List<string> keys) : IAdService
    {
        public bool IsRewardedVideoAvailable => service.IsRewardedVideoAvailable;
        public bool IsInterstitialReady => service.IsInterstitialReady;

        public void Initialize(string applicationKey, IAdListener listener)
        {
            // Notes the key and passes the call on, so the wrapped service still starts as usual.
            keys.Add(applicationKey);
            service.Initialize(applicationKey, listener);
        }

        public void ShowRewardedVideo(string placement) => service.ShowRewardedVideo(placement);
        public void LoadInterstitial() => service.LoadInterstitial();
        public void ShowInterstitial() => service.ShowInterstitial();
        public void SetPaused(bool paused) => service.SetPaused(paused);
    }
}
