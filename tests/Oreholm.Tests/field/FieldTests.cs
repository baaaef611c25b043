/*
 * Plays the merge field through taps and drags: dropping, opening, merging, moving and storing
 * blocks, and the gold, experience and cells that come of it. The tests drive a Player and then
 * compare the blocks on screen with the hub's free cells and the balances in UserProgress, since
 * these have to stay in step. Layout writes the field as level@cell, in the order of the cells, so
 * that one string shows a whole arrangement. Several tests kill and launch the game to see that an
 * action was saved at once. Two look at drawn pixels instead of state.
 */
namespace Oreholm.Tests;

public class FieldTests
{
    [Fact]
    public void TheTenthTapDropsAClosedBlockThatPaysOnceOpened()
    {
        using var player = Player.AfterTutorial().Tap("TapButton", 9);
        Assert.Empty(player.Blocks);

        var block = Assert.Single(player.MineBlock().Wait(10).Blocks);
        // Ten seconds have passed without gold, so a closed block earns nothing.
        Assert.Equal((false, 0UL), (block.Open, UserProgress.Current.Coins));

        player.Tap(block).Wait(6.2);
        // An open block pays three seconds' income every three seconds, so 6.2 seconds hold one or
        // two payments, depending on when the first falls.
        Assert.InRange(UserProgress.Current.Coins, 3 * block.GoldPerSecond, 6 * block.GoldPerSecond);
        Assert.Equal(block.GoldPerSecond, UserProgress.Current.CoinsPerSecond);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void TheGoldThatABlockEarnsRisesOverTheFieldAndNeverOntoItsFrame(string language, bool narrow)
    {
        using var player = new Player().PastTutorials();
        player.Device.LanguageCode = language;
        if (narrow) player.OnNarrowScreen();
        // Late blocks pay in the widest numbers.
        player.Launch().WithLevel(40).WithBlocks([.. Enumerable.Range(60, 25)]).Wait(7);
        // The rise is the offset at the end of the motion, where the text stands highest.
        var (field, rise) = (player.Hub.fieldTransform.WorldRect, Motions.FloatUp.At(Motions.FloatUp.Duration).Offset.Y);
        Assert.Equal(25, player.Blocks.Count);
        Assert.All(player.Blocks, block =>
        {
            var text = block.coinText.TextRect;
            var peak = new Rect(text.Min, text.Max + new Vector2(0, rise));
            // A union with the field equals the field only if the text's whole path lies inside
            // it.
            Assert.True(peak.Union(field) == field, $"{block.coinText.Text} rises to {peak} out of {field}");
        });
    }

    [Fact]
    public void ACellPopsInWhenItIsUnlockedAndNotWhenTheFieldIsBuilt()
    {
        using var player = Player.AfterTutorial().Wait(5).WithLevel(1);
        // Read before another frame passes, while the new cell is still popping in. A second later
        // the same point must have another colour.
        var unlocked = ColorOfNewCell();

        player.Wait(1);
        Assert.NotEqual(unlocked, ColorOfNewCell());

        SKColor ColorOfNewCell()
        {
            using var picture = player.Picture(scale: 0.25f);
            using var pixels = picture.PeekPixels();
            // Cells count from 1, so the one after the starting cells is the first to be unlocked.
            // The point lies 40 units inside its corner and is scaled like the picture.
            var point = player.Cell(GameState.StartingCells + 1).WorldRect.Grow(-40).Min * 0.25f;
            // World heights grow upwards but pixel rows count downwards, so the height is turned
            // over.
            return pixels.GetPixelColor((int)point.X, picture.Height - (int)point.Y);
        }
    }

    [Fact]
    public void TapsOnAFullFieldAreNotCounted()
    {
        using var player = Player.AfterTutorial().WithBlocks(0, 1, 0, 1, 0, 1).Tap("TapButton", 3);
        // A drop takes ten taps, so a counter still at 10 shows that none of the three was taken.
        Assert.Equal(10, player.Hub.tapCounter);
    }

    [Fact]
    public void EqualBlocksMergeAndANewLevelIsAnnounced()
    {
        using var player = Player.AfterTutorial().WithBlocks(0, 0);
        player.Drag(player.Blocks[0], player.Cell(2));

        var merged = Assert.Single(player.Blocks);
        // The merged block stays in the cell it was dropped on, and cell 1 is left empty.
        Assert.Equal((1, 2), (merged.Level, player.Hub.CellOf(merged)!.index));
        Assert.Equal((merged.MergeExpirience, 1), (player.Hub.CurrentExpirience, UserProgress.Current.BuildingBlocks));
        Assert.Contains("mergeBlock level=1", player.Events);
        Assert.Contains("Oak Log", player.Reads("NewBlockPopup"));
        Assert.True(player.Tap("OkButton").CanTap("TapButton"));
    }

    [Theory]
    [InlineData(2, false, "2@1 1@2")] // another block: they swap
    [InlineData(5, false, "2@2 1@5")] // an empty cell: it moves
    [InlineData(2, true, "1@1 2@2")] // a tutorial allows only merges
    [InlineData(5, true, "1@1 2@2")]
    public void ADropThatIsNoMerge(int targetCell, bool onlyMerges, string expected)
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2);
        // On the hub this flag doesn't stop dragging; it limits a drop to merges, and any other
        // drop sends the block back.
        player.Hub.blockDragging = onlyMerges;
        player.Drag(player.Blocks[0], player.Cell(targetCell));

        Assert.Equal(expected, Layout(player));
        // Two blocks on six cells leave four free, whatever the drop did. A move that took a cell
        // without giving its old one back would show here.
        Assert.Equal(4, player.Hub.freeCoords.Count);
    }

    // However the game ends or hides in mid-drag, the block goes back to its cell, never to where the pointer was.
    [Theory]
    [InlineData(2, false)] // over another block
    [InlineData(5, false)] // over an empty cell
    [InlineData(-1, false)] // over the chest
    [InlineData(5, true)]
    public void ADragCutShortByAQuitOrAMinimisePutsTheBlockBack(int overCell, bool minimises)
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2);
        var over = overCell < 0 ? player.Find("ChestButton") : player.Cell(overCell);
        // The pointer is never released, so the game ends or hides with the block still in the
        // air.
        player.Press(player.Blocks[0]).MoveTo(over.WorldRect.Center);

        if (minimises) player.Minimise().Restore();
        else player.Quit().Launch();

        // The chest must not have taken the block either, so no log may be in it.
        Assert.Equal(("1@1 2@2", 0), (Layout(player), player.Holds("Log")));
        Assert.Equal(4, player.Hub.freeCoords.Count);
    }

    // A late field always has gold floating up from some block. It climbs in every frame, and only the part of the screen
    // around it is painted again.
    [Fact]
    public void TheGoldOfAnIdleFieldClimbsInEveryFrameAndOnlyWhereItIsIsPainted()
    {
        const int Width = 270, Height = 480;
        using var player = Player.AfterTutorial().WithLevel(19).WithBlocks([.. Enumerable.Range(1, 24)]).Wait(3);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        using var renderer = new Renderer();
        var viewport = Viewport.Fit(player.App.Screen, Width, Height);
        // The first update paints everything, because the later ones repaint only parts and rely
        // on what the canvas already holds.
        renderer.Update(player.App, kept.Canvas, viewport, whole: true, SKColors.Black);

        var painted = Enumerable.Range(0, 60).Select(_ => renderer.Update(player.Frame().App, kept.Canvas, viewport, whole: false,
            SKColors.Black).Sum(part => part.Width * part.Height)).ToList();
        // At least one pixel proves that something moved in that frame. The upper limit is half
        // the picture, or 64,800 pixels, summed over the repainted parts.
        Assert.All(painted, pixels => Assert.InRange(pixels, 1, Width * Height / 2));
    }

    [Fact]
    public void ABlockWithItsOwnLockNeitherMovesNorTakesAMerge()
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 1);
        var (locked, free) = (player.Blocks[0], player.Blocks[1]);
        locked.BlockDragging = true;

        var before = Layout(player);
        // The locked block is tried on an empty cell, on the chest and as the target of an equal
        // block, which would otherwise move, store or merge it.
        player.Drag(locked, player.Cell(5)).Drag(locked, player.Find("ChestButton")).Drag(free, locked);
        Assert.Equal((before, 0), (Layout(player), player.Holds("Log")));

        player.Drag(free, player.Find("ChestButton"));
        // The free block still goes into the chest, so the lock holds for its own block and not
        // for the field.
        Assert.Equal((locked, 1), (Assert.Single(player.Blocks), player.Holds("Log")));
    }

    [Fact]
    public void CellsOpenInOrderButNeverUnderADraggedBlock()
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2);
        Assert.Equal((3, 2), player.Hub.BricksCount);

        player.Press(player.Blocks[0]).WithLevel(1).Wait(1);
        // The level was reached while a block was held, so the new cell waits. It opens once the
        // block is released.
        Assert.Equal((3, 2), player.Hub.BricksCount);
        player.Release().Wait(1);
        Assert.Equal((3, 3), player.Hub.BricksCount);
        Assert.Contains(new Coords(1, 2), player.Hub.freeCoords);

        // The field stops at 25 cells, and the two blocks take two of them.
        Assert.Equal(23, player.WithLevel(25).Wait(1).Hub.freeCoords.Count);
    }

    [Fact]
    public void OneWayOfGainingExperienceDropsTheSurplusAndTheOtherCarriesIt()
    {
        using var player = Player.AfterTutorial();
        var (hub, table) = (player.Hub, Tables.Objects<LevelPreset>("LevelCollection"));

        hub.UpdateLevelExpirience(1_000_000);
        // A million would pay for more than one level, but this way gives one and drops the rest.
        Assert.Equal((1, 0), (hub.CurrentExpirienceLevel, hub.CurrentExpirience));
        // The entry at index 1 is the price of leaving level 1. Paying for levels 1 and 2 with 7
        // to spare ends at level 3 with those 7 kept.
        hub.AddExperience(table[1].LevelExpirience + table[2].LevelExpirience + 7, delayed: false);
        Assert.Equal((3, 7), (hub.CurrentExpirienceLevel, hub.CurrentExpirience));

        hub.WasteLevels(2);
        // Six starting cells and one for each of three levels make nine, so cells aren't opened
        // twice for levels reached again.
        Assert.Equal(9, player.WithLevel(3).Hub.freeCoords.Count);
    }

    [Fact]
    public void ABlockDroppedOnTheChestJoinsItWithoutDisturbingOtherStacks()
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 70)).WithBlocks(1);
        // Taking one log leaves 69, and the dropped block has to bring it back to exactly 70.
        player.With(() => CharacterInventoryManager.RemoveItemFromInventory(ItemsUtils.Require("Log"), 1));

        player.Drag(player.Blocks[0], player.Find("ChestButton")).Kill().Launch();

        Assert.Equal(70, player.Holds("Log"));
        Assert.Empty(player.Blocks);
    }

    [Fact]
    public void AFullChestRefusesABlockAndAGrantAndReportsNothing()
    {
        using var player = Player.AfterTutorial().WithItems(("Stone", 32 * 64)).WithBlocks(1);
        var noRoom = Player.Assets.Texts.Languages[0].Terms["Notifications.NotEnoughSpaceChest"];
        // Filling the chest may have been reported too, so the events are cleared before the
        // refusals that must report nothing.
        player.ForgetReports();
        player.Drag(player.Blocks[0], player.Find("ChestButton"));

        Assert.Equal("1@1", Layout(player));
        Assert.Equal(noRoom, player.Reads("NotificationPopup/Body"));

        var coal = ItemsUtils.Require("Coal");
        var (leftOver, _) = player.Tap("OkButton").Hub.AddItemToInventory(new Item(coal), 3);
        // All three pieces come back as left over, so the caller knows that nothing was stored.
        Assert.Equal((3, 0), (leftOver, player.Holds("Coal")));
        Assert.Equal(noRoom, player.Frame().Reads("NotificationPopup/Body"));
        Assert.DoesNotContain(player.Events, entry => entry.StartsWith("chestItemAdd"));
    }

    [Fact]
    public void ABlockSwappedInMidFallStillPaysAndLetsTheFieldGrow()
    {
        using var player = Player.AfterTutorial().WithBlocks(0);
        // The new block appears in cell 2 while the first is held, and the release then swaps the
        // two before it has settled.
        player.Press(player.Blocks[0]).With(() => player.Hub.SpawnBrick(new Coords(2, 2), 5, BrickType.Default, open: true, instant: true));
        player.MoveTo(player.Cell(2).WorldRect.Center).Release().WithLevel(1).Wait(6.2);

        Assert.Equal(("5@1 0@2", (3, 3)), (Layout(player), player.Hub.BricksCount));
        // The block in cell 1 is the one of level 5, which must have paid at least once after
        // being swapped.
        Assert.True(UserProgress.Current.Coins >= 3 * player.Blocks[0].GoldPerSecond);
    }

    [Fact]
    public void ComingBackFromTheVillageRestartsEachPulseAndNeverDoublesIt()
    {
        using var player = Player.AfterTutorial().WithBlocks(3).WithBalances(buildingBlocks: 30).Wait(10);
        // Leaving the village stops the pulses and the return starts them; a restart of a running pulse replaces it.
        player.EnterVillage().LeaveVillage().With(player.Hub.OnVillageDisable).With(player.Hub.OnVillageDisable);
        var before = UserProgress.Current.Coins;

        player.Wait(30);
        // Thirty seconds hold nine or ten payments of three seconds' income. A doubled pulse would
        // bring about twenty.
        Assert.InRange(UserProgress.Current.Coins - before, 9 * 3 * player.Blocks[0].GoldPerSecond, 10 * 3 * player.Blocks[0].GoldPerSecond);
    }

    [Fact]
    public void AKillRightAfterAnActionLosesNothing()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(5).WithLevel(2).WithBlocks(2, 2, 4).MineBlock();
        // Level 5 is already discovered, so this merge into level 3 opens no popup. Asking for an
        // open block leaves out the mined one, whatever its level.
        player.Drag(player.Blocks.First(block => block.Level == 2 && block.Open), player.Cell(2));
        var before = (Layout(player), player.Hub.CurrentExpirience, UserProgress.Current.Coins, player.Blocks.Count(block => !block.Open));

        player.Kill().Launch();

        Assert.Equal(before,
            (Layout(player), player.Hub.CurrentExpirience, UserProgress.Current.Coins, player.Blocks.Count(block => !block.Open)));
    }

    [Fact]
    public void ARestartAsksFirstAndKeepsOnlyTheEmeralds()
    {
        using var player = Player.AfterTutorial().WithLevel(4).WithBlocks(3).WithItems(("Log", 2))
            .WithBalances(500, emeralds: 9, buildingBlocks: 7);
        // Cancelling must leave the block on the field, and the settings stay open for the second
        // try.
        Assert.Single(player.Tap("SettingsButton").Tap("RestartButton").Tap("CancelButton").Blocks);

        player.Tap("RestartButton").Tap("ConfirmButton").Kill().Launch();

        var progress = UserProgress.Current;
        Assert.Equal((0UL, 9, 0, 0), (progress.Coins, progress.Emeralds, progress.BuildingBlocks, player.Holds("Log")));
        Assert.Equal((0, 6, 0), (player.Hub.CurrentExpirienceLevel, player.Hub.freeCoords.Count, MergeController.Instance.MaxOpenLevel));
    }

    [Fact]
    public void PricesRoundToEvenAndGoldAndPricesStopAtTheirMaximum()
    {
        // The balance is one below the largest value, so the next payment would wrap round to a
        // small number if it weren't capped.
        using (var player = Player.AfterTutorial().WithBlocks(20, 20).WithBalances(gold: ulong.MaxValue - 1).Wait(7))
            Assert.Equal((ulong.MaxValue, "18,4Q"), (UserProgress.Current.Coins, player.Reads("Header/Coins")));

        var preset =
            new MergePreset { RawPrice = 10, PriceMultiplayer = 1.25f, Icon = null!, Item = null!, GoldPerSecond = 0, MergeExpirience = 0 };
        // The first update gives the raw price, and each later one multiplies the last price by
        // 1.25. 12.5 lies halfway and goes to the even 12, while 18.75 becomes 19 and 23.75
        // becomes 24.
        Assert.Equal([10UL, 12, 15, 19, 24, 30], Enumerable.Range(0, 6).Select(_ => Bought()));

        preset.Price = ulong.MaxValue - 5;
        Assert.Equal(ulong.MaxValue, Bought());
        // Adding 150 percent makes two and a half times the amount, which for half the maximum is
        // a quarter too much.
        Assert.Equal(ulong.MaxValue, Gold.PlusPercent(ulong.MaxValue / 2, 150));

        ulong Bought()
        {
            preset.UpdatePrice();
            return preset.Price;
        }
    }

    /// <summary>
    /// A block of level 3 in cell 2 becomes "3@2". The block has to be in a cell, because the index
    /// is read without a null check.
    /// </summary>
    static string Layout(Player player) =>
        string.Join(' ', player.Blocks.Select(block => $"{block.Level}@{player.Hub.CellOf(block)!.index}"));
}
