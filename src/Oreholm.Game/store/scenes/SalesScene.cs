/*
 * Builds the sale's views and hands their labels, pictures and timers to one SaleController, whose
 * methods answer the header button and the buttons of the sale popup. The ads-off popup stands
 * apart: it is drawn once from a fixed pack and its button grants that pack directly, so the
 * controller gets only the popup and its timer.
 */
namespace Oreholm.Game;

/// <summary>The sale's button in the header, its popup, and the popup of the ads-off sale.</summary>
public static class SalesScene
{
    /// <summary>
    /// Only the text of the discount tag is made from this; the buy button shows a fixed translated
    /// text, not a price worked out from it.
    /// </summary>
    const int AdsOffDiscount = 60;

    public static SaleController Build(MainScreen screen)
    {
        screen.BoosterRow.Holding(Kit.Button("SaleButton", ButtonFace.Red, null,
            Kit.Icon(80).At(Anchor.Left, 48, 2).Playing(Motions.Pulse).As(out var icon),
            Kit.Text(30).Sized(272, 40).At(Anchor.Right, -148, 18).As(out var name),
            Kit.Text(30).Named("Timer").Tinted(Look.Yellow).Sized(272, 40).At(Anchor.Right, -148, -17).As(out var timer))
            .Sized(372, 104).Docked(Anchor.Right).As(out var button));
        button.Content.Mirroring();

        var view = Showcase.Closable(screen, "SalePopup", "Sale.Title",
            Kit.Timer(330, out var popupTimer),
            Kit.Row(20,
                Kit.TextButton("ShowInStoreButton", ButtonFace.Wood, "Sale.ShowInStore").Sized(340, 132).As(out var showInStore),
                Showcase.BuyButton(440).As(out var buy)).Mirroring());
        view.Stage.Holding(Kit.Picture(null, "Background").Stretched(8).As(out var background), Showcase.DiscountTag(out var discount));
        // The stage already holds its light, icon and amount, in that order. Index 1 moves the
        // background from the end to just after the light, so that it doesn't cover the pack's
        // icon.
        background.Node.SiblingIndex = 1;

        var adsOff = AdsOffPopup(screen, out var adsTimer);
        var sales = new SaleController
        {
            mainIcon = icon,
            mainName = name,
            mainTimer = timer,
            premiumShopPopup = view,
            background = background,
            discount = discount,
            price = buy.Label,
            popupTimer = popupTimer,
            showInStoreButton = showInStore.Node,
            adsSalePopup = adsOff,
            adsTimer = adsTimer,
        };
        buy.IsSilent = true;
        buy.Clicked += sales.OnPSBuyClick;
        button.Clicked += sales.OnMSSaleClick;
        showInStore.Clicked += sales.OnShowInStoreClick;
        if (GameServices.Current.IsDevBuild)
            view.Stage.Holding(Kit.IconButton("DevNextSale", ButtonFace.Grey, "icon_right", sales.DevNextSale).Docked(Anchor.TopRight));
        return sales.On("SaleController");
    }

    static Popup AdsOffPopup(MainScreen screen, out Label timer)
    {
        var pack = PremiumShopUtils.Require(PremiumItemId.off_ads_90);
        var view = Showcase.Closable(screen, "AdsSalePopup", "Sale.Title", Kit.Timer(330, out timer), Showcase.BuyButton().As(out var buy));
        view.Stage.Holding(Showcase.DiscountTag(out var discount));
        view.Draw(pack);
        discount.Bind(() => TextUtils.Discount(AdsOffDiscount));
        buy.Label.Translating("PremiumStore.Free");
        // Instance is looked up at the click, not while the scene is still being built.
        buy.Clicked += () => PremiumStoreManager.Instance.GrantPack(pack.id);
        return view.popup;
    }
}
