/*
 * Lays out the block shop and hands its parts to a StorePanel, which is the one to fill them.
 * Build makes the popup first, with the free reward's card above a scrolling list, then the footer
 * button that opens it, and last the panel that holds references to both. Row is passed on as the
 * panel's template and makes one list entry for a given level.
 */
namespace Oreholm.Game;

/// <summary>The block shop and its button.</summary>
public static class BlockShopWindow
{
    public static StorePanel Build(MainScreen screen)
    {
        // The reward card ends 76 + 220 = 296 below the top and the list starts at 316, so a
        // taller card needs a larger top inset for the list.
        var popup = screen.AddPopup(Kit.Popup("StorePopup", "Shop.Title", 1020, 1560,
            Kit.Card(
                Kit.Picture(Shapes.Highlight).Stretched(),
                Kit.Glory(230).At(Anchor.Left, 116),
                Kit.Icon(164).At(Anchor.Left, 116, 4).Playing(Motions.Bob).As(out var rewardBlock),
                Kit.Icon(84).Named("Gift").At(Anchor.Left, 190, -54).As(out var gift),
                Kit.Body(32, TextAlign.Start).Translating("Shop.Gift").Sized(350, 50).Docked(Anchor.Left, 246, 52),
                Kit.Heading(40, TextAlign.Start).Wrapping().Sized(350, 104).Docked(Anchor.Left, 246, -22).As(out var rewardName),
                Kit.VideoButton("RewardButton", "Shop.Free").Sized(290, 120).Docked(Anchor.Right, -24).As(out var video))
                .Named("Reward").Mirroring().Sized(912, 220).Docked(Anchor.Top, 0, -76),
            Kit.Inset(Kit.Scroll(Kit.Column(12), out var list).Stretched(16, 16, 6, 16)).Stretched(24, 316, 24, 24)));
        // The alert mark sits on the footer button, outside the popup, so that it can be seen
        // while the shop is closed.
        var alert = Kit.AlertOn(screen.Footer.AddChild(Kit.ActionButton("StoreButton", "Shop.Button", popup.Show).Sized(250, 92)
            .At(Anchor.Bottom, 377, 72)).Node);

        var shop = new StorePanel
        {
            panel = popup,
            scrollView = list,
            rowTemplate = Row,
            alertIcon = alert,
            rewardButton = video,
            rewardBlockImage = rewardBlock,
            rewardBlockText = rewardName,
            rewardGift = gift,
            coalGiftSprite = Sprites["box_store_coal"],
            defaultGiftSprite = Sprites["box_store"],
            defaultImage = Sprites["box_unknown"],
        };
        // Bound only now, because the handler belongs to the panel, which itself needs the button
        // to be built.
        video.Clicked += shop.OnWatchAdsClick;
        return shop.On("StorePanel");
    }

    static StoreItem Row(int level)
    {
        // The Locked node takes the same space as the name, the income and the buy button, so it
        // is handed over as cannotBuy for the item to switch.
        var card = Kit.Card(
            Kit.Icon(140).At(Anchor.Left, 96, 4).As(out var icon),
            Kit.Heading(38, TextAlign.Start).Sized(348, 56).Docked(Anchor.Left, 186, 30).As(out var name),
            Kit.Body(32, TextAlign.Start).Sized(370, 48).Docked(Anchor.Left, 186, -24).As(out var income),
            Kit.IconTextButton("BuyButton", ButtonFace.Green, "icon_coin").Sized(274, 116).Docked(Anchor.Right, -20, 2).Spending()
                .As(out var buy),
            new Node("Locked",
                Kit.Body(32, TextAlign.Start).Translating("Shop.Locked").Stretched(186, 14, 150, 18),
                Kit.Icon("icon_lock", 76).At(Anchor.Right, -84, 4)).Stretched().Mirroring().As(out var locked),
            Kit.Alert().At(Anchor.TopLeft, 34, -34).As(out var alert)).Named($"Row{level}").Sized(856, 176).Mirroring();
        // The button makes no click sound of its own.
        buy.IsSilent = true;
        // The price has no label of its own: it is written on the buy button's.
        return card.Node.Add(new StoreItem
        {
            id = level,
            icon = icon,
            unKnownIcon = Sprites["box_unknown"],
            name = name,
            income = income,
            price = buy.Label,
            buyButton = buy,
            cannotBuy = locked,
            alert = alert,
        });
    }
}
