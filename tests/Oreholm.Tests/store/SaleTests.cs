/*
 * Follows the timed sales through crashes, closed games, expiries, purchases and restarts,
 * comparing UserProgress.ActiveSale with the expected place in Rotation. Two sales are started
 * from outside that order, the dragonslayer chest's and the ads-off one, and the tests check what
 * is active or marked as expired once they end. RunOut ends whichever sale is current by letting
 * its time pass in a minimised game.
 */
namespace Oreholm.Tests;

public class SaleTests
{
    const string AdsOff = PremiumItemId.off_ads_90;

    /// <summary>
    /// Keeps the order of the table, so an index here is a place in the rotation.
    /// </summary>
    static List<SalePreset> Rotation => [.. Tables.Objects<SalePreset>("SaleCollection").Where(sale => sale.InRotation)];

    [Fact]
    public void TheRotationResumesAfterACrashMovesOnOvernightAndWraps()
    {
        using var player = Player.AfterTutorial().Wait(2);
        var first = Rotation[0];
        // 2 seconds played and Duration - 62.5 closed leave 60.5, shown as 00:01:00. The sale's
        // time runs on while the game is dead.
        player.Kill().Wait(first.Duration - 62.5).Launch();
        Assert.Equal((first.Id, "00:01:00"), (player.Sales.CurrentSale.Id, player.Reads("SaleButton/Timer")));

        // Ten hours away move the rotation one step. The sale that ran out is not marked as
        // expired, since it has to come back when the rotation wraps.
        player.Quit().Wait(minutes: 600).Launch();
        Assert.False(UserProgress.Current.IsSaleExpired(first.Id));
        foreach (var sale in Rotation.Skip(1))
        {
            Assert.Equal(sale.Id, UserProgress.Current.ActiveSale);
            RunOut(player);
        }
        Assert.Equal(first.Id, UserProgress.Current.ActiveSale);
    }

    [Fact]
    public void BuyingASaleChargesWhatItShowsAndMovesItToTheNextRow()
    {
        using var player = Player.AfterTutorial().WithBalances(emeralds: 5000);
        // Taken before the purchase, because currentStoreItem then moves on to the next sale's
        // pack.
        var pack = player.Sales.currentStoreItem;
        Assert.EndsWith($" {pack.Price}", player.Tap("SaleButton").Reads("SalePopup/BuyButton"));

        player.Tap("ShowInStoreButton").Wait(1.1).Tap("ConfirmationPopup/AcceptButton").Tap("PurchasedPopup/AcceptButton");
        Assert.Equal((5000 - pack.Price, Rotation[1].Id), (UserProgress.Current.Emeralds, UserProgress.Current.ActiveSale));
        // Exactly one cell carries the sale, and in the store that stayed open it has already
        // moved to the next pack.
        Assert.Equal([player.Sales.currentStoreItem.initial_id],
            player.Store.items.Where(cell => cell.isSellActive).Select(cell => cell.Preset.id));

        player.CloseStore().Tap("SaleButton").Tap("SalePopup/BuyButton").Tap("ConfirmationPopup/AcceptButton");
        Assert.Equal(Rotation[2].Id, UserProgress.Current.ActiveSale);
        player.With(RestartButton.OnClick);
        Assert.Equal(Rotation[0].Id, UserProgress.Current.ActiveSale);
    }

    [Fact]
    public void TheOpenStoreShowsTheSaleThatFollowsAnExpiry()
    {
        using var player = RunOut(Player.AfterTutorial().OpenStore()).Wait(0.2);
        Assert.Equal(Rotation[1].Id, player.Store.items.Single(cell => cell.isSellActive).SalePreset!.id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRotationGoesOnAfterTheSaleThatWasInterrupted(bool whileClosed)
    {
        using var player = Player.AfterTutorial();
        // The rotation is at its second sale when the dragonslayer sale cuts in. Afterwards it
        // goes on with the third, and LastUnfinishedSale is emptied.
        player.With(player.Sales.RunNextSale).With(() => player.Sales.RunSale(PremiumItemId.dragonslayer_chest_sale));
        _ = whileClosed ? player.Quit().Wait(minutes: 600).Launch() : RunOut(player);

        var progress = UserProgress.Current;
        Assert.Equal((Rotation[2].Id, ""), (progress.ActiveSale, progress.LastUnfinishedSale));
        Assert.True(progress.IsSaleExpired(PremiumItemId.dragonslayer_chest_sale));
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("another pack")]
    [InlineData("ran out")]
    [InlineData("closed")]
    public void TheAdsOffSaleComesAfterTwoInterstitialsAndOnlyOnce(string end)
    {
        using var player = Player.AfterTutorial().With(AdsController.OnInterstitialAdsFinished.Raise);
        Assert.False(player.Sees("AdsSalePopup"));
        player.With(AdsController.OnInterstitialAdsFinished.Raise);

        // Four ways to end the sale: taking it, buying some other pack, letting its time pass, and
        // closing the game for long enough. In each the sale counts as expired, but only the first
        // removes the ads.
        _ = end switch
        {
            "taken" => player.Tap("AdsSalePopup/BuyButton"),
            "another pack" => player.CloseOffers().Tap("AddEmeraldsButton").BuyPack(player.Store.emeraldPresets[0].id),
            "ran out" => RunOut(player.CloseOffers()),
            _ => player.Quit().Wait(minutes: 600).Launch(),
        };
        // Two more interstitials, as many as brought the popup the first time, must not bring it
        // again.
        player.With(AdsController.OnInterstitialAdsFinished.Raise).With(AdsController.OnInterstitialAdsFinished.Raise);
        Assert.Equal((true, false), (UserProgress.Current.IsSaleExpired(AdsOff), player.Sees("AdsSalePopup")));
        Assert.Equal(end == "taken", UserProgress.Current.IsItemPurchased(AdsController.NoAdsItem));
    }

    /// <summary>
    /// A whole Duration and a second more is enough even for a sale that has only just begun.
    /// </summary>
    static Player RunOut(Player player) => player.Minimise().Wait(player.Sales.CurrentSale.Duration + 1).Restore();
}
