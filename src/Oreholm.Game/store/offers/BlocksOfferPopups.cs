namespace Oreholm.Game.Offers;

/// <summary>Both offers of building blocks sell through one pack of the store, whose price and amount they overwrite.</summary>
public abstract class BlocksOfferPopup : Component
{
    public required PackPopup view;
    public required Label price, oldPrice;

    EmeraldsBuyMode buyMode;
    string buildingName = "";
    int reportedBlocks;

    static PremiumStorePreset Pack => PremiumShopUtils.Require(BlocksOfferController.OFFER_ID);

    public void OnBuyButtonClick()
    {
        PremiumStoreManager.Instance.OnBricksOfferPurchase(Pack, buyMode);
        Report("Accepted");
    }

    /// <summary>Takes the id of a pack that has just been bought, or the empty text from the close button.</summary>
    public void OnClose(string item)
    {
        if (!view.popup.IsVisible || item is not ("" or BlocksOfferController.OFFER_ID)) return;
        view.popup.Hide();
        Report(item == "" ? "Declined" : "Bought");
    }

    protected override void OnStart() => Listen(UserProgress.OnNewItemPurchased, OnClose);

    protected void Open(int blocks, string building, EmeraldsBuyMode mode)
    {
        (reportedBlocks, buildingName, buyMode) = (blocks, building, mode);
        view.popup.Show();
        Report("Shown");
    }

    protected void Propose(BlockOffer offer)
    {
        var pack = Pack;
        (pack.PriceRU, pack.Items[0]) = (offer.emeraldsPrice, pack.Items[0] with { Count = offer.blocksAmount });
        price.Text = PackText.Emeralds(offer.emeraldsPrice);
        view.Draw(pack);
    }

    protected void StrikeOut(int fullPrice, bool shown) => (oldPrice.Text, oldPrice.Active) = (PackText.Emeralds(fullPrice), shown);

    void Report(string state) => RemoteServicesInitializer.LogEvent(
        "Building_Blocks_Offer", ("State", state), ("Number", reportedBlocks), ("Structure", buildingName));
}

/// <summary>A fixed pack at the store's price, or at a share of it.</summary>
public sealed class BlocksOfferPopup1 : BlocksOfferPopup
{
    const int BricksAmount = 100;

    public required Label discount;
    public required Node discountPanel;

    // The dimming of the popup underneath, which is off meanwhile so that the village isn't darkened twice.
    Node? lastOverlay;

    /// <summary>Mode 0 has no discount, and sends a player who is short of emeralds to the store.</summary>
    public void Show(double coefficient, int mode, string buildingName)
    {
        var share = mode == 0 ? 1 : coefficient;
        var fullPrice = PremiumStoreManager.Instance.GetEmeraldsPrice(PremiumItemId.building_blocks);
        Propose(new(BricksAmount, (int)(share * fullPrice), fullPrice));
        StrikeOut(fullPrice, shown: share < 1);
        (discountPanel.Active, discount.Text) = (share < 1, TextUtils.Discount((int)Math.Round(100 - share * 100)));
        lastOverlay ??= App.Current.Root.All<Popup>().FindLast(popup => popup.IsRunning)?.Node.Find("Dim");
        lastOverlay?.Active = false;
        Open(BricksAmount, buildingName, mode == 0 ? EmeraldsBuyMode.Shop : EmeraldsBuyMode.Inplace);
    }

    protected override void OnAttach() => view.popup.Hidden += () =>
    {
        lastOverlay?.Active = true;
        lastOverlay = null;
    };
}

/// <summary>Four packs, scaled to a building and chosen with a slider.</summary>
public sealed class BlocksOfferPopup2 : BlocksOfferPopup
{
    public required Slider offerSlider;
    public required Label[] offers;

    BlockOffer[] blockOffers = [];

    public void Show(int totalBlocks, string buildingName)
    {
        UpdateOffer(totalBlocks);
        Open(totalBlocks, buildingName, EmeraldsBuyMode.Inplace);
    }

    public void UpdateOffer(int totalBlocks)
    {
        blockOffers = BlockOffer.For(totalBlocks);
        foreach (var (label, offer) in offers.Zip(blockOffers)) label.Text = $"{offer.blocksAmount}";
        offerSlider.Value = 0;
        PickOffer();
    }

    public void PickOffer()
    {
        Propose(blockOffers[offerSlider.Value]);
        UpdateDiscount(offerSlider.Value);
    }

    public void UpdateDiscount(int position) => StrikeOut(blockOffers[position].oldPrice, shown: position > 0);
}
