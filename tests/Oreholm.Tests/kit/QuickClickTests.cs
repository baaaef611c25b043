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

    // A hand drifts in a quick run of clicks, 100 ms apart, each some window pixels above the one before.
    public static TheoryData<string, int, int, float> Drifts()
    {
        var cases = new TheoryData<string, int, int, float>();
        foreach (var place in new[] { "chest", "sale", "gear", "block", "skin" })
            foreach (var (width, height) in Windows)
                foreach (var pixels in new[] { 0, 10, 20 })
                    cases.Add(place, width, height, pixels);
        return cases;
    }

    // The chest button, then the coal's slot, then its sell button; the sale's buy button, then the confirmation's; a chest slot,
    // then the popup's button that puts its gear on or its block on the field; the skins button, then a skin's wear button.
    [Theory]
    [MemberData(nameof(Drifts))]
    public void QuickClicksThatDriftInTheWindowSpendNothing(string place, int width, int height, float pixels)
    {
        using var player = Launched(width, height);
        var step = Up(player, pixels, width, height);
        var (spot, clicks, spender) = place switch
        {
            "chest" => (CoalUnderTheChestButton(player, step), 3, "SellButton"),
            "sale" => (SaleOverItsConfirmation(player), 2, "AcceptButton"),
            "gear" => (ChestSlotUnderItsPopup(player, "Iron Sword", "EquipButton"), 2, "EquipButton"),
            "block" => (ChestSlotUnderItsPopup(player, "Coal", "WithdrawButton"), 2, "WithdrawButton"),
            _ => (SkinsButtonOverAWearButton(player), 2, "WearButton"),
        };
        var (before, sale) = (Wealth(player), UserProgress.Current.ActiveSale);

        var last = Run(player, spot, step, clicks);

        Assert.Equal((spender, before), (player.App.Input.NodeAt(last)?.Name, Wealth(player)));
        Assert.Equal((sale, 0, null, 0),
            (UserProgress.Current.ActiveSale, player.Blocks.Count, player.Worn(ItemSO.Type.Weapon), player.Skins.ActiveSkin));
    }

    // After a drifting run: a move to the sell button, a click where a run ended once a wait is over, and quick drifting clicks
    // that were all on one buy button.
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void ClicksMeantForAButtonStillGetItAfterADriftingRun(int width, int height)
    {
        using var player = Launched(width, height);
        var step = Up(player, 10, width, height);
        var spot = CoalUnderTheChestButton(player, step);

        Run(player, spot, step, 3);
        player.TapAt(player.Find("SellButton").WorldRect.Center);
        Assert.Equal(1, player.Events.Count(line => line.StartsWith("chestItemSold")));

        var last = Run(player.Tap("ItemPopup/CloseButton"), spot + step, step, 2);
        Assert.Equal(1, player.Events.Count(line => line.StartsWith("chestItemSold")));
        player.Wait(InputSystem.RepeatSeconds).TapAt(last);
        Assert.Equal((2, 2), (player.Holds("Coal"), player.Events.Count(line => line.StartsWith("chestItemSold"))));

        player.Tap("ItemPopup/CloseButton").CloseChest().WithBlockLevel(5).WithBalances(gold: 1_000_000).Tap("StoreButton");
        Run(player.Tap("Row1/BuyButton"), player.Find("Row1/BuyButton").WorldRect.Center, step, 2);
        Assert.Equal(3, player.Blocks.Count);
    }

    static readonly (int Width, int Height)[] Windows = [(540, 960), (1080, 1920), (432, 960)];

    public static TheoryData<int, int> WindowSizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in Windows) sizes.Add(width, height);
        return sizes;
    }

    static Player Launched(int width, int height) => new Player().PastTutorials().Resize(width, height).Launch();

    // So many of a window's pixels upward, on its canvas.
    static Vector2 Up(Player player, float pixels, int width, int height) =>
        new(0, pixels / Viewport.Fit(player.App.Screen, width, height).PixelScale);

    static Vector2 Run(Player player, Vector2 spot, Vector2 step, int clicks)
    {
        player.GestureSeconds = 0.1f;
        for (var i = 0; i < clicks; i++) player.TapAt(spot + i * step);
        player.GestureSeconds = Player.FrameSeconds;
        return spot + (clicks - 1) * step;
    }

    static (Player, Vector2, string) CoalUnderTheChestButton()
    {
        var player = Player.AfterTutorial();
        return (player, CoalUnderTheChestButton(player, default), "SellButton");
    }

    // A spot low on the chest button, so that a run that drifts up from it stays on the sell button, with the coal's slot in
    // the way of the second click.
    static Vector2 CoalUnderTheChestButton(Player player, Vector2 step)
    {
        var button = player.Find("ChestButton").WorldRect;
        var sell = player.WithItems(("Coal", 4)).Tap("ChestButton").TapItem("Coal").Find("SellButton").WorldRect;
        var spot = new Vector2(button.Center.X, MathF.Max(button.Min.Y, sell.Min.Y) + 6);
        player.Tap("ItemPopup/CloseButton").Carry(player.SlotOf("Coal"), SlotAt(player, spot + step)).CloseChest().Wait(1);
        player.ForgetReports();
        return spot;
    }

    // A spot low where the sale's buy button and the confirmation that it brings up overlap.
    static Vector2 SaleOverItsConfirmation(Player player)
    {
        var buy = player.WithBalances(emeralds: 5000).Tap("SaleButton").Wait(1).Find("SalePopup/BuyButton").WorldRect;
        var accept = player.Tap("SalePopup/BuyButton").Wait(1).Find("ConfirmationPopup/AcceptButton").WorldRect;
        player.Tap("ConfirmationPopup/CloseButton").Tap("SaleButton").Wait(1);
        player.ForgetReports();
        return new((MathF.Max(buy.Min.X, accept.Min.X) + MathF.Min(buy.Max.X, accept.Max.X)) / 2, MathF.Max(buy.Min.Y, accept.Min.Y) + 6);
    }

    // The middle of an item's button for putting on its gear or its block on the field, with the item moved to the slot under it.
    static Vector2 ChestSlotUnderItsPopup(Player player, string item, string spender)
    {
        var button = player.WithBlockLevel(5).WithItems((item, 1)).Tap("ChestButton").TapItem(item).Find(spender).WorldRect;
        player.Tap("ItemPopup/CloseButton").Carry(player.SlotOf(item), SlotAt(player, button.Center)).Wait(1);
        player.ForgetReports();
        return button.Center;
    }

    // A spot low where the skins button and the wear button of a skin in the window that it opens overlap.
    static Vector2 SkinsButtonOverAWearButton(Player player)
    {
        var open = player.WithSkins(1, 2, 3).Tap("ChestButton").Find("SkinsButton").WorldRect;
        var wear = player.Tap("SkinsButton").Wait(1).App.Input.NodeAt(open.Center) is { Name: "WearButton" } button ? button.WorldRect
            : throw new InvalidOperationException($"No wear button lies at {open.Center}.");
        player.Tap("SkinsPopup/CloseButton").Wait(1);
        player.ForgetReports();
        return new((MathF.Max(open.Min.X, wear.Min.X) + MathF.Min(open.Max.X, wear.Max.X)) / 2, MathF.Max(open.Min.Y, wear.Min.Y) + 6);
    }

    static CharacterInventorySlot SlotAt(Player player, Vector2 point) =>
        player.App.Input.Pick<CharacterInventorySlot>(point) ?? throw new InvalidOperationException($"No slot lies at {point}.");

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
