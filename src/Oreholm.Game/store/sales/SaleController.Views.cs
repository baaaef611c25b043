/*
 * Shows the running sale and takes the player's taps on it. Setting CurrentSale redraws the
 * pictures and texts through Draw, while the clocks are redrawn every frame through DrawTime.
 * Purchases are handed to PremiumStoreManager, either straight from the popup or after a detour
 * through the store. The dragonslayer's sale is sent to its own popup instead.
 */
namespace Oreholm.Game;

// The sale's button on the main screen, its popup, and the popup of the ads-off sale.
public sealed partial class SaleController
{
    const float PurchaseDelay = 1;

    public required Image mainIcon, background;
    public required Label mainName, mainTimer, discount, price, popupTimer, adsTimer;
    public required PackPopup premiumShopPopup;
    public required Node showInStoreButton;
    public required Popup adsSalePopup;

    static bool IsRussian => Locale.Current.Name == "Russian";

    public void OnMSSaleClick()
    {
        if (!ShowDragonslayerPopup()) premiumShopPopup.popup.Show();
        ReportTap();
    }

    /// <summary>The dragonslayer's sale has a popup of its own. False while any other sale runs.</summary>
    public bool ShowDragonslayerPopup()
    {
        if (CurrentSale.Id != Dragonslayer) return false;
        DragonslayerSaleController.Instance.ShowPopup();
        return true;
    }

    /// <summary>
    /// A refusal leaves the popup open, which closes only once the purchase is requested. A tap on
    /// a sold-out pack isn't reported, but one that fails for lack of room is.
    /// </summary>
    public void OnPSBuyClick()
    {
        if (ShowDragonslayerPopup()) return;
        var (hub, pack) = (GameController.Instance, currentStoreItem);
        if (pack.IsSoldOut)
        {
            hub.Refuse("Notifications.AlreadyBought");
            return;
        }
        ReportTap();
        if (hub.GetEmptyChestSlots() < pack.Items.Sum(entry => entry.Count)) hub.Refuse("Notifications.NotEnoughSpaceChest");
        else
        {
            hub.menuClickSfx.Play();
            premiumShopPopup.popup.Hide();
            PremiumStoreManager.Instance.Request(pack.id, pack.IsFree);
        }
    }

    public void OnShowInStoreClick()
    {
        premiumShopPopup.popup.Hide();
        PremiumStoreManager.Instance.OpenSale();
        StartRoutine(ShowPurchasePopup());
    }

    /// <summary>Asks for the pack on sale after a moment, in which the store opens.</summary>
    public IEnumerable<Wait> ShowPurchasePopup()
    {
        // Read before the wait, so that a sale which changes meanwhile can't swap the pack that is
        // asked for.
        var pack = currentStoreItem;
        yield return Wait.Seconds(PurchaseDelay);
        PremiumStoreManager.Instance.Request(pack.id, pack.IsFree);
    }

    /// <summary>The name on the main screen's button.</summary>
    public void OnMSLocalizationChanged() => mainName.Translating(currentStoreItem.LocalizationKey);

    /// <summary>The texts of the sale's popup.</summary>
    public void OnPSLocalizationChanged()
    {
        // The two bound texts check the language whenever they are evaluated, but keep the sale
        // and pack captured here. A new sale therefore needs this method to run again, which Draw
        // sees to.
        var (sale, pack) = (CurrentSale, currentStoreItem);
        premiumShopPopup.Draw(pack);
        discount.Bind(() => TextUtils.Discount(IsRussian ? sale.RUDiscount : sale.USDiscount));
        price.Bind(() => pack.IsFree ? TextUtils.GetTranslation("PremiumStore.Free") : PriceText(pack));
    }

    void ReportTap() => AnalyticsInitializer.SendEvent("saleTap", ("name", CurrentSale.Id));

    /// <summary>
    /// Needs the new sale to be in place already, because everything here is read through
    /// CurrentSale.
    /// </summary>
    void Draw()
    {
        (mainIcon.Sprite, background.Sprite) = (CurrentSale.SmallIcon, CurrentSale.Icon);
        showInStoreButton.Active = !currentStoreItem.IsFree;
        OnMSLocalizationChanged();
        OnPSLocalizationChanged();
    }

    static string PriceText(PremiumStorePreset pack)
    {
        var amount = IsRussian ? pack.PriceRU : pack.PriceUS;
        return pack.buyOptions == BuyOptions.Emeralds ? PackText.Emeralds(amount) : $"{amount}";
    }

    /// <summary>
    /// The time left can be zero or negative for one call, since the caller draws the clocks before
    /// it expires the sale. It also returns the text of mainTimer, which must therefore be written
    /// whichever sale runs.
    /// </summary>
    void DrawTime(TimeSpan left)
    {
        var format = CurrentSale.Id == Dragonslayer ? Countdown.Minutes : Countdown.Hours;
        mainTimer.ShowTime(left, format);
        popupTimer.ShowTime(left, format);
        if (CurrentSale.Id == AdsOff) adsTimer.ShowTime(left, format);
        if (CurrentSale.Id == Dragonslayer) DragonslayerSaleController.Instance.dragonslayerExpirationTimerPopup.ShowTime(left);
    }
}
