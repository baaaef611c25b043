/*
 * Builds the daily gift popup with two gift pictures and a take button, and the main screen's
 * button that opens it. The labels and images come out of the layout calls as out variables and
 * are then handed to DailyGiftPanel, so the layout must be built before the panel.
 */
namespace Oreholm.Game;

/// <summary>The daily gift's button and panel.</summary>
public static class DailyGiftWindow
{
    public static void Build(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Popup("DailyGiftPopup", "DailyGift.Title", 860, 820,
            Kit.Glory(600).At(0, 60),
            Kit.Row(70, Gift(out var firstAmount).As(out var first), Gift(out var secondAmount).As(out var second)).At(0, 80),
            Kit.ActionButton("TakeButton", "Contracts.Receive").Docked(Anchor.Bottom, 0, 40).As(out var take)));
        var panel = new DailyGiftPanel
        {
            FirstGiftImage = first,
            SecondGiftImage = second,
            firstAmount = firstAmount,
            secondAmount = secondAmount,
        };
        popup.With(panel);
        // One click does both: the popup hides, then the panel takes the gifts.
        take.Clicked += popup.Hide;
        take.Clicked += panel.TakeGifts;

        var button = Kit.IconButton("DailyGiftButton", ButtonFace.Gold, "box_random", popup.Show).Docked(Anchor.TopRight, -20, 0);
        screen.Stage.Holding(button.With(new DailyGiftButton()));
    }

    static Image Gift(out Label amount) =>
        Kit.Icon(230).Holding(Kit.Text(60).Sized(260, 78).At(Anchor.Bottom, 0, -44).As(out amount));
}
