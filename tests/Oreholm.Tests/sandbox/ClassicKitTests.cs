/*
 * Plays a classic inventory with its hotbar, a crafting table and a mining walker by gesture, on
 * scenes that SandboxScenes builds over a launched game. Each test stocks or places a player, puts
 * one scene in front, then drags, taps, turns the wheel or walks, and compares the scene's state
 * with the chest, the coins or the nodes left. The inventory and crafting tests also kill and
 * relaunch the game, so their last counts come from what was saved.
 */
namespace Oreholm.Tests;

public class ClassicKitTests
{
    [Fact]
    public void StacksAreSwappedWithdrawnAndSoldAndTheChestAgrees()
    {
        using var player = Player.AfterTutorial().WithItems(("Coal", 2), ("Stick", 1));
        var kit = SandboxScenes.Classic(player);

        // Coal and stick trade places, the stick moves on to the last slot, and the drop at (20,
        // 900) leaves it there, still chosen for the sale below.
        player.Drag(kit.slots[0], kit.slots[1]).Drag(kit.slots[0], kit.slots[3]).Drag(kit.slots[3], new Vector2(20, 900));
        Assert.Equal([null, "Coal", null, "Stick"], kit.slots.Select(slot => slot.currentItem?.itemSO.name));
        Assert.False(kit.withdrawButton.Interactable);
        player.Tap("Sell");
        Assert.Equal((ItemsUtils.Require("Stick").sellPrice, false), (UserProgress.Current.Coins, kit.sellButton.Interactable));

        player.Drag(kit.slots[1], kit.withdrawButton).Kill().Launch();
        Assert.Equal((1, 0, 1), (player.Holds("Coal"), player.Holds("Stick"), player.Blocks.Count));
        Assert.Contains("chestItemWithdraw Coal=1", player.Events);
    }

    [Fact]
    public void TheWheelGoesRoundTheHotbarAndTheToolGoesWithItsItem()
    {
        using var player = Player.AfterTutorial().WithItems(("Iron Sword", 1));
        var hotbar = SandboxScenes.Classic(player).chestView.Require<Hotbar>();
        var tool = hotbar.currentEquip = hotbar.Node.AddChild(new Node("Tool"));

        player.TurnWheel(default, 1);
        // One notch from slot 0 goes round the end to slot 3, the last of four, and the tool
        // equipped for the old slot is destroyed.
        Assert.Equal((3, 1.2f, true), (hotbar.currentSlotIndex, hotbar.slots[3].Node.Scale.X, tool.IsDestroyed));
        player.TurnWheel(default, -1);
        Assert.Equal(0, hotbar.currentSlotIndex);
    }

    [Fact]
    public void ATableNearbyCraftsForAsLongAsTheIngredientsLast()
    {
        using var player = Player.AfterTutorial().WithItems(("Plank", 3));
        var menu = SandboxScenes.Recipes(new RecipeSimple([new(ItemsUtils.Require("Plank"), 2)], ItemsUtils.Require("Stick"), 4));
        // Six steps from the table keep the menu away; the four set below bring it up.
        var walker = new Placement { LocalPosition = new(6, 0, 0) }.On("Walker");
        player.Add(new Node("Camp", walker, new CraftingTable(menu.Node, walker).On("Table", menu).With(new Placement())));

        Assert.False(player.Tap("ChestButton").Sees("Menu"));
        player.With(() => walker.LocalPosition = new(4, 0, 0)).Tap(menu.recipesParent.Children[0]).Frame();
        player.Carry(menu.resultSlot, player.Chest.slots[1]);

        // One batch takes 2 of the 3 planks. The one left is too few for another, so the result
        // slot stays empty.
        Assert.Equal((null, false), (menu.resultSlot.currentItem, menu.ingredientSlots[0].ingredientsAvailable));
        player.Kill().Launch();
        Assert.Equal((1, 4), (player.Holds("Plank"), player.Holds("Stick")));
    }

    [Fact]
    public void AWalkerTurnsToAStoneMinesItAndWalksOverItsDrops()
    {
        using var player = Player.AfterTutorial().MoveTo(new(300, 900));
        var quarry = player.Add(SandboxScenes.Quarry());
        var (ring, camera) = (quarry.Require<Image>("Ring"), quarry.Require<Placement>("Camera"));

        player.PressAt(new(300, 900)).Wait(1);
        Assert.Equal(0, ring.FillAmount);
        // 180 to the right at a lookSpeed of 0.5 is a turn of 90 degrees, which brings the stone
        // in view. Its 4 health last 2 seconds at power 2, so the ring is half full after one.
        player.Release().MoveTo(new(480, 900)).PressAt(new(480, 900)).Wait(1);
        Assert.Equal(0.5, ring.FillAmount, 0.05);
        player.Wait(3).Release();
        Assert.Equal((null, 3), (quarry.Find("Stone"), quarry.All<ItemPickupable>().Count));
        Assert.All(quarry.All<ItemPickupable>(), drop => Assert.True(drop.Node.Require<Placement>() is { Position.Y: 0, Forward.X: < 0 }));

        // Looking at the ground doesn't slow the walk.
        player.MoveTo(new(480, 100)).HoldKey(Key.Up, seconds: 4);
        // The drag of 800 would tilt the camera by far more, but the tilt stops at 65 degrees.
        Assert.Equal(65, camera.LocalAngles.X);
        // Four seconds at a moveSpeed of 2 make 8 steps, past the stone's old place at 5, where at
        // least one of the three drops is picked up.
        Assert.Equal(0, Vector3.Distance(new(8, 0, 0), camera.Position), 0.1);
        Assert.InRange(quarry.All<ItemPickupable>().Count, 0, 2);

        quarry.Find("Tool")!.Active = false;
        Assert.Equal(1, PlayerMining.power);
    }
}
