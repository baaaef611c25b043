/*
 * Plays the village's goods economy through Player: a garden ripens, is harvested up to a storage
 * limit, and goods pay for offers at the market. The production tests start from WithGarden, move
 * the simulated calendar with the game open or closed, then harvest or look for the alert. The
 * market tests set the balance directly and tap the trade buttons. Goods reads the game's live
 * progress, so it is asked for only after a launch.
 */
namespace Oreholm.Tests;

public class GoodsTests
{
    const string Collect = "Plots/garden1/CollectButton", Alert = "VillageButton/Alert";

    static int Goods => VillageProgress.Instance.Goods;
    /// <summary>
    /// Relies on the garden being the first ordinary building. Levels count from zero, so levels[0]
    /// is the level 1 that WithGarden builds.
    /// </summary>
    static BuildingInfo Garden => OrdinaryBuilding.All[0].levels[0];

    static Player WithGarden() => Player.AfterTutorial().WithBuilt(1, "garden1");

    [Fact]
    public void AHarvestRipensWhileTheGameIsClosedAndTheButtonTellsOfItUntilItIsCollected()
    {
        using var player = WithGarden();
        var period = Garden.productionPeriod;
        // Waiting with the game closed only moves the calendar, and a launch adds a single frame,
        // so almost 5 s are left here and the 11 s below run past them.
        player.Quit().Wait(period - 5).Launch();
        Assert.False(player.Sees(Alert));
        Assert.True(player.Wait(11).Sees(Alert));
        Assert.True(player.EnterVillage().LeaveVillage().Sees(Alert));

        player.EnterVillage().Harvest("garden1").LeaveVillage();
        Assert.Equal((Garden.productionAmount, false), (Goods, player.Sees(Alert)));
        Assert.Contains($"villageHarvestGathered amount={Goods}", player.Events);
        Assert.False(player.Kill().Launch().EnterVillage().Sees(Collect));
    }

    [Fact]
    public void AVideoFinishesAProductionAndTheLimitCapsWhatIsCollected()
    {
        using var player = WithGarden().EnterVillage().Visit("garden1").Tap("SpeedUpButton").WatchVideo().Wait(1).Tap("CloseButton");
        var limit = VillageGameState.Instance.MaxGoodsAmount;
        player.WithBalances(goods: limit).Harvest("garden1");
        Assert.Equal((limit, true), (Goods, player.Sees(Collect)));
        Assert.Contains("storage is full", player.Reads("Toasts"));

        VillageProgress.Instance.AdditionalGoodsBonus = 2;
        // From limit - 1, one unit fills the store and the bonus of 2 goes over it: limit - 1 + 1
        // + 2 = limit + 2.
        player.WithBalances(goods: limit - 1).Harvest("garden1");
        Assert.Equal($"{limit + 2}/{limit}", player.Reads("GoodsCounter"));
    }

    [Fact]
    public void AnUpgradeKeepsTheTimeThatWasLeft()
    {
        using var player = WithGarden();
        // Moves the calendar without running a frame, so the upgrade comes with 5 s left, and the
        // 6 s after it are enough only if that remainder is kept.
        player.Time.Now += TimeSpan.FromSeconds(Garden.productionPeriod - 5);
        player.WithBuilt(2, "garden1").EnterVillage().Wait(6).Harvest("garden1");
        Assert.Equal(OrdinaryBuilding.All[0].levels[1].productionAmount, Goods);
    }

    [Theory]
    [InlineData("zone east")]
    [InlineData("zone west")]
    [InlineData("clock set back")]
    [InlineData("unreadable timers")]
    public void AProductionIsNeitherSkippedNorStalled(string trouble)
    {
        using var player = WithGarden();
        var period = Garden.productionPeriod;
        player.Quit();
        if (trouble == "unreadable timers") player.Save.Values["VillageGameTimers"] = """{"garden1-GoodsTimer":"soon""";
        else if (trouble == "clock set back") player.Time.Now -= TimeSpan.FromDays(3);
        else player.Time.Zone = TimeZoneInfo.CreateCustomTimeZone(trouble, TimeSpan.FromHours(trouble == "zone east" ? 9 : -9), "", "");

        Assert.False(player.Launch().Wait(1).Sees(Alert));
        // One period from the relaunch must be enough, even with the calendar three days back.
        Assert.True(player.Quit().Wait(period).Launch().Sees(Alert));
    }

    [Fact]
    public void EveryOfferGivesWhatItShowsForItsPrice()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(8).WithLevel(15).EnterVillage().Tap("MarketButton");
        foreach (var offer in VillageTradeInfo.All)
        {
            var button = $"{offer.name}/TradeButton";
            if (!player.CanTap(button)) player.Tap("MarketPopup/NextButton").Wait(1);
            // Tap throws on a locked button, so an offer must stay tappable when goods fall one
            // short. Owned must still be 0, so two offers can't share a reward here.
            player.WithBalances(goods: offer.cost - 1).Tap(button);
            Assert.Equal((offer.cost - 1, 0), (Goods, Owned(offer)));

            player.WithBalances(goods: offer.cost).Tap(button);
            Assert.Equal((0, offer.amount), (Goods, Owned(offer)));
        }
        Assert.Equal(1, player.Kill().Launch().Holds("Birch"));

        int Owned(VillageTradeInfo offer) =>
            offer.bricksAsResource ? UserProgress.Current.BuildingBlocks
            : offer.emeraldsAsResource ? UserProgress.Current.Emeralds
            : offer.resource is { } item ? player.Holds(item.name)
            : player.Hub.CurrentExpirience;
    }

    [Fact]
    public void ATradeThatOnlyPartlyFitsGivesNothingAndCostsNothing()
    {
        using var player = Player.AfterTutorial();
        var almostAStack = ItemsUtils.Require("Arrow").stackLimit - 1;
        // Counts on a sword taking a whole slot: the swords then leave only the arrows' slot, with
        // room for one more arrow.
        player.WithItems(("Arrow", almostAStack), ("Wooden Sword", GameController.chestSlotsCounter - 1)).WithBalances(goods: 130)
            .EnterVillage().Tap("MarketButton").Tap("MarketPopup/NextButton").Wait(1).Tap("ArrowsTrade/TradeButton");
        Assert.Equal((130, almostAStack), (Goods, player.Holds("Arrow")));
        Assert.Contains("no room", player.Reads("Toasts"));
    }
}
