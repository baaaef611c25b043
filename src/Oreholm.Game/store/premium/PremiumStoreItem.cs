/*
 * Draws one pack in the store and passes clicks on as events. Enabling the cell, or a signal that
 * a sale has started or ended, leads to Draw, which records in isSellActive whether the sale
 * variant is up. Shown follows that flag, so the picture, the price and the pack sent with a click
 * agree.
 */
namespace Oreholm.Game;

/// <summary>One cell of the store. It shows its pack, or that pack's sale variant while the sale runs.</summary>
public sealed class PremiumStoreItem(PremiumStorePreset preset) : Component
{
    public required Image icon;
    public required Label name, price, oldPrice, profit, saleLabel;
    public required Node profitBadge, saleBadge;

    public event Action<string>? OnPremiumPurchase;
    public event Action<PremiumStorePreset>? OnPremiumInfoClick;

    public PremiumStorePreset Preset => preset;
    public PremiumStorePreset? SalePreset { get; set; }
    public bool isSellActive { get; private set; }

    /// <summary>
    /// SalePreset must be set before a sale is drawn, since nothing here falls back to the ordinary
    /// pack.
    /// </summary>
    PremiumStorePreset Shown => isSellActive ? SalePreset! : preset;

    /// <summary>
    /// For off_ads a matching sale id is enough. Other packs also need the current sale to be in
    /// rotation and its timer still ahead of the clock.
    /// </summary>
    public bool IsSaleActive() => SalePreset?.id == UserProgress.Current.ActiveSale && (preset.id == PremiumItemId.off_ads
        || (SaleController.Instance.CurrentSale.InRotation && MergeController.Instance.SaleExpirationTimer > Clock.UtcNow));

    public void UpdatePreview() => Draw(onSale: false);

    public void UpdateSalePreview() => Draw(onSale: true);

    /// <summary>Brings the cell up to date with the sale that runs now.</summary>
    public void Refresh() => Draw(IsSaleActive());

    /// <summary>The name and the prices. They follow the language from here on.</summary>
    public void UpdateLocalization(string key)
    {
        try
        {
            name.Shouting(key);
            profit.Bind(() => TextUtils.GetTranslationForSale("PremiumStore.Profit", preset.profit));
            price.ShowPrice(Shown);
            oldPrice.ShowPrice(preset);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // Labels set before the failure keep their new text. A ContentException isn't caught,
            // so broken content still surfaces.
            Log.Fault(exception, $"Prem Local error {exception.Message} key {key}");
        }
    }

    /// <summary>
    /// The argument isn't read: whichever sale ends, the cell returns to its ordinary pack.
    /// </summary>
    public void OnSaleExpired(SalePreset? sale) => UpdatePreview();

    public void OnSaleRun(SalePreset sale)
    {
        if (sale.InRotation && sale.Id == SalePreset?.id) UpdateSalePreview();
    }

    public void OnBuyClick()
    {
        if (PremiumStoreManager.Instance.scrollingInProgress) return;
        var hub = GameController.Instance;
        // The pattern covers both ids before the && applies, so ValuablePurchase counts for
        // either. Only the first refusal that fits is shown, and the checks look at the ordinary
        // pack even when the sale variant's id is sent.
        if (preset.id is PremiumItemId.off_ads or PremiumItemId.off_ads_90 && UserProgress.Current.ValuablePurchase)
            hub.Refuse("Notifications.AdsAlreadySwitchedOff");
        else if (preset.IsSoldOut) hub.Refuse("Notifications.AlreadyBought");
        else if (hub.GetEmptyChestSlots() < preset.SlotsNeeded) hub.Refuse("Notifications.NotEnoughSpaceChest");
        else
        {
            hub.menuClickSfx.Play();
            OnPremiumPurchase?.Invoke(Shown.id);
        }
    }

    public void OnInfoClick()
    {
        if (!PremiumStoreManager.Instance.scrollingInProgress) OnPremiumInfoClick?.Invoke(Shown);
    }

    protected override void OnCreate()
    {
        Listen(SaleController.OnSaleExpired, OnSaleExpired);
        Listen(SaleController.OnSaleRun, OnSaleRun);
    }

    protected override void OnEnable() => Refresh();

    void Draw(bool onSale)
    {
        // Set before Shown is read, here and in UpdateLocalization. With an ordinary price of 100
        // and a sale price of 60, price shows 60 and oldPrice 100; off sale both hold 100, but
        // oldPrice is hidden.
        isSellActive = onSale;
        var shown = Shown;
        icon.Sprite = shown.Icon;
        (saleBadge.Active, oldPrice.Active, profitBadge.Active) = (onSale, onSale && !preset.IsFree, preset.profit != "");
        saleLabel.Bind(() => TextUtils.Discount(shown.DiscountPercent));
        UpdateLocalization(shown.LocalizationKey);
    }
}
