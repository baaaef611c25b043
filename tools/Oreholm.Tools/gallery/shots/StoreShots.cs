/*
 * Names the pictures of the store, its sales and its offer popups, and pairs each name with the
 * steps that bring a player there. Shots of the open store go through Open, which sets the block
 * level and emeralds first; sales and offers are raised through their controllers or by taps. A
 * shot that needs another starting player replaces Begin, and one that catches something in motion
 * sets its own Settle.
 */
namespace Oreholm.Tools;

sealed class StoreShots : IShots
{
    /// <summary>
    /// The five store-packs shots spread the scroll position evenly from one end of the list to the
    /// other: page 0 gives 1 - 0/4 = 1, page 2 gives 0.5 and page 4 gives 0, under names that count
    /// from 1.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("store-entrance", player => player.WithBalances(emeralds: 15000)),
        new("store-in-village", player => player.EnterVillage().Wait(1).Tap("AddEmeraldsButton")),
        .. Enumerable.Range(0, 5).Select(page => new Shot($"store-packs-{page + 1}",
            player => Open(player).With(() => player.Store.stadartSwitch.list.NormalizedPosition = 1 - page / 4f))),
        new("store-emeralds", player => player.Tap("AddEmeraldsButton")),
        new("store-info", player => Open(player).Tap("dragonslayer_chest/InfoButton")),
        new("store-confirm", player => Open(player).Tap("full_armor/BuyButton")),
        new("store-short", player => Open(player).Tap("dragonslayer_chest/BuyButton")),
        new("store-purchased", player => Open(player).BuyPack("tnt")) { Settle = 0.45 },
        new("store-roulette-spin", player => Open(player).BuyPack("alchemy_chest")) { Settle = 1.6 },
        new("store-roulette-won", player => Open(player).BuyPack("craftsman_chest")) { Settle = 4 },
        new("store-sale", player => player.Tap("SaleButton")),
        new("store-sale-single", player => player.With(() => player.Sales.RunSale("starsteel_pickaxe_sale")).Tap("SaleButton")),
        new("store-sale-ads", player => player.With(player.Sales.OnInterstitialAdsFinished).With(player.Sales.OnInterstitialAdsFinished)),
        new("store-offer-furnace", player => player.With(OffersController.Instance.CheatMelt)),
        new("store-offer-still", player => player.With(OffersController.Instance.CheatBrew)),
        new("store-offer-alchemy", player => player.With(OffersController.Instance.ShowAlchemyChestOffer)),
        new("store-offer-craftsman", player => player.With(OffersController.Instance.ShowChaftChestOffer)),
        new("store-offer-booster", player => player.MineBlock().Wait(1))
        {
            Begin = () => new Player().PastTutorials().WithRemote(("booster_popup", 0), ("booster_popup_blocks_fq", 1)),
        },
        new("store-offer-blocks", player => player.With(() => BlocksOfferController.Instance.popup1.Show(0.75, 1, "Farm"))),
        new("store-offer-slider", player => player.With(() => BlocksOfferController.Instance.popup2.Show(200, "Farm")).Tap("Slider")),
    ];

    /// <summary>
    /// Level and emeralds are set before the store opens, so it opens on them.
    /// </summary>
    static Player Open(Player player) => player.WithBlockLevel(6).WithBalances(emeralds: 2400).OpenStore();
}
