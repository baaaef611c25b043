/*
 * Defines the boundary between the game and an ad network. The game gives commands through
 * IAdService, and hands it an IAdListener on initialization, through which results come back as
 * separate calls. The records carry the details of errors, impressions and income.
 */
namespace Oreholm.Game;

public sealed record AdError(int Code, string Description);

/// <summary>
/// The revenue may be null, whereas AdRevenue requires an amount, so a null has to be dealt with
/// before one is made from the other.
/// </summary>
public sealed record AdImpression(string Network, string Unit, string Placement, double? Revenue);

public sealed record AdRevenue(string Source, double Amount, string Currency, string Network, string Unit, string Placement);

/// <summary>Shows rewarded videos and interstitials.</summary>
public interface IAdService
{
    bool IsRewardedVideoAvailable { get; }
    bool IsInterstitialReady { get; }

    void Initialize(string applicationKey, IAdListener listener);
    void ShowRewardedVideo(string placement);
    void LoadInterstitial();
    void ShowInterstitial();
    void SetPaused(bool paused);
}

/// <summary>What the ad service reports, always on the game's own thread.</summary>
public interface IAdListener
{
    void RewardedVideoOpened();
    void RewardedVideoClosed();
    void RewardedVideoAvailabilityChanged(bool available);
    void RewardedVideoStarted();
    void RewardedVideoEnded();
    void RewardedVideoRewarded(string rewardName, int amount);
    void RewardedVideoShowFailed(AdError error);
    void RewardedVideoClicked(string placement);

    void InterstitialReady();
    void InterstitialLoadFailed(AdError error);
    void InterstitialShowSucceeded();
    void InterstitialShowFailed(AdError error);
    void InterstitialClicked();
    void InterstitialOpened();
    void InterstitialClosed();

    /// <summary>
    /// The impression itself may be null, apart from its revenue.
    /// </summary>
    void ImpressionSucceeded(AdImpression? impression);
}
