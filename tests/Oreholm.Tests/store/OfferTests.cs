/*
 * Plays the shop's offers through a launched game: station upgrades, the alchemy and craftsman's
 * chests, boosters and both building-block offers. Each test starts from Game with remote values
 * that set when an offer is due, then drives popups by their path and raises game events directly
 * where playing up to them would take long. Results are read back from the screen, from singletons
 * such as OffersState and UserProgress, from the event log and from the save. Time moves through
 * the player's own clock, so the waits are part of what is tested.
 */
namespace Oreholm.Tests;

public class OfferTests
{
    [Fact]
    public void TheFurnaceOfferWaitsForTheFurnaceAndTheUpgradeLasts()
    {
        using var player = Game(("impr_furnace_fq", 1)).WithStations().WithItems(("Iron Ore", 3), ("Coal", 3)).WithBalances(emeralds: 9000);
        player.TapInRow("OvenButton").Smelt("Iron Ore", "Coal").Quit().Wait(minutes: 60).Launch().Wait(1).Relaunch();
        // The relaunch alone brings no popup. Opening the oven does, but its close button is dead
        // at first and works 0.6 seconds later.
        Assert.False(player.Sees("OfferPopup"));
        Assert.False(player.TapInRow("OvenButton").CanTap("OfferPopup/CloseButton"));
        // The open chest holds game time still, and the offer can be turned down all the same.
        Assert.True(player.Wait(0.6).CanTap("OfferPopup/CloseButton"));

        player.Tap("OfferPopup/BuyButton").Tap("ConfirmationPopup/AcceptButton").Tap("PurchasedPopup/AcceptButton");
        Assert.Equal("SWIFT FURNACE", player.Reads("InventoryPopup/Title"));
        // Once the upgrade is owned, its pack has to be gone from the store's cells too.
        Assert.DoesNotContain(player.Store.items, cell => cell.Preset.id == "furnace");

        player.CloseChest().Kill().Launch().TapInRow("OvenButton").Smelt("Iron Ore", "Coal").Wait(5.2).CloseChest();
        // One melt dates from before the purchase and one from after it, so the count has to
        // survive the quit, the relaunch and the kill in between.
        Assert.Equal(2, OffersState.Instance.TotalMelts);
        Assert.True(player.Find("OvenButton").Require<ButtonItemActivator>().IsImproved);
    }

    [Fact]
    public void AnUpgradeFromTheStoreBringsItsStation()
    {
        // No WithStations here: the row button tapped below has to come from the purchase itself.
        using var player = Game().WithBalances(emeralds: 9000).OpenStore().BuyPack("brewing_stand").Tap("PurchasedPopup/AcceptButton");
        Assert.Equal("SWIFT STILL", player.CloseStore().TapInRow("BrewingStandButton").Reads("InventoryPopup/Title"));
    }

    [Fact]
    public void TheAlchemyChestGoesBeforeAWaitingUpgradeAndLeadsToItsRow()
    {
        using var player = Game(("alchemy_offer_start", 1), ("alchemy_offer_fq", 2), ("impr_brewing_fq", 1))
            .WithStations().WithBlockLevel(5).WithBalances(emeralds: 9000).WithIngredients(PotionRecipe.All[0]);
        player.TapInRow("BrewingStandButton").Brew(PotionRecipe.All[0].name).Quit().Wait(minutes: 600).Launch();
        // The upgrade offer is due as well, but opening the stand brings up the alchemy chest
        // alone. The last line opens the stand again and finds the upgrade offer still waiting.
        Assert.False(player.TapInRow("BrewingStandButton").Sees("OfferPopup"));

        player.Tap("AlchemyChestPopup/BuyButton").Tap("PremiumStorePopup/Tab 2");
        // Buying closes the stand and goes to the store, whose close button is held until the
        // confirmation comes up; hence the WaitUntil below.
        Assert.Equal((false, false), (player.Sees("InventoryPopup"), player.CanTap("PremiumStorePopup/CloseButton")));
        player.WaitUntil(() => player.Sees("ConfirmationPopup")).Tap("ConfirmationPopup/AcceptButton").TakeRoulettePrize();
        Assert.True(player.CanTap("alchemy_chest/BuyButton"));
        Assert.True(player.CloseStore().TapInRow("BrewingStandButton").Sees("OfferPopup"));
    }

    /// <summary>
    /// One craft is made in each case. Block level 3 is enough and 2 is not; a frequency of 1 or -1
    /// offers the chest on that first craft, 2 has not come round yet, and 0 brings no offer.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, -1, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 0, false)]
    public void ACraftBringsTheCraftsmansChest(int blockLevel, int frequency, bool offered)
    {
        using var player = Game(("craft_chest_fq", frequency)).WithBlockLevel(blockLevel).WithItems(("Log", 1));
        Assert.Equal(offered, player.TapInRow("WorkbenchButton").Craft("GR_Plank").Sees("CraftsmanChestPopup"));
    }

    // The open chest holds game time still; the store and its roulette over it must still run their course.
    [Fact]
    public void TheCraftsmansChestIsBoughtAndSpunOverTheOpenChest()
    {
        using var player = Game(("craft_chest_fq", 1)).WithBlockLevel(3).WithItems(("Log", 1)).WithBalances(emeralds: 5000);
        player.TapInRow("WorkbenchButton").Craft("GR_Plank").Tap("CraftsmanChestPopup/BuyButton");
        // Unlike the alchemy offer, this purchase leaves the inventory open under the store, so
        // the end closes the store first and then the chest.
        Assert.True(player.Sees("InventoryPopup"));
        player.WaitUntil(() => player.Sees("ConfirmationPopup")).Tap("ConfirmationPopup/AcceptButton").TakeRoulettePrize();
        Assert.True(player.CloseStore().CloseChest().IsPlaying);
    }

    [Fact]
    public void BoostersAreOfferedTwiceADayAndStartOnlyAfterTheVideo()
    {
        using var player = Game(("booster_popup", 0), ("booster_popup_blocks_fq", 2), ("booster_popup_list", new[] { "boostincome" }));
        // With an interval of 2, blocks 2 and 4 bring the popup. Block 6 would bring a third,
        // which the limit of two a day holds back.
        Assert.Equal([false, true, false, true, false, false], Enumerable.Range(0, 6).Select(_ => Offers()));

        player.Quit().Wait(minutes: 24 * 60).Launch();
        Assert.False(Offers());
        // This is the second block since the launch, so the popup is due again on the new day. A
        // skipped video starts no booster and leaves the popup up, so that the same button can be
        // tapped once more.
        player.With(GameController.OnBlockMined.Raise).Wait(1.1).Tap("BoosterOfferPopup/RewardButton").SkipVideo();
        Assert.False(BoostController.Instance.HasActiveBoosters());
        player.Tap("BoosterOfferPopup/RewardButton").WatchVideo();
        Assert.Equal((true, false), (BoostController.Instance.IsIncomeBoostActive, player.Sees("BoosterOfferPopup")));

        // Mines one block and notes whether the popup came before closing it, so that the next
        // call doesn't see the popup of this one.
        bool Offers()
        {
            var offered = player.With(GameController.OnBlockMined.Raise).Sees("BoosterOfferPopup");
            player.CloseOffers();
            return offered;
        }
    }

    [Fact]
    public void TheScaledBlocksOfferFollowsEverySecondBuilding()
    {
        // The steps are half, one, one and a half and two times the blocks needed. The second
        // number is the price: the purchase below takes the 300 step, and 500 - 480 leaves 20
        // emeralds.
        Assert.Equal([new(100, 200, 200), new(200, 360, 400), new(300, 480, 600), new(400, 560, 790)], BlockOffer.For(200));

        using var player = Game(("building_blocks_offer", 2), ("building_blocks_offer2_buildend", 2)).WithBalances(emeralds: 500);
        // One building ends through each of the two events: the first brings nothing, and the
        // second brings the offer for its 200 blocks.
        Assert.False(player.With(() => BuiltPopupHelper.OnBuildEnded.Raise(50, "Mill")).Sees("BlocksOfferPopup2"));
        player.With(() => BuildEndedEventController.OnBuildEnded.Raise(200, "Farm")).Tap("BlocksOfferPopup2/Slider");
        player.Tap("BlocksOfferPopup2/BuyButton").Tap("ConfirmationPopup/AcceptButton");

        Assert.Equal((20, 300), (UserProgress.Current.Emeralds, UserProgress.Current.BuildingBlocks));
        // Number is what the building needed, 200, and not the 300 that were bought.
        Assert.Equal("Building_Blocks_Offer State=Bought Number=200 Structure=Farm",
            Assert.Single(player.Events, it => it.Contains("=Bought")));
    }

    /// <summary>
    /// Mode 0 asks the full price and sends a short balance to the emerald packs. Mode 1 multiplies
    /// the price by building_blocks_offer_k, here 0.75, and proposes a top-up instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, "EmeraldPacks")]
    [InlineData(1, 0.75, "AddEmeraldsPopup")]
    public void TheFixedBlocksOfferKeepsItsIntervalAndItsModeSetsThePrice(int mode, double share, string whenShort)
    {
        using var player = Game(("building_blocks_offer", 1), ("building_blocks_offer_mode", mode), ("building_blocks_offer_k", 0.75))
            .EnterVillage().Visit("garden1").Hold("BuildButton", 0.3);
        Assert.Contains("Building_Blocks_Offer State=Shown Number=100 Structure=1st Garden LVL 1", player.Events);
        Assert.DoesNotContain("Out of building blocks", player.Reads("Toasts"));
        // A second shortage straight after the first is turned down; the popup read below is still
        // the one that the garden brought.
        Assert.False(BlocksOfferController.Instance.OnBuildingBlocksRequired(80, 30, "Farm"));
        Assert.EndsWith($" {share * player.Store.GetEmeraldsPrice("building_blocks")}", player.Reads("BlocksOfferPopup1/BuyButton"));
        Assert.True(player.Frame().Tap("BlocksOfferPopup1/BuyButton").Sees(whenShort));
    }

    [Fact]
    public void TheStateKeepsItsStoredFormAndCountsChestsByTheDay()
    {
        using var player = Game();
        // The setter adds one for each assignment, whatever the value: 5 is assigned twice and 2
        // is stored.
        for (var i = 0; i < 2; i++) player.With(() => OffersState.Instance.RwChestDailySeenCount = 5);
        // The whole string is compared, so a renamed or reordered field fails here. The space
        // before the first quote keeps it apart from the literal's delimiter, and Trim takes it
        // off again.
        Assert.Equal("""{"furnaceObtained":false,"furnaceShowNeeded":false,"totalMelts":0,"totalCrafts":0,"brewingObtained":false,"""
            + """ "brewingShowNeeded":false,"totalBrews":0,"brewingOpen":0,"seenBoosterOffers":0,"seenBoosterDT":"",""".Trim()
            + """ "rwChestLastSeenDT":"03/04/2030 12:00:00","rwChestDailySeenCount":2}""".Trim(), player.Save.Values["OffersState"]);

        // Twelve hours from noon reach midnight: the count goes back to 0 with the date, not after
        // 24 hours.
        player.Quit().Wait(minutes: 12 * 60).Launch();
        Assert.Equal(0, OffersState.Instance.RwChestDailySeenCount);
    }

    /// <summary>
    /// Remote values go in before Launch, so the game starts with them.
    /// </summary>
    static Player Game(params (string, object)[] remote) => new Player().PastTutorials().WithRemote(remote).Launch();
}
