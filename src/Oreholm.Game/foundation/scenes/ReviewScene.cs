/*
 * Builds the two parts of the review request and wires them to the components that run them. Build
 * hangs a hidden speech bubble on the main screen and hands it, with its text, to an
 * InAppReviewManager. Sheet makes the popup with the stars, and passes its clicks on to the
 * ReviewSheet as a rating, a refusal or a sending.
 */
namespace Oreholm.Game;

/// <summary>The request for a review: the mole's message, and the sheet of stars under it.</summary>
public static class ReviewScene
{
    public static InAppReviewManager Build(MainScreen screen)
    {
        var message = screen.Node.AddChild(Kit.Bubble(
            Kit.Icon("mascot", 210).At(Anchor.Left, 130, 14).Playing(Motions.Bob),
            Kit.Body(40).Stretched(250, 20, 36, 28).As(out var text))
            .Named("ReviewMessage").Sized(940, 270).Mirroring().At(0, 330).InFront(Layers.Notification + 1).Hidden().Entering(Motions.PopIn));
        return new InAppReviewManager { message = message.Node, messageText = text }.On("InAppReviewManager");
    }

    public static ReviewSheet Sheet()
    {
        // Each lit star lies over an unlit one in the same button, and the sheet gets the lit ones
        // in button order, so that index 0 belongs to a rating of 1.
        Node[] stars = [.. Enumerable.Range(0, ReviewSheet.MostStars).Select(_ => LitStar())];
        Button[] buttons = [.. stars.Select((star, index) =>
            new Button().On($"Star{index + 1}", Kit.Icon("review_star_off", 136), star).Sized(148))];
        var popup = Kit.Dialog("ReviewPopup", "Review.Title", 940, 590,
            Kit.Row(8, buttons).Mirroring().At(0, 64),
            Kit.Row(24,
                Kit.TextButton("LaterButton", ButtonFace.Wood, "Review.Later").Sized(380, 124).As(out var later),
                Kit.ActionButton("SendButton", "Review.Send").Sized(380, 124).As(out var send)).Mirroring().Docked(Anchor.Bottom, 0, 40));
        popup.Window!.At(0, -200);

        var chime = PlaySfx.Of("purchase", 0.05f);
        var sheet = new ReviewSheet { popup = popup, sendButton = send, stars = stars }
            .On("Review", popup, chime).With(new DestroyPopup()).Stretched().InFront(Layers.Notification);
        later.Clicked += sheet.Decline;
        send.Clicked += sheet.Send;
        foreach (var (index, button) in buttons.Index())
        {
            // Ratings count from 1 while the buttons count from 0: the third button has index 2
            // and rates 3.
            button.Clicked += () => sheet.Rate(index + 1);
            button.Clicked += chime.Play;
        }
        return sheet;
    }

    static Node LitStar() => Kit.Icon("review_star", 136).Entering(Motions.Bump).Node;
}
