/*
 * Tests building in the village through a simulated player: holding the button to lay blocks,
 * buying levels with emeralds, levels that also need a block from the chest, and the prices behind
 * them. Most tests set balances, enter the village, visit a building by its key and then compare
 * the building's levels with what is left of the balance. Balances and bonuses are reached through
 * static instances, so they are set after the player is created or launched.
 */
namespace Oreholm.Tests;

public class ConstructionTests
{
    /// <summary>
    /// Asks for the instance on each read, so that after a kill and a launch it gives the balance
    /// of the new game.
    /// </summary>
    static int Bricks => VillageProgress.Instance.BuildingBlocks;

    [Fact]
    public void HoldingBuildsFasterAndFasterAndWhatWasLaidSurvivesAKill()
    {
        using var player = Player.AfterTutorial().WithBalances(buildingBlocks: 1000).EnterVillage().Visit("townhall");
        // A hold of 0.3 seconds lays exactly one block. The wait after it shows that nothing more
        // is laid once the button is released.
        player.Hold("BuildButton", 0.3).Wait(2);
        Assert.Equal(999, Bricks);

        player.Press(player.Find("BuildButton")).Wait(2);
        // Counts the blocks of the first two seconds, to be compared with those of the next two.
        // If early is 5, the second count must lie between 7 and 30, so the pace has to rise but
        // stays bounded.
        var early = 999 - Bricks;
        player.Wait(2).Release();
        Assert.InRange(999 - Bricks - early, early + 2, 30);

        var laid = 1000 - Bricks;
        Assert.Equal($"{laid}/{player.Building("townhall").Levels[0].RequiredBricksAmount}", player.Reads("BuildingPopup/Bricks"));
        player.Kill().Launch();
        Assert.Equal((laid, 1000 - laid), (player.Building("townhall").Levels[0].CurrentBricksAmount, Bricks));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void TheBlocksThatAHoldLaysRiseToTheirCounterOverNoTitleTextOrButton(string language, bool narrow)
    {
        // The fencing school's window is tall enough to come near the counters.
        using var player = new Player().PastTutorials();
        player.Device.LanguageCode = language;
        if (narrow) player.OnNarrowScreen();
        player.Launch().WithBalances(buildingBlocks: 500).EnterVillage().Wait(1).Visit("swordsman").Press(player.Find("BuildButton"));
        var window = player.Find("BuildingPopup/Window");
        var seen = 0;
        // Four seconds at 60 frames a second. The button stays pressed throughout, so new chips
        // keep rising while older ones are checked.
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            player.Frame();
            foreach (var chip in player.App.Root.Find("Toasts")!.Children.Where(chip => chip.Active && chip.Clip is not null))
            {
                var (rect, clip) = (chip.WorldRect, chip.Clip!);
                // Joins the chip's place with its place at the start of its clip, which covers the
                // straight way between them. Each chip is thus tested for its whole rise in any
                // frame in which it is seen.
                var way = rect.Union(new(rect.Min + clip.At(0).Offset, rect.Max + clip.At(0).Offset));
                // Title plates and buttons count with their whole rectangle, labels with their
                // drawn text alone, and other nodes not at all.
                var inTheWay = window.Descendants().Where(node => node.ActiveInHierarchy).SelectMany(node =>
                    node.Name == "TitlePlate" || node.Get<Button>() is not null ? [node.WorldRect]
                    : node.Get<Label>() is { Text.Length: > 0 } label ? [label.TextRect] : Array.Empty<Rect>());
                Assert.DoesNotContain(inTheWay, way.Overlaps);
                seen++;
            }
        }
        // Counts chips once for each frame, not once for each chip, and keeps the test from
        // passing when none appeared.
        Assert.True(seen > 100, $"{seen}");
    }

    [Fact]
    public void AHoldEndsWhenTheBlocksRunOutAndWhenTheLevelIsBuilt()
    {
        using var player = Player.AfterTutorial().WithBalances(buildingBlocks: 3).EnterVillage().Visit("garden1").Hold("BuildButton", 2);
        var garden = player.Building("garden1");
        Assert.Equal((0, 3), (Bricks, garden.Levels[0].CurrentBricksAmount));
        Assert.Contains("Out of building blocks", player.Reads("Toasts"));

        List<(int, string)> ended = [];
        BuildEndedEventController.OnBuildEnded.Add((price, name) => ended.Add((price, name)));
        player.WithBalances(buildingBlocks: 100).Hold("BuildButton", 15).Tap("BuiltWindow/OkButton");

        var price = garden.Levels[0].BuildingBlocksCost;
        // The 3 blocks laid before count towards the price, so 103 less the price remains: at a
        // price of 50 that would be 53. The next level must still be at 0, although the hold could
        // have gone on into it.
        Assert.Equal((103 - price, 0), (Bricks, garden.Levels[1].CurrentBricksAmount));
        Assert.Equal([(price, "1st Garden LVL 1")], ended);
        Assert.Contains("Build_Structure Type=1stGarden Level=1", player.Events);
    }

    [Fact]
    public void AnEmeraldLevelChargesThePriceThatItShows()
    {
        using var player = Player.AfterTutorial().WithBuilt(1, "garden3").With(() => VillageProgress.Instance.BuildingCostBonus = 0.5f);
        var level = player.Building("garden3").Levels[1];
        var price = level.BuildingBlocksCost / 2;
        // One emerald short, so this tap must not build. The spaces around the price in the next
        // check keep 12 from being found in 120.
        player.WithBalances(emeralds: price - 1).EnterVillage().Visit("garden3").Tap("BuildButton");
        Assert.Contains($" {price} ", player.Reads("BuildButton"));

        // Now the balance is enough, but the running tutorial blocks the purchase. The check after
        // it covers both taps, and the balance of 0 at the end shows that neither of them charged
        // anything.
        player.WithBalances(emeralds: price).With(() => TutorialFlags.VillageTutorialInProgress.Value = true).Tap("BuildButton");
        Assert.False(level.IsBuilt);

        player.With(() => TutorialFlags.VillageTutorialInProgress.Value = false).Tap("BuildButton");
        Assert.Equal((true, 0), (level.IsBuilt, UserProgress.Current.Emeralds));
        Assert.Contains($"emeraldsBalanceUpdate source=purchase amount=-{price} balance=0", player.Events);
    }

    /// <summary>
    /// Without a modifier the bonus applies even to a level that ignores modifiers: 15 less 10% is
    /// 13.5, and 13 is expected. With one, 15 gives 14 and 25 gives 22, while a level that ignores
    /// it keeps its full 25, without the bonus as well.
    /// </summary>
    [Theory]
    [InlineData(15, 0.1f, false, false, 13)]
    [InlineData(15, 0.1f, false, true, 13)]
    [InlineData(15, 0.1f, true, false, 14)]
    [InlineData(25, 0.1f, true, false, 22)]
    [InlineData(25, 0.1f, true, true, 25)]
    public void PricesFollowTheSkinAndTheModifier(int cost, float bonus, bool hasModifier, bool ignoresIt, int required)
    {
        using var player = Player.AfterTutorial();
        VillageGameState.SetBuildingCostModifier(hasModifier ? new() : null);
        VillageProgress.Instance.BuildingCostBonus = bonus;
        Assert.Equal(required, new BuildingInfo { buildingCost = cost, ignoreCostModifiers = ignoresIt }.RequiredBricksAmount);
    }

    [Fact]
    public void ACollectibleLevelWaitsForItsBlockAndTakesItFromTheChest()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(7).WithBalances(buildingBlocks: 100).EnterVillage().Visit("watchtower");
        Assert.Contains("Birch", player.Reads("NeedToAchievePopup"));

        var tower = player.Building("watchtower").Levels[0];
        // The hold pays for all the bricks, yet the level stays unbuilt until its block is there
        // too. Of the two Birch given next, one is used and one must still be in the chest after
        // the kill.
        player.Tap("CloseButton").WithBlockLevel(8).Visit("watchtower").Hold("BuildButton", 12);
        Assert.Equal((false, 100 - tower.RequiredBricksAmount), (tower.IsBuilt, Bricks));
        Assert.Contains("into your chest", player.Tap("BuildButton").Reads("Toasts"));

        player.WithItems(("Birch", 2)).FinishLevel();
        Assert.True(player.Sees("InformationalPopup") && !player.Sees("CollectiblePopup"));
        player.Kill().Launch();
        Assert.Equal((1, 1), (player.Holds("Birch"), player.Hub.DefaultBlockLevelBonus));
    }

    [Theory]
    [InlineData(App.MinHeight)]
    [InlineData(App.MaxHeight)]
    public void EveryLevelOfEveryBuildingCanBeReachedAndBuilt(float screenHeight)
    {
        using var player = new Player().PastTutorials().WithRemote(("premium_strctr", true)).Resize(App.Width, screenHeight).Launch();
        player.WithBlockLevel(MergeController.Instance.MaxPossibleBlock()).WithBalances(emeralds: 100_000, buildingBlocks: 1000)
            .EnterVillage();
        foreach (var building in player.Buildings)
        {
            player.Visit(building.key);
            foreach (var level in building.Levels)
            {
                // Leaves one block to lay, so no long hold is needed and 1000 blocks go a long
                // way. A collectible level also gets exactly the blocks that it costs.
                level.buildingState.bricksLoaded = level.RequiredBricksAmount - 1;
                if (level is CollectibleBuildingInfo { neededResource: { } block } collectible)
                    player.WithItems((block.name, collectible.resourcesCost));
                Assert.NotEmpty(BuildingBenefit.Describe(level));
                player.FinishLevel();
                Assert.True(level.IsBuilt, level.name);
            }
            Assert.NotEmpty(player.Reads("VillagePopups"));
            player.Tap("CloseButton");
        }
        // With everything built the store holds 130 goods, and no trade may cost more than that,
        // or it could not be saved up for.
        Assert.Equal(130, VillageGameState.Instance.MaxGoodsAmount);
        Assert.All(VillageTradeInfo.All, offer => Assert.InRange(offer.cost, 1, VillageGameState.Instance.MaxGoodsAmount));
        Assert.All(["MineButton", "ContractsButton", "ComplexContracts"], name => Assert.True(UserProgress.Current.IsButtonUnlocked(name)));
    }
}
