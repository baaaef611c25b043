/*
 * Turns a tab's catalogue into the rows that the store's screen draws. Both tabs go through Rows,
 * which walks the packs in catalogue order and asks a callback which pack a new big row gets. The
 * standard tab answers from a queue of the big packs on offer, the emerald tab with the place's
 * own pack.
 */
namespace Oreholm.Game;

/// <summary>One line of a tab: a big pack, or up to two side by side.</summary>
public sealed record StoreRow(bool IsBig, List<PremiumStorePreset> Packs);

/// <summary>Which packs get a row, and where.</summary>
public static class StoreLayout
{
    /// <summary>The catalogue's big packs only mark places. Those that are on offer fill them from the top.</summary>
    public static List<StoreRow> Standard(List<PremiumStorePreset> catalogue, Func<string, bool> isOnOffer)
    {
        // With big places A, B and C and only A not on offer, B moves up to the first place, C to
        // the second, and the third gives no row. The first hidden big pack ends the queue.
        var queue = new Queue<PremiumStorePreset>(
            catalogue.Where(pack => pack.IsBig).TakeWhile(pack => !pack.IsInvisibleInStore).Where(pack => isOnOffer(pack.id)));
        return Rows(catalogue.Where(pack => !pack.IsInvisibleInStore), _ => queue.TryDequeue(out var next) ? next : null);
    }

    public static List<StoreRow> Emerald(List<PremiumStorePreset> catalogue) => Rows(catalogue, pack => pack);

    public static bool IsOnOffer(string bigPack)
    {
        var (progress, features, level) = (UserProgress.Current, FeaturesState.Instance, MergeController.Instance.MaxOpenLevel);
        var owned = progress.IsItemPurchased(bigPack);
        // The two prize chests ignore earlier purchases, so they stay listed after one. An id
        // without a case here is not on offer.
        return bigPack switch
        {
            PremiumItemId.dragonslayer_chest => !owned,
            PremiumItemId.off_ads => !owned && !progress.ValuablePurchase,
            PremiumItemId.impr_furnace => !owned && features.FurnaceOfferOn,
            PremiumItemId.impr_brewing => !owned && features.BrewingOfferOn,
            PremiumItemId.alchemy_chest => features.AlchemyChestOn && level >= features.AlchemyChestLvlStart,
            PremiumItemId.craftsman_chest => features.CraftsmanChestOn && level >= features.CraftsmanChestLvlStart,
            _ => false,
        };
    }

    static List<StoreRow> Rows(IEnumerable<PremiumStorePreset> packs, Func<PremiumStorePreset, PremiumStorePreset?> fillBigPlace)
    {
        var rows = new List<StoreRow>();
        foreach (var pack in packs.Where(pack => !pack.sale))
        {
            // A lone small pack is joined before a new row starts: three small ones give a pair
            // and a single.
            if (rows is [.., { IsBig: false, Packs: [_] pair }]) pair.Add(pack);
            else if (!pack.IsBig) rows.Add(new(IsBig: false, [pack]));
            else if (fillBigPlace(pack) is { } big) rows.Add(new(IsBig: true, [big]));
        }
        return rows;
    }
}
