/*
 * Pictures the launch, the adverts and the review popup; the loading shot takes no steps and is
 * pictured 1.8 seconds after the start.
 */
namespace Oreholm.Tools;

sealed class ServicesShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("services-loading", _ => { }) { WaitsForMainScene = false, Settle = 1.8 },
        new("services-video", player => player.With(() => AdsController.Instance.ShowRewardedAd(() => { }, "Mine"))) { Settle = 2.2 },
        new("services-interstitial", player => player.With(AdsController.Instance.ShowInterstitial).Wait(0.5).Tap("Ride")) { Settle = 0.2 },
        new("services-review", player => player.With(InAppReviewManager.Instance.ShowReview).Wait(3).Tap("Star4")),
    ];
}
