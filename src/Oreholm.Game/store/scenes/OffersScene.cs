/*
 * Builds the popups of the unasked offers and gathers their controllers under one "Offers" node.
 * The builders take a Showcase view, hand its labels and buttons to an offer object, and wire the
 * clicks to that object's methods. The controllers hold those offer objects, so the popups are
 * made first. A view from Showcase.Closable hides itself on close, while one from Showcase.Build
 * does only what is wired here.
 */
namespace Oreholm.Game;

/// <summary>The popups that come unasked: station upgrades, prize chests, boosters and building blocks.</summary>
public static class OffersScene
{
    const string Title = "Offers.Title";

    public static Node Build(MainScreen screen)
    {
        var view = Showcase.Closable(screen, "OfferPopup", Title, Showcase.BuyButton().As(out var buy));
        var offers = new OffersController
        {
            offerPopup = new(view, buy.Label),
            alchemyChestOfferPopup = Chest(screen, "AlchemyChestPopup", (view, price) => new AlchemyChestOfferPopup(view, price)),
            craftChestOfferPopup = Chest(screen, "CraftsmanChestPopup", (view, price) => new CraftsmanChestOfferPopup(view, price)),
        };
        buy.Clicked += offers.offerPopup.OnBuyButtonClick;
        var blocks = new BlocksOfferController { popup1 = FixedBlocks(screen), popup2 = ScaledBlocks(screen) };
        return new Node("Offers",
            offers.On("OffersController").With(offers.offerPopup).With(offers.alchemyChestOfferPopup).With(offers.craftChestOfferPopup),
            new CraftsmanChestOffer().On("CraftsmanChestOffer"),
            Boosters(screen).On("BoosterOfferController"),
            blocks.On("BlocksOfferController").With(blocks.popup1).With(blocks.popup2));
    }

    /// <summary>
    /// The chest popups differ only in type, and a type parameter can't be constructed with
    /// arguments, so the caller passes make to create the offer from its view and price label.
    /// </summary>
    static T Chest<T>(MainScreen screen, string name, Func<PackPopup, Label, T> make) where T : ChestOfferPopup
    {
        var view = Showcase.Build(screen, name, Title, Showcase.BuyButton().As(out var buy));
        var offer = make(view, buy.Label);
        buy.Clicked += offer.OnBuyButtonClick;
        // Showcase.Build leaves the close button unbound, so closing this popup rests on the
        // offer's own handler.
        view.closeButton.Clicked += () => offer.OnCloseButtonClick("");
        return offer;
    }

    static BoosterOfferController Boosters(MainScreen screen)
    {
        var view = Showcase.Build(screen, "BoosterOfferPopup", Title,
            Kit.VideoButton("RewardButton", "UpBooster.Button1").Sized(520, 132).As(out var reward));
        // The dialog keeps the common offers title; this sets the heading under the picture.
        view.title.Translating("UpBooster.Title");
        var offer = new BoosterOfferController
        {
            view = view,
            rewardButton = reward,
            rewardButtonText = reward.Label,
            damageSprite = Sprites["offer_damage"],
            incomeSprite = Sprites["offer_income"],
            blockSprite = Sprites["offer_block"],
        };
        // Both handlers read OfferedType at the moment of the click, so one popup can serve
        // whichever booster is on offer then. A value taken here would be the one from when the
        // scene was built.
        reward.Clicked += () => offer.OnRewardClick(offer.OfferedType);
        view.closeButton.Clicked += () => offer.ClosePopup(offer.OfferedType);
        return offer;
    }

    static BlocksOfferPopup1 FixedBlocks(MainScreen screen)
    {
        var view = Showcase.Build(screen, "BlocksOfferPopup1", Title, Prices(out var buy, out var oldPrice));
        var tag = view.Stage.AddChild(Showcase.DiscountTag(out var discount));
        var offer = new BlocksOfferPopup1 { view = view, price = buy.Label, oldPrice = oldPrice, discount = discount, discountPanel = tag };
        return Wired(offer, buy);
    }

    static BlocksOfferPopup2 ScaledBlocks(MainScreen screen)
    {
        var slider = new Slider { Stops = BlockOffer.Sizes, Handle = Kit.Picture(ButtonFace.Gold.Normal, "Handle").Sized(76, 88).Node };
        slider.On("Slider", Kit.Picture(Shapes.BarTrack, "Track").Sized(Showcase.Width * 0.8f, 36)).Sized(Showcase.Width, 210);
        // One label for each stop, under the same index, so that offers[stop] in the popup is the
        // text over that stop's mark.
        var labels = Enumerable.Range(0, slider.Stops).Select(_ => Kit.Heading(44).Sized(180, 58).At(0, 76)).ToArray();
        for (var stop = 0; stop < slider.Stops; stop++)
            slider.Holding(Kit.Picture(Shapes.Capsule).Tinted(Look.Wood).Sized(20).At(slider.AnchorOf(stop)).Holding(labels[stop]));
        // Added after the marks, so that it comes later among the children and is drawn over them.
        slider.Holding(slider.Handle);

        var view = Showcase.Build(screen, "BlocksOfferPopup2", Title, slider, Prices(out var buy, out var oldPrice));
        var offer = new BlocksOfferPopup2 { view = view, price = buy.Label, oldPrice = oldPrice, offerSlider = slider, offers = labels };
        slider.ValueChanged += offer.PickOffer;
        return Wired(offer, buy);
    }

    static Node Prices(out KitButton buy, out Label oldPrice) =>
        Kit.Row(30, Showcase.OldPrice(52, 220).As(out oldPrice), Showcase.BuyButton().As(out buy)).Mirroring();

    /// <summary>
    /// The type parameter gives each caller back its own popup type, which popup1 and popup2 need.
    /// </summary>
    static T Wired<T>(T offer, Button buy) where T : BlocksOfferPopup
    {
        buy.Clicked += offer.OnBuyButtonClick;
        offer.view.closeButton.Clicked += () => offer.OnClose("");
        return offer;
    }
}
