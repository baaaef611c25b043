namespace Oreholm.Game.Services;

/// <summary>Where a player who is short of emeralds is sent: to the store's emerald tab, or to one pack that covers the gap.</summary>
public enum EmeraldsBuyMode { Shop, Inplace }

// Buying for emeralds: a request, more emeralds if they are short, the confirmation, and only then the payment.
public sealed partial class PremiumStoreManager
{
    public required PremiumConfirmationController confirmation;
    public required AddionalEmeraldsController additionalEmeralds;
    public required AlchemyChestController alchemyChest;
    public required CraftsmanChestRouletteController craftsmanChest;

    string? emeraldPurchaseInProgress, proposedPack;
    PremiumStorePreset? bricksOfferPurchaseInProgress;

    /// <summary>Gives a free pack, or begins the purchase of any other.</summary>
    public void Request(string id, bool isFree)
    {
        if (isFree) GrantPack(id);
        else OnEmeraldsPremiumPurchase(id);
    }

    public void OnEmeraldsPremiumPurchase(string? id)
    {
        if (string.IsNullOrEmpty(id)) OnAdditionalEmeraldsClose();
        else if (PremiumShopUtils.Find(id) is { } preset && ConfirmOrPropose(preset, preset.Price))
            (emeraldPurchaseInProgress, bricksOfferPurchaseInProgress) = (id, null);
    }

    /// <summary>The offer has written its price and its amount into the preset.</summary>
    public void OnBricksOfferPurchase(PremiumStorePreset? preset, EmeraldsBuyMode mode)
    {
        if (preset is null)
        {
            OnAdditionalEmeraldsClose();
            return;
        }
        if (mode == EmeraldsBuyMode.Shop && preset.PriceRU > Progress.Emeralds) ShowEmeraldsdStore();
        else if (!ConfirmOrPropose(preset, (int)preset.PriceRU)) return;
        bricksOfferPurchaseInProgress = preset;
    }

    /// <summary>The smallest pack that makes up what the balance lacks of a cost.</summary>
    public PremiumStorePreset? GetSuitableEmeraldsPack(float cost) =>
        emeraldPresets.Where(pack => pack.emeralds >= cost - Progress.Emeralds).MinBy(pack => pack.emeralds);

    public void OnAdditionalEmeraldsAccept()
    {
        if (proposedPack is not { } pack) return;
        proposedPack = null;
        var onSale = SaleController.Instance.currentStoreItem;
        GrantPack(onSale.initial_id == pack ? onSale.id : pack);
    }

    public void OnAdditionalEmeraldsClose() => emeraldPurchaseInProgress = proposedPack = null;

    /// <summary>Goes on with the purchase that waited for emeralds, if there is one.</summary>
    public void OnPurchasedAccept() => OnEmeraldsPremiumPurchase(emeraldPurchaseInProgress);

    /// <summary>The balance and the chest may have changed since the request, so both are checked again.</summary>
    public void ProcessEmeraldsPurchase()
    {
        var (offer, pack) = (bricksOfferPurchaseInProgress, PremiumShopUtils.Find(emeraldPurchaseInProgress));
        (bricksOfferPurchaseInProgress, emeraldPurchaseInProgress) = (null, null);
        if (offer is not null) BuyBricks(offer);
        else if (pack is not null) Buy(pack);
    }

    static void ReportPayment(PremiumStorePreset preset, string remoteId, object price)
    {
        AnalyticsInitializer.SendEvent("emeraldsItemPurchase", ("itemId", preset.id), ("amount", price));
        VillageProgress.ReportEmeralds("purchase", $"-{price}");
        RemoteServicesInitializer.LogEvent("Premium_Buy", ("ID", remoteId), ("Type", "Emerald"), ("EmPrice", price));
    }

    /// <summary>False when even the largest pack of emeralds would not do.</summary>
    bool ConfirmOrPropose(PremiumStorePreset preset, int price)
    {
        if (Progress.Emeralds >= price) confirmation.Show(preset, price);
        else if (GetSuitableEmeraldsPack(price) is { } pack)
        {
            proposedPack = pack.id;
            additionalEmeralds.Show(pack);
        }
        else return false;
        return true;
    }

    void BuyBricks(PremiumStorePreset offer)
    {
        if (Progress.Emeralds < (int)offer.PriceRU)
        {
            OnBricksOfferPurchase(offer, EmeraldsBuyMode.Inplace);
            return;
        }
        VillageProgress.Instance.Emeralds -= (int)offer.PriceRU;
        DeliverItems(offer);
        purchased.Show(offer);
        Progress.OnItemPurchased(offer.id, consumable: true);
        ReportPayment(offer, PremiumItemId.building_blocks, offer.PriceRU);
    }

    void Buy(PremiumStorePreset pack)
    {
        var price = pack.Price;
        if (Progress.Emeralds < price)
        {
            OnEmeraldsPremiumPurchase(pack.id);
            return;
        }
        if (!CheckRoom(pack)) return;

        VillageProgress.Instance.Emeralds -= price;
        DeliverItems(pack);
        if (pack.off_ads) Progress.OnItemPurchased(PremiumItemId.off_ads, consumable: false);
        if (SaleController.Instance.CurrentSale.Id == pack.id) EndSale(pack.id);
        Progress.OnItemPurchased(pack.id, consumable: false);
        var upgrade = StationUpgrade.All.FirstOrDefault(upgrade => upgrade.PackId == pack.id);
        upgrade?.Obtain();

        if (pack.id == PremiumItemId.alchemy_chest) alchemyChest.Show();
        else if (pack.id == PremiumItemId.craftsman_chest) craftsmanChest.Show();
        else purchased.Show(pack);
        ReportPayment(pack, upgrade?.PurchaseName ?? pack.id, price);
    }
}
