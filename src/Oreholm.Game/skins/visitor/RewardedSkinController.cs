/*
 * Carries the offer from popup to reward: ShowPopup fills the card, the watch button starts an ad,
 * and the signal passed as its callback hides the popup and grants the skin. SkinEventItem hears
 * the same signal and sends the visitor away.
 */
namespace Oreholm.Game.Skins;

/// <summary>The popup in which the village's visitor offers their skin for a video.</summary>
public sealed class RewardedSkinController(Popup skinPopup, SkinCard card) : SceneSingleton<RewardedSkinController>
{
    public static readonly Signal OnSkinEventRewardReceived = new();

    public void ShowPopup(SkinPreset preset)
    {
        card.Show(preset);
        skinPopup.Show();
    }

    public bool IsPopupOpen() => skinPopup.IsVisible;

    public void OnShowRewardClick() => AdsController.Instance.ShowRewardedAd(OnSkinEventRewardReceived.Raise, "SkinEvent");

    protected override void OnCreate() => Listen(OnSkinEventRewardReceived, OnVideoWatched);

    void OnVideoWatched()
    {
        skinPopup.Hide();
        SkinsProgress.Instance.OnRewardedSkinReceived();
    }
}
