namespace Oreholm.Tests;

// Quick clicks on one spot may open a window whose button for selling, spending or throwing away lands under the pointer.
public class QuickClickTests
{
    // On the chest button, the first click opens the chest, the second the popup of the coal in the slot under the pointer, and
    // the third lands on its sell button. A contract's take button gives way to its receive button, once its goals are met; the
    // foot of a plot lies over the button of its popup that hands building blocks over as soon as it is pressed.
    [Theory]
    [InlineData("chest", 0.002)]
    [InlineData("chest", 0.1)]
    [InlineData("chest", 0.25)]
    [InlineData("chest", 0.4)]
    [InlineData("contract", 0.002)]
    [InlineData("contract", 0.4)]
    [InlineData("building", 0.1)]
    public void ThreeQuickClicksOnOneSpotSpendNothing(string place, double gap)
    {
        var (player, spot, spender) = place switch
        {
            "chest" => CoalUnderTheChestButton(),
            "contract" => ContractReadyToTake(),
            _ => PlotOverItsBuyButton(),
        };
        using var _ = player;
        var before = Wealth(player);

        Clicks(player, spot, 3, gap);

        Assert.Equal((spender, before), (player.App.Input.NodeAt(spot)?.Name, Wealth(player)));
        Assert.DoesNotContain(player.Events, line => line.StartsWith("chestItemSold"));
    }

    [Fact]
    public void AClickAimedAtAButtonStillGetsItAndACloseCrossAnswersAtOnce()
    {
        var (player, spot, _) = CoalUnderTheChestButton();
        using var _ = player;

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

    static (Player, Vector2, string) CoalUnderTheChestButton()
    {
        var player = Player.AfterTutorial().WithItems(("Coal", 4)).Tap("ChestButton").Drag("Coal", "ChestSlot15").CloseChest().Wait(1);
        player.ForgetReports();
        return (player, player.Find("ChestButton").WorldRect.Center, "SellButton");
    }

    static (Player, Vector2, string) ContractReadyToTake()
    {
        var player = Player.AfterTutorial().WithContracts();
        player.WithGoalsMet(player.Contracts.Simple).OpenContracts().Wait(1);
        return (player, player.Find("TakeButton").WorldRect.Center, "RewardButton");
    }

    static (Player, Vector2, string) PlotOverItsBuyButton()
    {
        var player = Player.AfterTutorial().WithBalances(buildingBlocks: 500).EnterVillage().Wait(1);
        var plot = player.Find("Plots/garden3/PlotButton").WorldRect;
        var buy = player.TapAt(plot.Center).Find("BuildButton").WorldRect;
        player.Tap("BuildingPopup/CloseButton").Wait(1);
        var (bottom, top) = (MathF.Max(plot.Min.Y, buy.Min.Y), MathF.Min(plot.Max.Y, buy.Max.Y));
        Assert.True(bottom < top, $"{plot} {buy}");
        return (player, new(Math.Clamp(plot.Center.X, buy.Min.X, buy.Max.X), (bottom + top) / 2), "BuildButton");
    }

    static void Clicks(Player player, Vector2 spot, int count, double gap)
    {
        player.GestureSeconds = (float)gap;
        for (var i = 0; i < count; i++) player.TapAt(spot);
        player.GestureSeconds = Player.FrameSeconds;
    }

    static string Wealth(Player player) =>
        $"{UserProgress.Current.Coins} gold, {VillageProgress.Instance.Emeralds} emeralds, {VillageProgress.Instance.BuildingBlocks} bricks, "
        + string.Join(' ', player.Chest.slots.Where(slot => slot.currentItem is not null)
            .Select(slot => $"{slot.currentItemAmount} {slot.currentItem!.itemSO.name}"));
}
