/*
 * Picks a purposeful move from the state of the game: follow a tutorial's finger, confirm, fill a
 * recipe, enchant, work the field or build. Work tries these in order and stops at the first that
 * acts; a plain tap is the last resort. Laying out a recipe takes many calls, with the wish
 * carrying the goal from one to the next. Moves go through the aiming and dragging methods of the
 * other parts of the class, so they need a node that the pointer can reach.
 */
namespace Oreholm.Tools;

// One sensible move for whatever is on screen. Chance alone would hardly ever merge two blocks, let alone lay out a recipe.
sealed partial class Monkey
{
    static readonly string[] Confirmations =
        ["CraftButton", "MeltButton", "BrewButton", "EnchantButton", "ShotButton", "TakeButton", "OkButton"];

    /// <summary>
    /// Shared by the three recipe stations. A wish for one kind of recipe is replaced when another
    /// kind of station is open.
    /// </summary>
    IRecipe? wish;

    void Work()
    {
        if (player.IsGuided)
        {
            Do("follow the finger").FollowFinger();
            return;
        }
        var hub = player.Hub;
        // Confirming comes first, so a finished layout is used before LayOut would touch it again.
        // Each attempt returns false when it has nothing to do, which passes the turn on.
        var worked = TryTap(Aim(node => Confirmations.Contains(node.Name) && node.Get<Button>() is { Interactable: true }))
            || LayOut(hub.craftController, RecipeGrid.All) || LayOut(hub.meltingController, MeltRecipeGrid.All)
            || LayOut(hub.brewingController, PotionRecipe.All) || OfferGear(hub.enchanceController) || WorkTheField()
            || TryHold(Aim(node => node.Name == "BuildButton" && node.Get<Button>() is { Interactable: true }), mostSeconds: 15);
        if (!worked) Tap();
    }

    bool WorkTheField()
    {
        // If a window covers the mining button, the field is left alone.
        if (Reach(player.Hub.tapButton.Node) is not { } button) return false;
        var pair = player.Blocks.Where(block => block.Open).GroupBy(block => block.Level).FirstOrDefault(alike => alike.Count() > 1);
        if (pair is not null && TryCarry(Reach(pair.First().Node), pair.Last().Node.WorldRect.Center)) return true;
        if (random.OneIn(2) && TryTap(Aim(node => node.Get<BrickController>() is { Open: false, landing: false }))) return true;
        // With a full field and no monster, an open block is dragged to the chest button to make
        // room. If none can be reached, this counts as no move.
        if (!player.Hub.HasEmptySpace() && player.Hub.CurrentMonster is null)
            return TryCarry(Aim(node => node.Get<BrickController>() is { Open: true }), player.Hub.chestButton.WorldRect.Center);

        // On and on, whatever comes up under the finger meanwhile.
        var times = random.Next(3, 25);
        // The upper bound is exclusive, so this is 3 to 24 taps. It is noted once, before the
        // loop, which taps without further notes.
        Note($"tap {button} {times} times");
        while (times-- > 0) player.TapAt(button.Point);
        return true;
    }

    /// <summary>Puts one cell of a recipe right. What the chest lacks for it is given.</summary>
    bool LayOut<T>(RecipeStation<T> station, List<T> recipes) where T : class, IRecipe
    {
        if (!station.IsOpen || !station.inputs[0].interactable) return false;
        // Now and then, once in 40 calls, a good wish is dropped too, so a recipe that can't be
        // finished doesn't hold the monkey forever.
        if (wish is not T || !recipes.Contains(wish) || random.OneIn(40)) wish = random.Pick(recipes);
        // Compares slots and recipe by position and takes the first that differs; an empty slot
        // matches an empty cell. Where a recipe wants A, nothing, B and the slots hold A, A,
        // nothing, the second slot is cleared in one call and B brought in a later one. If all
        // match, the default pair leaves cell null.
        var (cell, item) = station.inputs.Zip((station.helperRecipe ?? wish).Cells)
            .FirstOrDefault(pair => pair.First.currentItem?.itemSO != pair.Second);
        var room = player.Chest.slots.Find(slot => slot.currentItem is null) ?? player.Chest.slots[0];
        if (cell is null)
        {
            // The layout is complete, so the wish is spent and the result is dragged to the chest.
            wish = null;
            return TryMove(station.resultSlot, room);
        }
        if (item is null) return TryMove(cell, room);
        if (player.Holds(item.name) > 0) return TryMove(player.SlotOf(item.name), cell);
        if (!MayGetGifts || !player.Chest.HasFreeSpace()) return false;
        // The gift is the whole move. A later call finds the item in the chest and drags it over.
        Give(item, 5);
        return true;
    }

    /// <summary>Drops a stack on another of its kind, often one that hasn't room for it.</summary>
    void Restack()
    {
        var stacks = player.Chest.slots.FindAll(slot => slot is { IsRunning: true, currentItem.itemSO.stackLimit: > 1 });
        if (stacks.Count == 0) return;
        var from = random.Pick(stacks);
        var item = from.currentItem!.itemSO;
        // The twin's free room isn't looked at, so stacks that overflow are tried as well.
        if (stacks.FindLast(slot => slot != from && slot.currentItem!.itemSO == item) is { } twin) TryMove(from, twin);
        else if (MayGetGifts) Give(item, item.stackLimit);
    }

    bool OfferGear(EnchantingMenu table) => table.IsOpen
        && player.Chest.slots.Find(slot => slot.currentItem is { enchantment: null } item && item.IsEquipment()) is { } gear
        && TryMove(gear, table.itemSlot);

    bool TryMove(CharacterInventorySlot from, CharacterInventorySlot to)
    {
        // The source is revealed last, because it must be reachable to be picked up. The target's
        // position is read after both lists have moved.
        foreach (var slot in (CharacterInventorySlot[])[to, from])
            if (slot.scrollRect is { Vertical: true } list) list.Reveal(slot.Node);
        return TryCarry(Reach(from.Node), to.Node.WorldRect.Center);
    }
}
