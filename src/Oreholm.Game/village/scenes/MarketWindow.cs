/*
 * Lays out the market popup and wires its trades. Build makes a card for each offer, sets the
 * cards on pages side by side in one node, and gives that node to a CameraSnapRails as the scenery
 * behind a clipped viewport. The arrows turn the camera, and the dots read its current page back.
 * On each card a VillageTradeMenu carries out the exchange and reports the outcome through events,
 * which Offer answers with an alert, a sound or a motion.
 */
namespace Oreholm.Game;

/// <summary>The market: its offers on pages, which are turned by a swipe or by the arrows.</summary>
static class MarketWindow
{
    const int OffersPerPage = 4;
    const float PageWidth = 880;

    public static Popup Build(Action<string> alert)
    {
        // Nine offers make pages of 4, 4 and 1, at x 0, 880 and 1760. ToList is needed because the
        // pages are gone through again for the stalls, the snap positions and the dots, and each
        // pass would otherwise build new cards.
        var pages = VillageTradeInfo.All.Chunk(OffersPerPage)
            .Select(offers => Kit.Grid(2, new(406, 440), 18, [.. offers.Select(offer => Offer(offer, alert))]).Mirroring())
            .Select((grid, page) => grid.At(page * PageWidth, 0)).ToList();
        // Right to left, the later pages lie to the left, and a swipe to the right turns to them.
        var stalls = new Node("Stalls", [.. pages]).Mirroring();
        var camera = new CameraSnapRails
        {
            scenery = stalls,
            snapPositions = [.. pages.Select(page => page.Position)],
            swipeMultiplier = 2,
            lerpSpeed = 12,
        };

        return VillagePopups.Closable("MarketPopup", "Village.Market", 1290,
            Kit.Body(34).Translating("Village.MarketHint").Sized(820, 100).Docked(Anchor.Top, 0, -Kit.TitleOverlap - 4),
            camera.On("Viewport", stalls).Sized(PageWidth, 910).Docked(Anchor.Top, 0, -160).Clipping().Mirroring(),
            Kit.Row(30,
                camera.backButton = PageButton("PreviousButton", onward: false, () => camera.Turn(-1)),
                Kit.Row(16, [.. pages.Select((_, page) => Dot(camera, page))]).Mirroring(),
                camera.onwardButton = PageButton("NextButton", onward: true, () => camera.Turn(1)))
                .Mirroring().At(Anchor.Bottom, 0, 74));
    }

    static KitButton PageButton(string name, bool onward, Action turn) =>
        Kit.Button(name, ButtonFace.Wood, turn, Kit.Arrow(onward, 64).Stretched(22)).Sized(108);

    /// <summary>
    /// State changes only when this page becomes the current one or stops being it, and the colour
    /// follows the same test.
    /// </summary>
    static Drawing Dot(RailCamera camera, int page) =>
        new Drawing((painter, rect, _) => Shapes.Capsule.Draw(painter, rect, camera.currentCameraN == page ? Look.Gold : Look.Grey))
        { State = () => camera.currentCameraN == page ? 1 : 0 }
            .On("Dot").Sized(30);

    static Image Offer(VillageTradeInfo offer, Action<string> alert)
    {
        var card = Kit.Card(
            Kit.Heading(36).Sized(376, 56).Docked(Anchor.Top, 0, -14).As(out var title),
            Kit.Stack("ResAmountInfo", 210).At(0, 38).As(out var stack),
            Kit.IconTextButton("TradeButton", ButtonFace.Green, "icon_goods").Sized(270, 108).Docked(Anchor.Bottom, 0, 26)
                .Spending().As(out var button))
            .Named(offer.name);
        if (offer.latestBlockAsResource) card.With(new SetLatestBlock(offer));
        var price = button.Label.Named("GoodsAmountInfo");
        var menu = new VillageTradeMenu(offer) { title = title, picture = stack.Icon, amountText = stack.Amount, priceText = price };

        button.IsSilent = true;
        button.Clicked += menu.PerformExchange;
        // Only the face turns grey. A click still reaches PerformExchange, whose failure brings
        // the alert and the shake. Watching the progress keeps the face right when a trade on
        // another card changes what can be paid.
        button.With(new Watch(() => button.Face = menu.CanPay ? ButtonFace.Green : ButtonFace.Grey, UserProgress.ProgressUpdate));
        menu.onExchangeFailed += () => alert(VillageAlert.NeedGoods);
        menu.onExchangeFailed += () => button.Node.Play(Motions.Shake);
        menu.onExchangeSucceeded += () => GameController.Instance.storePurchaseSfx.Play();
        menu.onExchangeSucceeded += () => stack.Icon.Node.Play(Motions.Bump);
        return card.With(menu);
    }
}
