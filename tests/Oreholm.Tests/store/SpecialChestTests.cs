/*
 * Follows the three chests that land on the merge field, from what makes them due to their
 * purchase, their expiry or their prize. The mystery chest comes with block levels, the
 * dragonslayer chest from a monster that dropped blocks bring, and the video chest by level, block
 * count and daily cap. Most tests start from Explorer, raise the level with Reach, fill the field
 * with Drop and let time pass in a closed game with Away. Kills are placed in the middle of spins,
 * openings and puffs to show that a win or a prize is kept and given once.
 */
using System.Text.Json.Nodes;

namespace Oreholm.Tests;

public class SpecialChestTests
{
    const BrickType Mystery = BrickType.Mystery, Dragon = BrickType.DragonSlayer, Video = BrickType.RewardedAds;
    const string SaleId = DragonslayerSaleController.SaleId;

    static string MysteryItem => MysteryChestController.Instance.CurrentItem.name;

    [Fact]
    public void MysteryChestComesWithItsLevelsUntilItHasBeenMissedTwice()
    {
        using var player = Explorer();
        // Level 4 brings no chest. Level 5 does, and the tap button shows the chest before the
        // next mined block puts it down.
        Assert.Null(Reach(player, 4).MineBlock().ChestOnField(Mystery));

        Reach(player, 5).Tap("TapButton");
        Assert.Equal(BoxSprites.Of(Mystery), player.Hub.BricksInTap.Sprite);
        Assert.NotNull(player.MineBlock().ChestOnField(Mystery));

        // A level that is reached beside the chest is not remembered.
        Away(Reach(player, 8), minutes: 4);
        // Ten minutes less the four away and a few seconds of play leave 05:5x, so the countdown
        // runs on in a closed game.
        Assert.StartsWith("05:5", player.ChestOnField(Mystery)!.countdown.Text);
        // The remaining six minutes end the chest, and the block mined afterwards brings none for
        // level 8.
        Assert.Null(Away(player, minutes: 6).MineBlock().ChestOnField(Mystery));

        // Level 11 brings the chest a second time. After that one is missed too, level 14 brings
        // nothing.
        Assert.NotNull(Reach(player, 11).MineBlock().ChestOnField(Mystery));
        Assert.Null(Reach(Away(player, minutes: 11), 14).MineBlock().ChestOnField(Mystery));
        // The same item is offered both times. expiredCount is the number of misses before the
        // spawn, and spawnCount the number of spawns up to the expiry.
        Assert.Equal(
            [
                "mysteryChestSpawn id=moon_sabre expiredCount=0", "mysteryChestExpire id=moon_sabre spawnCount=1",
                "mysteryChestSpawn id=moon_sabre expiredCount=1", "mysteryChestExpire id=moon_sabre spawnCount=2",
            ],
            player.Events.Where(line => line.StartsWith("mysteryChest")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MysteryChestGivesItsItemOnce(bool killedWhileOpening)
    {
        using var player = Explorer().WithSpecialChest(Mystery).TapChest(Mystery).Tap("GetButton");
        // While the chest opens, it can neither be taken nor closed.
        Assert.False(player.CanTap("GetButton") || player.Sees("MysteryChestPopup/CloseButton"));

        // After a kill the item has to arrive by itself within three seconds of the launch;
        // otherwise a second tap on the same button takes it.
        if (killedWhileOpening) player.Kill().Launch().Wait(3);
        else player.WaitUntil(() => player.CanTap("GetButton")).Tap("GetButton");

        Assert.Equal(1, player.Holds(MysteryItem));
        Assert.Null(Reach(player, 5).MineBlock().ChestOnField(Mystery));
    }

    // A chest that a start brings back with no time of its own doesn't get ten fresh minutes.
    [Theory]
    [InlineData(null, false)]
    [InlineData(-1.0, false)]
    [InlineData(4.0, true)]
    public void AMysteryChestBroughtBackAtStartKeepsOnlyTheTimeItHad(double? minutesLeft, bool stays)
    {
        // The game is killed first, so that the edited save is what the next launch reads.
        using var player = Explorer().WithSpecialChest(Mystery).Kill();
        var field = JsonNode.Parse(player.Save.Values["MergeField"])!;
        // A missing time and one that passed a minute ago both remove the chest at launch, with
        // one expiry logged; four minutes left keep it.
        field["mysteryChestDateTime"] = minutesLeft is { } left ? StoredDate.Write(player.Time.Now.UtcDateTime.AddMinutes(left)) : null;
        player.Save.Values["MergeField"] = field.ToJsonString();

        Assert.Equal(stays, player.Launch().Frame().ChestOnField(Mystery) is not null);
        Assert.Equal(stays ? 0 : 1, player.Events.Count(line => line.StartsWith("mysteryChestExpire")));
    }

    [Theory]
    [InlineData(Mystery, "GetButton")]
    [InlineData(Dragon, "BuyButton")]
    public void ChestThatDoesNotFitStaysOnOfferAndAtZeroUntilItsPopupCloses(BrickType kind, string button)
    {
        using var player = Player.AfterTutorial().WithFullChest();
        player.WithSpecialChest(kind).TapChest(kind).Tap(button).Tap("NotificationPopup/OkButton");
        Assert.True(player.CanTap(button));

        // The clock jumps past the chest's ten minutes while its popup is open. The countdown
        // stops at 00:00 and the chest stays until the popup is closed; the next frame removes it.
        player.Time.Now += TimeSpan.FromMinutes(11);
        Assert.Equal("00:00", player.Wait(2).Reads("TimeLeft"));
        Assert.NotNull(player.ChestOnField(kind));
        Assert.Null(player.Tap("CloseButton").Frame().ChestOnField(kind));
    }

    [Fact]
    public void ChestsThatAreDueTogetherAllComeAndNoneReplacesAnother()
    {
        using var player = Explorer(("chest_rv", 5), ("chest_rv_fq", 1)).MineBlock();
        // Level 5 makes the mystery chest due and also meets the video chest's level, while a
        // dragonslayer chest comes and goes. Two mined blocks then have to bring both of the
        // others.
        Reach(player, 5).WithSpecialChest(Dragon).With(DragonslayerSaleController.Instance.DestroyChest);
        Assert.Contains("dragonslayerChestExpire", player.Events);

        player.MineBlock().MineBlock();
        Assert.NotNull(player.ChestOnField(Video));
        Assert.NotNull(player.ChestOnField(Mystery));
    }

    [Fact]
    public void DragonslayerPackIsEarnedFromItsMonsterOnce()
    {
        using var player = Reach(Explorer(), 9);
        // At level 9 three blocks are not enough and the fourth brings the monster. Other tests
        // rely on this count: they drop 4 where the monster is wanted, and 5 where even one too
        // many must bring none.
        Assert.Null(Drop(player, 3).Hub.CurrentMonster);
        Assert.Equal(DragonslayerSaleController.MonsterId, Drop(player, 1).Hub.CurrentMonster?.Id);

        player.KillMonster().Tap("DragonslayerRewardPopup/TakeButton").Relaunch().Wait(1).TapChest(Dragon).Wait(1);
        // The chest's popup silences the main music, and the purchase starts it again.
        Assert.False(SwitchMusic.Instance.mainAudioSource.IsPlaying);
        player.Tap("BuyButton");
        Assert.True(SwitchMusic.Instance.mainAudioSource.IsPlaying);
        Assert.All(PremiumShopUtils.Require(SaleId).Items, item => Assert.Equal(item.Count, player.Holds(item.Item.name)));
        // The expiry is logged for a chest that was bought as well, so that line alone doesn't
        // mean that the chest was missed.
        Assert.Equal(
            ["dragonslayerChestSpawn", "dragonslayerChestExpire", "dragonslayerChestBuy"],
            player.Events.Where(line => line.StartsWith("dragonslayer")));

        Assert.Null(Drop(player.Relaunch(), 5).Hub.CurrentMonster);
        Assert.Null(player.ChestOnField(Dragon));
    }

    [Fact]
    public void TheDragonslayerChestIsWonWithTheLastBlowThoughTheChestHoldsThePuffAndTheGameIsKilled()
    {
        using var player = Drop(Reach(Explorer(), 9), 4);
        // One tap now wins the fight, so the kill can be placed right after the last blow.
        player.Hub.OneHitWinChance = 100;
        // Opening the chest stops game time before the puff ends, and the kill follows. The reward
        // popup still comes after the launch, so the win can't depend on the puff running out.
        player.Tap("TapButton").Tap("ChestButton").Kill().Launch().Wait(3);
        Assert.True(player.Sees("DragonslayerRewardPopup"));

        player.Tap("DragonslayerRewardPopup/TakeButton").Wait(1);
        Assert.NotNull(player.ChestOnField(Dragon));
        Assert.Null(Drop(player, 5).Hub.CurrentMonster);
    }

    [Fact]
    public void ANewGameBegunWhileTheDragonslayerPuffsAwayHasWonNothing()
    {
        using var player = Drop(Reach(Explorer(), 9), 4);
        player.Hub.OneHitWinChance = 100;
        // The restart falls between the blow and the end of the puff. The second waited gives a
        // late reward the time to show up, and none may.
        player.Tap("TapButton").With(RestartButton.OnClick).Wait(1);
        Assert.False(player.Sees("DragonslayerRewardPopup"));
    }

    [Fact]
    public void OnAFullFieldTheMonsterAndThenItsChestWaitForACell()
    {
        using var player = Explorer();
        // Leaves four cells free before level 9 is reached. The four blocks dropped next take them
        // all, so the monster that they make due has no cell to stand on.
        Reach(Drop(player, player.Hub.freeCoords.Count - 4), 9);
        Assert.Null(Drop(player, 4).Hub.CurrentMonster);

        // The tapped block takes one of the two cells.
        MergeTwo(MergeTwo(player)).Tap("TapButton", player.Hub.tapCounter);
        // Two merges free two cells: the tapped block takes one and the waiting monster the other.
        Assert.Equal(DragonslayerSaleController.MonsterId, player.Hub.CurrentMonster?.Id);

        // The field is filled up again before the kill, so taking the reward ends in a
        // notification and no chest lands.
        Drop(player, player.Hub.freeCoords.Count).KillMonster().Tap("DragonslayerRewardPopup/TakeButton").Tap("NotificationPopup/OkButton");
        Assert.Null(player.ChestOnField(Dragon));

        // A chest that is won is kept through a closed game, and isn't won twice.
        player.Kill().Launch().Wait(3).Tap("DragonslayerRewardPopup/TakeButton").Tap("NotificationPopup/OkButton");
        // One merge frees one cell, and the chest that was waiting lands there.
        Assert.NotNull(MergeTwo(player).ChestOnField(Dragon));
        Assert.False(player.Relaunch().Sees("DragonslayerRewardPopup"));
    }

    [Fact]
    public void MissedDragonslayerChestGoesOnSale()
    {
        // Eleven minutes outlast the chest's ten. It leaves the field and becomes the active sale,
        // and while that sale runs five blocks bring no monster.
        using var player = Away(Explorer().WithBlockLevel(9).WithSpecialChest(Dragon), minutes: 11);
        Assert.Null(player.ChestOnField(Dragon));
        Assert.Equal(SaleId, UserProgress.Current.ActiveSale);
        Assert.Null(Drop(player.Relaunch(), 5).Hub.CurrentMonster);

        player.Tap("SaleButton");
        Assert.NotEqual("00:00", player.Reads("DragonslayerSalePopup/TimeLeft"));
        player.Tap("DragonslayerSalePopup/BuyButton");
        Assert.True(UserProgress.Current.IsItemPurchased(SaleId));
        Assert.NotEqual(SaleId, UserProgress.Current.ActiveSale);
    }

    [Fact]
    public void AChestThatIsWonAgainAfterItsSaleWasCutShortHasItsWholeTime()
    {
        using var player = Away(Explorer().WithBlockLevel(9).WithSpecialChest(Dragon), minutes: 11);
        // RunNextSale cuts the sale short, after which the monster can be met and beaten again.
        // The new chest starts at ten minutes and doesn't take over the time of the missed one.
        Drop(player.With(player.Sales.RunNextSale).Relaunch(), 4).KillMonster().Tap("DragonslayerRewardPopup/TakeButton").Wait(1);
        Assert.StartsWith("09:5", player.ChestOnField(Dragon)?.countdown.Text);
    }

    [Fact]
    public void VideoChestKeepsToItsLevelItsCountItsIntervalAndItsDailyCap()
    {
        // These values are applied after Explorer's own, so the 3 replaces its chest_rv of 9999.
        using var player = Explorer(("chest_rv", 3), ("chest_rv_fq", 2), ("chest_rv_cap", 2));
        // Three blocks below level 3 bring nothing. At level 3 four blocks bring a single chest.
        Assert.Equal(0, ChestsIn(3));
        player.WithBlockLevel(3);
        Assert.Equal(1, ChestsIn(4));

        Away(player, minutes: 10);
        // After ten minutes away two blocks pass without a chest, and the third brings the second
        // and last one of the day.
        Assert.Equal(0, ChestsIn(2));
        Assert.Equal(1, ChestsIn(1));

        Away(player, minutes: 10);
        // The cap of 2 is reached, so these blocks bring none; a day later the same number brings
        // one. That makes three chests, each of them closed and logged as declined.
        Assert.Equal(0, ChestsIn(3));
        Away(player, minutes: 24 * 60);
        Assert.Equal(1, ChestsIn(3));
        Assert.Equal(3, player.Events.Count(line => line == "Chest_Offer State=Declined"));

        // The predicate plays the game while Count walks the range, so exactly as many blocks are
        // mined as were asked for. A chest is closed as soon as it comes, which takes it off the
        // field and keeps the next block from counting it again.
        int ChestsIn(int blocks) => Enumerable.Range(0, blocks).Count(_ =>
        {
            if (player.MineBlock().ChestOnField(Video) is null) return false;
            player.TapChest(Video).Tap("RewardedChestPopup/CloseButton");
            return true;
        });
    }

    [Theory]
    [InlineData("Emeralds", false)]
    [InlineData("Arrow", false)]
    [InlineData("Emeralds", true)]
    [InlineData("Arrow", true)]
    public void VideoChestPaysOnePrizeForAWholeVideo(string item, bool killedWhileSpinning)
    {
        using var player = Player.AfterTutorial().WithSpecialChest(Video);
        var prizes = RewardedChestRoulettePopup.Prizes;
        var prize = prizes.First(prize => prize.ItemSo.name == item);
        // With all other weights at 0 the wheel can only stop at the wanted prize. Init has to
        // follow, to hand the changed weights to the controller.
        foreach (var other in prizes.Where(other => other != prize)) other.Weight = 0;
        Popup.Find("RewardedChestRoulettePopup")!.Node.Require<RouletteController>().Init(prizes);

        // A skipped video pays nothing and leaves the chest where it was, so it can be tried
        // again.
        player.TapChest(Video).Tap("GetButton").SkipVideo().Wait(1);
        Assert.NotNull(player.ChestOnField(Video));
        player.Tap("GetButton").WatchVideo().Wait(1.5);
        if (killedWhileSpinning) player.Kill().Launch();
        else player.WaitUntil(() => player.CanTap("GetButton")).Tap("GetButton");

        // The extra relaunch would show up a prize that is paid a second time: the count below has
        // to match one prize exactly.
        player.Wait(5).Relaunch().Wait(5);
        Assert.Null(player.ChestOnField(Video));
        Assert.Equal(prize.Count, item == "Emeralds" ? UserProgress.Current.Emeralds : player.Holds(item));
    }

    // Unless it is asked for, the video chest stays out of the others' way.
    static Player Explorer(params (string Key, object Value)[] remote) =>
        new Player().PastTutorials().MeetingSpecialChests().WithRemote(("chest_rv", 9999)).WithRemote(remote)
            .Launch().WithLevel(19).Wait(3);

    /// <summary>
    /// Each new level opens a popup, which is closed here so that it doesn't cover what the test
    /// taps next.
    /// </summary>
    static Player Reach(Player player, int level) =>
        player.With(() => MergeController.Instance.UpdateMaxOpenLevel(level, initial: false)).Tap("NewBlockPopup/OkButton");

    static Player Away(Player player, double minutes)
    {
        // The welcome popup doesn't follow every absence, so it is collected only when it is
        // there.
        player.Quit().Wait(minutes: minutes).Launch().Wait(3);
        return player.Sees("WelcomeBackPopup") ? player.Tap("WelcomeBackPopup/CollectButton") : player;
    }

    /// <summary>
    /// Puts open level 1 blocks straight onto the field, without the tap button; the wait lets the
    /// game act on them.
    /// </summary>
    static Player Drop(Player player, int blocks) => player.With(() =>
    {
        for (var i = 0; i < blocks; i++) player.Hub.SpawnBrick(1, BrickType.Default, open: true);
    }).Wait(0.6);

    /// <summary>
    /// Needs two open level 1 blocks on the field, or the indexing throws. The merge leaves one
    /// block where there were two, and so frees a cell.
    /// </summary>
    static Player MergeTwo(Player player)
    {
        var pair = player.Blocks.FindAll(block => block is { Level: 1, Open: true });
        return player.Drag(pair[0], pair[1]).Wait(0.6);
    }
}
