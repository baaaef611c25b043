/*
 * Builds the greeting popup with its amount label and two buttons, and the controller that drives
 * it. The controller receives the popup, the label and the video button, so it can show the sum
 * and manage the doubling offer.
 */
namespace Oreholm.Game;

/// <summary>Greets a returning player with what their field has earned.</summary>
public static class WelcomeBackWindow
{
    public static WelcomeBackController Build(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Dialog("WelcomeBackPopup", "WelcomBack.Title", 960, 1060,
            Kit.SparklingTrophy(Kit.Icon("gold_cart", 380), glory: 600).At(0, 170),
            Kit.Body(38).Translating("WelcomBack.Description").Sized(640, 110).At(0, -120),
            Kit.Text(64).Named("Amount").Tinted(Look.Yellow).Sized(820, 90).At(0, -236).As(out var amount),
            Kit.Mirrored(
                Kit.ActionButton("CollectButton", "WelcomBack.Collect").Sized(410, 124).Docked(Anchor.Bottom, -217, 40).As(out var collect),
                Kit.VideoButton("DoubleButton", "WelcomBack.Double").Sized(410, 124).Docked(Anchor.Bottom, 217, 40).As(out var video))));

        var controller = new WelcomeBackController { welcomeBackPopup = popup, doubleButton = video, doubleText = amount };
        // Collecting closes with the single amount first; the interstitial is requested by the
        // second handler, after that.
        collect.Clicked += () => controller.OnClose(doubled: false);
        collect.Clicked += () => AdsController.Instance.ShowInterstitial("GameReturn");
        // The video button only starts the controller's boost path; nothing here closes the popup
        // for it.
        video.Clicked += controller.OnBoostButtonClick;
        return controller.On("WelcomeBackController");
    }
}
