namespace Oreholm.Tests;

// Quick clicks on one spot may open a window whose button for selling, spending or throwing away lands under the pointer.
public class QuickClickTests
{
    // The chest button: the first click opens the chest, the second the popup of the coal in the slot under the pointer, and the
    // third lands on its sell button. The take button of a contract whose goals are met gives way to its receive button.
    [Theory]
    [InlineData("ChestButton", 0.002)]
    [InlineData("ChestButton", 0.1)]
    [InlineData("ChestButton", 0.25)]
    [InlineData("ChestButton", 0.4)]
    [InlineData("TakeButton", 0.002)]
    [InlineData("TakeButton", 0.4)]
    public void ThreeQuickClicksOnOneSpotSpendNothing(string first, double gap)
    {
        using var player = first == "ChestButton" ? CoalUnderTheChestButton() : ContractReadyToTake();
        var (spot, before) = (player.Find(first).WorldRect.Center, Wealth(player));

        Clicks(player, spot, 3, gap);

        var reached = player.App.Input.NodeAt(spot)?.Name;
        Assert.Equal((first == "ChestButton" ? "SellButton" : "RewardButton", before), (reached, Wealth(player)));
        Assert.DoesNotContain(player.Events, line => line.StartsWith("chestItemSold"));
    }

    [Fact]
    public void AClickAimedAtAButtonStillGetsItAndACloseCrossAnswersAtOnce()
    {
        using var player = CoalUnderTheChestButton();
        var spot = player.Find("ChestButton").WorldRect.Center;

        // Waited on the spot, clicked again at once on the same button, then moved to its middle: three sold.
        Clicks(player, spot, 3, 0.1);
        player.Wait(InputSystem.RepeatSeconds).TapAt(spot).TapAt(spot).Tap("SellButton");
        Assert.Equal((1, 3), (player.Holds("Coal"), player.Events.Count(line => line.StartsWith("chestItemSold"))));

        player.GestureSeconds = 0.002f;
        player.Tap("ItemPopup/CloseButton").TapItem("Coal").Tap("ItemPopup/CloseButton").Tap("InventoryPopup/CloseButton");
        Assert.False(player.Sees("ItemPopup") || player.Sees("InventoryPopup"));
    }

    [Fact]
    public void ABuyButtonClickedThreeTimesBuysThree()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(5).WithBalances(gold: 1_000_000).Tap("StoreButton");
        player.GestureSeconds = 0.1f;

        player.Tap("Row1/BuyButton", times: 3);

        Assert.Equal(3, player.Blocks.Count);
    }

    static Player CoalUnderTheChestButton()
    {
        var player = Player.AfterTutorial().WithItems(("Coal", 4)).Tap("ChestButton").Drag("Coal", "ChestSlot15").CloseChest().Wait(1);
        player.ForgetReports();
        return player;
    }

    static Player ContractReadyToTake()
    {
        var player = Player.AfterTutorial().WithContracts();
        return player.WithGoalsMet(player.Contracts.Simple).OpenContracts().Wait(1);
    }

    static void Clicks(Player player, Vector2 spot, int count, double gap)
    {
        player.GestureSeconds = (float)gap;
        for (var i = 0; i < count; i++) player.TapAt(spot);
        player.GestureSeconds = Player.FrameSeconds;
    }

    static string Wealth(Player player) => $"{UserProgress.Current.Coins} {VillageProgress.Instance.Emeralds} "
        + string.Join(',', player.Chest.slots.Select(slot => $"{slot.currentItem?.itemSO.name}:{slot.currentItemAmount}"));
}
