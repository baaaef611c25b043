/*
 * Settles the offer in one of two ways, both of which hide the popup and destroy the chest. The
 * close button reports a decline; the get button starts a video, whose callback reports the grab
 * and then shows the roulette.
 */
namespace Oreholm.Game.Events;

/// <summary>Offers the chest for a video. Closing it throws the chest away.</summary>
public sealed class RewardedChestPopup : Component
{
    public required RewardedChestRoulettePopup roulettePopup;

    public void OnGetButtonClick() => AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "ChestOffer");

    public void OnCloseButtonClick()
    {
        DestroyChest();
        RewardedChestController.ReportOffer("Declined");
    }

    public void OnAdsDidFinish()
    {
        GrabChest();
        ShowPopup();
    }

    public void ShowPopup() => roulettePopup.Show();

    public static void GrabChest()
    {
        DestroyChest();
        AnalyticsInitializer.SendEvent("rwChestGrab");
        RewardedChestController.ReportOffer("Accepted");
    }

    public static void DestroyChest()
    {
        RewardedChestController.Instance.ClosePopup();
        // This also sends rwChestDestroy, so a grab logs that event before rwChestGrab.
        RewardedChestController.Instance.DestroyChest();
    }
}
