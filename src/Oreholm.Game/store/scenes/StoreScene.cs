/*
 * Builds the store's popup with its two tabs, the popups of a purchase and the chest roulettes,
 * and gives them to one PremiumStoreManager. The answer buttons are wired after the manager is
 * made, since they call its methods. The popups go onto the screen as they are built, while the
 * returned node carries the controllers, with those of the sales and the offers beneath it.
 */
namespace Oreholm.Game;

/// <summary>The premium store, the popups of a purchase, and the way in from the emerald counter.</summary>
public static class StoreScene
{
    public static Node Build(MainScreen screen)
    {
        var (packs, emeralds) = (Page("Packs", out var packsList), Page("EmeraldPacks", out var emeraldsList));
        // The order counts: below, tabButtons[0] is paired with the packs' list and tabButtons[1]
        // with the emeralds' list.
        var tabs = Kit.Tabs(912, ("pack_pro_chest", "PremiumStore.Packs", packs), ("icon_emerald", "PremiumStore.Emeralds", emeralds));
        var popup = screen.AddPopup(Kit.Popup("PremiumStorePopup", "PremiumStore.Title", 1020, 0,
            tabs.Docked(Anchor.Top, 0, -78), packs, emeralds));
        // The popup was made with a height of 0; margins let the window follow the size of what it
        // lies in instead.
        popup.Window!.Stretched(30, 210, 30, 60);
        // Opaque, because the screen's own counter lies under it.
        popup.Holding(Kit.Mirrored(Kit.Picture(Shapes.Capsule, "Balance").Tinted(Look.Ink).Sized(332, 76).At(Anchor.Top, -7, -72)
            .Holding(Kit.Counter("icon_emerald", 332, out var balance))));
        balance.With(new EmeraldsCounter());
        AddEntrance(screen.EmeraldsPill);

        var confirmation = Showcase.Closable(screen, "ConfirmationPopup", "PremiumStore.Confirm",
            Question(out var buyFor), Kit.ActionButton("AcceptButton", "PremiumStore.Buy").Sized(460, 132).Spending().As(out var confirm));
        var proposal = Showcase.Closable(screen, "AddEmeraldsPopup", "PremiumStore.NeedEmeralds",
            Question(out var takeMore), Kit.ActionButton("AcceptButton", "PremiumStore.Free").Sized(460, 132).As(out var take));
        // Not Closable, because the close button is switched off below and the accept button does
        // the hiding.
        var purchased = Showcase.Build(screen, "PurchasedPopup", "PremiumStore.Purchased",
            Kit.ActionButton("AcceptButton", "Common.Great").Sized(460, 132).As(out var great));
        confirmation.description.Active = purchased.description.Active = purchased.closeButton.Active = false;

        var store = new PremiumStoreManager
        {
            popup = popup,
            closeButton = popup.Node.Require<Button>("CloseButton"),
            stadartSwitch = new() { tab = tabs.tabButtons[0], list = packsList },
            emeraldSwitch = new() { tab = tabs.tabButtons[1], list = emeraldsList },
            rowTemplate = StoreRows.Build,
            information = Showcase.Closable(screen, "PackInfoPopup", "PremiumStore.Info"),
            confirmation = new(confirmation, buyFor),
            additionalEmeralds = new(proposal, takeMore),
            purchased = new(purchased, sprite => Effects.Shower(sprite, 18, 96).PlayAt(purchased.Node, purchased.icon.Node.WorldPosition)),
            alchemyChest = new(RouletteWindow.Build(screen, "AlchemyRoulettePopup", PremiumItemId.alchemy_chest)),
            craftsmanChest = new(RouletteWindow.Build(screen, "CraftsmanRoulettePopup", PremiumItemId.craftsman_chest)),
        };
        Answer(confirm, confirmation, store.ProcessEmeraldsPurchase);
        Answer(take, proposal, store.OnAdditionalEmeraldsAccept);
        Answer(great, purchased, store.OnPurchasedAccept);
        // Closable has already bound Hide to both close buttons, so the store hears of it after
        // the popup is told to hide. Turning down either question is reported through the same
        // method.
        confirmation.closeButton.Clicked += store.OnAdditionalEmeraldsClose;
        proposal.closeButton.Clicked += store.OnAdditionalEmeraldsClose;

        return new Node("Store",
            SalesScene.Build(screen),
            store.On("PremiumStoreManager").With(store.stadartSwitch).With(store.emeraldSwitch)
                .With(store.confirmation).With(store.additionalEmeralds).With(store.purchased),
            store.alchemyChest.On("AlchemyChest"),
            store.craftsmanChest.On("CraftsmanChest"),
            OffersScene.Build(screen));
    }

    /// <summary>Makes an emerald counter open the store, and gives it a plus that opens the emerald tab.</summary>
    public static void AddEntrance(Node counter)
    {
        // Takes the first label, so the counter must already hold one. The margins keep the text
        // 72 clear on the left and 54 on the right, where the plus goes.
        counter.All<Label>()[0].Stretched(72, 0, 54, 0);
        // The plus is a button inside the counter's own button, each with its own listener, so
        // that the two can lead to different tabs.
        counter.With(new Button()).With(new InitStandardShopListener()).Holding(
            Kit.Button("AddEmeraldsButton", ButtonFace.Green, null, Kit.Icon("icon_plus", 40)).Sized(68, 76).At(Anchor.Right, -22)
                .With(new InitEmeraldsShopListener()));
    }

    /// <summary>
    /// The returned node is the whole page, for the tabs to show, while list is the scroll view
    /// inside it, for the store's switch.
    /// </summary>
    static Node Page(string name, out ScrollView list) =>
        Kit.Inset(Kit.Scroll(Kit.Column(14), out list).Stretched(14, 14, 2, 14)).Named(name).Stretched(24, 240, 24, 24).Hidden().Node;

    static Image Question(out Label text) =>
        Kit.Pill(Showcase.Width, 104, Kit.Text(52).Stretched(30, 0, 30, 0).As(out text)).Named("Question");

    /// <summary>
    /// Handlers run in the order they were added, so the popup is told to hide before the action
    /// runs and can bring up another.
    /// </summary>
    static void Answer(Button button, PackPopup view, Action action)
    {
        button.Clicked += view.popup.Hide;
        button.Clicked += action;
    }
}
