/*
 * Checks that the lists of a workbench, an oven, a brewing stand and an enchanting table agree
 * with the chest they draw on. Each test stocks a player, builds its scene through SandboxScenes
 * and calls the manager's own open, close, grab and swap methods. Each ends with a kill and a
 * relaunch, so the last counts show what was saved.
 */
namespace Oreholm.Tests;

public class StationListTests
{
    [Fact]
    public void AShortListLaysOutWhileTimeStandsAndNeitherLosesTheRestOfTheChestNorDoublesWhatIsOnTheGrid()
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 3), ("Coal", 64), ("Sand", 5)).TapInRow("WorkbenchButton");
        // The two slots take the logs and the coal; the sand is left in the chest alone.
        var bench = SandboxScenes.Workbench(player, slots: 2);
        var cell = bench.craftingMenu.inputs[4];

        player.With(bench.OpenInventory).With(bench.OnOpen).Wait(0.4);
        // A width of 800 over 4 columns gives 200, and less 55 a cell of 145.
        Assert.Equal(new Vector2(800 / 4 - 55), bench.slotsParent.Require<GridLayout>().CellSize);
        player.Carry(bench.slots[0], cell);
        Assert.Equal((2, 1), (bench.slots[0].currentItemAmount, cell.currentItemAmount));

        player.With(bench.OnClose).With(bench.CloseInventory);
        Assert.Equal((3, null, null), (bench.slots[0].currentItemAmount, cell.currentItem, bench.craftingMenu.currentRecipe));
        Assert.Equal((1, true), (Clock.TimeScale, Input.CursorLocked));

        // The list is full now, though the chest is not.
        player.With(() => cell.SetItemInSlot(new(ItemsUtils.Require("Stick")), 1)).With(bench.OnClose);
        // Closing finds no free slot for the stick, so it stays in the cell instead of vanishing,
        // and the relaunch still counts it.
        Assert.NotNull(cell.currentItem);
        player.Kill().Launch();
        Assert.Equal([3, 64, 5, 1], ((string[])["Log", "Coal", "Sand", "Stick"]).Select(player.Holds));
    }

    [Fact]
    public void ACarriedStackMergesSwapsAndOutlivesAKillAndOnlyTheBinTakesIt()
    {
        using var player = Player.AfterTutorial().WithItems(("Coal", 70), ("Sand", 5));
        var oven = SandboxScenes.Oven(player);
        var (slots, coal) = (oven.slots, oven.slots[0].currentItem!);
        Assert.Equal(7, slots.Count);
        // The count spans both stacks, 64 + 6 = 70, but a new item made from the same itemSO
        // doesn't match.
        Assert.Equal((true, false), (oven.CheckItem(coal, 70), oven.CheckItem(new(coal.itemSO), 1)));

        oven.GrabItemFromSlot(slots[0], 60);
        oven.SwapItemWithSlot(slots[2]);
        // Slot 0 still counts the 60 in hand. Since 4 of its coal are not carried, the trade with
        // the sand doesn't happen.
        Assert.Equal([64, 6, 5], Amounts());
        oven.SwapItemWithSlot(slots[1]);
        // Slot 1 has room for 64 - 6 = 58, so slot 0 falls to 64 - 58 = 6 and 2 of the 60 stay in
        // hand.
        Assert.Equal([6, 64, 5], Amounts());
        Assert.Equal((2, null), (oven.currentItemAmount, CharacterInventoryManager.currentItem));

        // Asking for 99 takes the 6 there are. With the whole stack in hand the swap goes through
        // and the sand is carried next.
        oven.GrabItemFromSlot(slots[0], 99);
        oven.SwapItemWithSlot(slots[2]);
        Assert.Equal(("Sand", 5), (oven.currentItem!.itemSO.name, oven.currentItemAmount));
        oven.CloseInventory();
        oven.GrabItemFromSlot(slots[0], 2);
        oven.BinItem();
        player.With(() => oven.SwapItemWithSlot(slots[1])).Kill().Launch();
        Assert.Equal((70, 3), (player.Holds("Coal"), player.Holds("Sand")));

        IEnumerable<int> Amounts() => slots.Take(3).Select(slot => slot.currentItemAmount);
    }

    [Fact]
    public void APotionIsTakenOnceAndOnlyWhenItIsDoneAndTheTableGivesItsItemBack()
    {
        using var player = Player.AfterTutorial().WithStations().WithItems(("Iron Sword", 1));
        var recipe = PotionRecipe.All[0];
        player.WithIngredients(recipe).TapInRow("BrewingStandButton").Brew(recipe.name);
        var (stand, table) = (SandboxScenes.Brewing(player), SandboxScenes.Enchanting(player));
        Assert.Equal(GameController.chestSlotsCounter, stand.slots.Count);

        player.With(stand.OnClose);
        // Closing the list leaves an unfinished brew alone; once it is done, the next close moves
        // the potion into a slot.
        Assert.True(stand.brewingMenu.BrewingInProgress);
        player.With(stand.brewingMenu.OnAdsDidFinish).With(stand.OnClose);
        Assert.Contains(stand.slots, slot => slot.currentItem?.itemSO == recipe.result);

        player.With(() => DropRule.Apply(table.slots[0], table.enchantingMenu.itemSlot));
        Assert.Equal(0, player.Holds("Iron Sword"));
        player.With(table.OnClose);
        Assert.Null(table.enchantingMenu.itemSlot.currentItem);

        player.Kill().Launch();
        Assert.Equal((1, 1), (player.Holds(recipe.result.name), player.Holds("Iron Sword")));
        // Nothing is left in the saved brew, so the potion can't be taken a second time.
        Assert.Equal(0, UserProgress.Current.BrewedItem.count);
    }
}
