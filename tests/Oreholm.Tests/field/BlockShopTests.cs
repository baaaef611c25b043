/*
 * Plays the block shop through its buttons: which rows can be bought from, what a purchase costs
 * and delivers, the free block given for a video, and the marks on new rows. A row's number is the
 * level it sells, and buying reaches up to two levels below the highest one discovered. Most
 * checks go through a launched Player and then read StorePanel, MergeController or UserProgress,
 * which hold the state of that player's game.
 */
namespace Oreholm.Tests;

public class BlockShopTests
{
    [Fact]
    public void BeforeAnyMergeTheGiftIsUnknownAndEveryRowButTheTopTwoLevelsWaits()
    {
        using var player = Player.AfterTutorial().Tap("StoreButton");
        var (shop, levels) = (StorePanel.Instance, MergeController.Instance.MaxPossibleBlock() + 1);

        // With levels 0 to 50, the count is 51 and the rows run from 1 to 48: level 0 and the top
        // two levels have none.
        Assert.Equal(Enumerable.Range(1, levels - 3), shop.previews.Select(row => row.id));
        Assert.All(shop.previews, row => Assert.Null(row.preset));
        Assert.Equal(("????", false), (shop.rewardBlockText.Text, player.CanTap("RewardButton")));
    }

    [Fact]
    public void ExactlyThePriceBuysABlockTwoLevelsBelowTheHighest()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(5);
        var price = MergeController.Instance.GetPresset(3)!.Price;
        player.WithBalances(gold: price - 1).Tap("StoreButton");
        Assert.False(player.CanTap("Row3/BuyButton") || player.Sees("Row4/BuyButton"));

        player.WithBalances(gold: price).Tap("Row3/BuyButton");
        Assert.DoesNotContain("landing", player.Heard);

        // The kill comes straight after the purchase, so the block and the spent gold must already
        // be saved by then.
        var block = Assert.Single(player.Kill().Launch().Blocks);
        Assert.Equal((3, BrickType.Store, false, 0UL), (block.Level, block.Type, block.Open, UserProgress.Current.Coins));
        player.WithBalances(gold: price).Tap("StoreButton").Tap("Row3/BuyButton");
        Assert.True(MergeController.Instance.GetPresset(3)!.Price > price);
    }

    [Fact]
    public void TheVideoGivesTheBlockShownAndAFullFieldTakesNeitherGoldNorVideo()
    {
        // Five blocks leave one of the six starting cells free. The video's block takes it, and
        // the field is full for the second half.
        using var player = Player.AfterTutorial().WithBlockLevel(12).WithBlocks(0, 1, 0, 1, 0).Tap("StoreButton");
        var shown = StorePanel.Instance.currentRewardIndex;
        Assert.Equal(shown, player.Tap("RewardButton").WatchVideo().Blocks[^1].Level);

        player.WithBalances(gold: 1_000_000).Tap("Row1/BuyButton").Tap("NotificationPopup/OkButton").Tap("RewardButton");
        Assert.Equal((true, false), (player.Sees("NotificationPopup"), player.SeesVideo));
        // The blocks on the field go on earning, so the balance may be above the million but must
        // not be below it.
        Assert.True(UserProgress.Current.Coins >= 1_000_000);
    }

    [Fact]
    public void ANewLevelMarksItsRowUntilTheShopIsClosed()
    {
        using var player = Player.AfterTutorial().WithBlocks(30, 30);
        player.Drag(player.Blocks[0], player.Blocks[1]).Tap("NewBlockPopup/OkButton");
        // Merging two blocks of level 30 discovers level 31, and two below that is row 29.
        Assert.True(player.Sees("StoreButton/Alert") && player.Tap("StoreButton").Sees("Row29/Alert"));

        player.Tap("StorePopup/CloseButton");
        Assert.False(player.Sees("StoreButton/Alert") || player.Tap("StoreButton").Sees("StorePopup/Alert"));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 1, 3)]
    [InlineData(7, 3, 6)]
    [InlineData(10, 4, 8)]
    [InlineData(12, 7, 11)]
    public void TheFreeBlockFollowsTheHighestLevel(int highest, int least, int most)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(highest);
        // Both ends of the range must turn up within the 100 draws, so a range that is too narrow
        // fails as well as one that is too wide.
        var drawn = Enumerable.Range(0, 100).Select(_ => StorePanel.GenerateRewardBlock()).ToList();
        Assert.Equal((least, most), (drawn.Min(), drawn.Max()));
    }
}
