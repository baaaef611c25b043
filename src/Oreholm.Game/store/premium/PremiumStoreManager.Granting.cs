namespace Oreholm.Game.Services;

// Handing a pack over.
public sealed partial class PremiumStoreManager
{
    /// <summary>Raised with the mystery chest's item; the second only when that chest's popup is not there to show it.</summary>
    public static readonly Signal<ItemSO> OnMysteryChestBuy = new(), OnNewItemShow = new();

    public required PremiumPurchasedController purchased;

    /// <summary>Gives a pack without payment. One that the chest has no room for is refused, and nothing changes.</summary>
    public void GrantPack(string id)
    {
        if (id == PremiumItemId.mystery_chest)
        {
            GrantMysteryChest();
            return;
        }
        var pack = PremiumShopUtils.Find(id);
        if (pack is not null && !CheckRoom(pack)) return;
        Progress.ValuablePurchase = true;
        if (id == PremiumItemId.skin_chest)
        {
            SkinsProgress.Instance.OnSkinChestReceived();
            SkinChestController.Instance.GrabChest();
            return;
        }

        // Any pack ends the interstitials, which leaves the ads-off sale nothing to sell.
        var sales = SaleController.Instance;
        if (id == PremiumItemId.off_ads_90) sales.adsSalePopup.Hide();
        if (id == PremiumItemId.off_ads_90 || id == sales.CurrentSale.Id) EndSale(id);
        else if (sales.CurrentSale.Id == PremiumItemId.off_ads_90) EndSale(PremiumItemId.off_ads_90);
        if (id == PremiumItemId.dragonslayer_chest_sale)
        {
            Progress.OnSaleExpired(id);
            DragonslayerSaleController.Instance.GrabChest();
        }
        if (pack is null) return;

        if (pack.off_ads) Progress.OnItemPurchased(PremiumItemId.off_ads, consumable: false);
        if (pack.premiumStoreType == PremiumStoreType.Emerald)
            VillageProgress.Instance.Emeralds = int.CreateSaturating((long)Progress.Emeralds + pack.emeralds);
        else
        {
            Progress.OnItemPurchased(id, consumable: false);
            DeliverItems(pack);
        }
        purchased.Show(pack);
        Log.Guard(() => VillageProgress.ReportEmeralds("purchase", $"{pack.emeralds}"));
    }

    static void GrantMysteryChest()
    {
        var chest = MysteryChestController.Instance;
        if (!Rewards.Grant(chest.CurrentItem, chest.CurrentItemCount)) return;
        Progress.ValuablePurchase = true;
        OnMysteryChestBuy.Raise(chest.CurrentItem);
        Progress.OnMysteryChestBuy();
        Progress.OnItemPurchased(PremiumItemId.mystery_chest, consumable: false);
        if (!chest.IsPopupOpen()) Log.Guard(() => OnNewItemShow.Raise(chest.CurrentItem));
    }

    /// <summary>Whether the whole pack fits into the chest. If not, the player is told.</summary>
    static bool CheckRoom(PremiumStorePreset pack)
    {
        var chest = CharacterInventoryManager.Instance;
        var fits = pack.Prizes is null ? chest.Fits(pack.ChestItems.Select(entry => (entry.Item, entry.Count))) : chest.HasFreeSpace();
        if (!fits) Hub.Refuse("Notifications.NotEnoughSpaceChest");
        return fits;
    }

    static void DeliverItems(PremiumStorePreset pack)
    {
        foreach (var (item, count) in pack.Items)
        {
            if (pack.id == PremiumItemId.tnt) MineController.Instance.AddTNT(count);
            else Rewards.Grant(item, count);
        }
    }

    static void EndSale(string id)
    {
        Progress.OnSaleExpired(id);
        SaleController.Instance.RunNextSale();
    }
}
