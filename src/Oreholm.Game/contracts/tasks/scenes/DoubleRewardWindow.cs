/*
 * Builds the popup that sets a task's usual reward beside the doubled one, and returns the
 * DoubleRewardController that runs it. The layout comes first, because it yields the labels and
 * buttons which the controller is given and whose clicks are then tied to it. The caller gets the
 * controller and not the popup.
 */
namespace Oreholm.Game;

/// <summary>The offer to double a task's reward.</summary>
public static class DoubleRewardWindow
{
    public static DoubleRewardController Build(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Dialog("TaskX2Popup", "Tasks.DoubleTitle", 920, 900,
            Kit.Body(38).Translating("Tasks.DoubleText").Sized(780, 110).Docked(Anchor.Top, 0, -76),
            Kit.Mirrored(
                Choice("Usual", -208, Kit.Icon("icon_coin", 130), out var usual),
                Choice("Doubled", 208, new Node("Coins", Kit.Glory(360), Kit.Icon("icon_coin", 150).At(-38, 16),
                    Kit.Icon("icon_coin", 150).At(38, -14)), out var doubled),
                Kit.TextButton("CloseButton", ButtonFace.Green, "Tasks.TakePlain").Sized(390, 124).Docked(Anchor.Bottom, -208, 36)
                    .As(out var close),
                Kit.VideoButton("DoubleButton", "Tasks.TakeDouble").Sized(390, 124).Docked(Anchor.Bottom, 208, 36).As(out var video))));
        var offer = new DoubleRewardController { popup = popup, usualRewardText = usual, doubleRewardText = doubled, closeButton = close };
        // The plain reward is taken through the close button, so closing goes to the controller
        // and does not merely hide the popup.
        close.Clicked += offer.OnCloseClick;
        video.Clicked += offer.OnDoubleRewardClick;
        return offer.On("DoubleReward");
    }

    static Image Choice(string name, float x, IElement picture, out Label amount) => Kit.Inset(picture.At(0, 50),
        Kit.Text(68).Tinted(Look.Yellow).Sized(350, 90).At(0, -140).As(out amount)).Named(name).Sized(390, 430).At(x, -2);
}
