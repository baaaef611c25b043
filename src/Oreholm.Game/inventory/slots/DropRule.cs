/*
 * Settles a drop between two slots by their Manners. Apply turns away what the target can't take,
 * then sends a drop on the chest to Store and one on any other slot to PlaceOne; both may end in
 * Swap. PutBack and NoRoom are returned before any Put or Take here, so only Moved means that
 * these methods have changed the two slots.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>What dropping one slot's stack on another does. Room is made sure of before anything moves.</summary>
public static class DropRule
{
    public enum Outcome { PutBack, Moved, NoRoom }

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    public static Outcome Apply(CharacterInventorySlot source, CharacterInventorySlot target)
    {
        if (source.currentItem is not { } item || target == source || !target.interactable || !Takes(target, item)) return Outcome.PutBack;
        if (!target.Manners.TakesOneUnit) return Store(source, item, target);
        return source.Manners.IsOutput ? Outcome.PutBack : PlaceOne(source, item, target);
    }

    static Outcome PlaceOne(CharacterInventorySlot source, Item item, CharacterInventorySlot target)
    {
        var (old, oldAmount) = (target.currentItem, target.currentItemAmount);
        if (old is not null)
        {
            if (old.itemSO == item.itemSO && !target.Manners.SwapsTwins) return Outcome.PutBack;
            // Only a source with a single unit is emptied by the drop and can hold the old item.
            // With 5 units, the old item goes to the chest, the source keeps 4 and the target gets
            // 1.
            if (source.currentItemAmount == 1 && target.Manners.TradesPlaces && Takes(source, old)) return Swap(source, target);
            if (!Chest.TryStore(old, oldAmount)) return Outcome.NoRoom;
        }
        source.Take(1);
        target.Put(item, 1);
        return Outcome.Moved;
    }

    static Outcome Store(CharacterInventorySlot source, Item item, CharacterInventorySlot target)
    {
        var (manners, amount, other) = (source.Manners, source.currentItemAmount, target.currentItem);
        if (other is null || other.itemSO == item.itemSO)
        {
            // With a limit of 20, 15 in the target and 8 carried, 5 move and 3 stay, if the source
            // merges partly. A full target gives 0.
            var moved = Math.Min(amount, item.itemSO.stackLimit - target.currentItemAmount);
            if (moved == amount || (moved > 0 && manners.MergesPartly))
            {
                // The answer can be ignored: Apply has checked that the item is accepted, and
                // moved never exceeds the room. Joined units take on the target's own Item.
                target.AddItemToSlot(item, moved);
                source.Take(moved);
                source.OnStored(item, moved, whereDropped: true);
                return Outcome.Moved;
            }
            // An output goes on to look for room elsewhere in the chest, as does a source that
            // can't accept a different item it was dropped on.
            if (!manners.IsOutput) return Outcome.PutBack;
        }
        else if (Takes(source, other))
        {
            if (manners.SwapsWholeStacks || target.currentItemAmount == 1) return Swap(source, target);
            // A grid cell dropped on a stack of 10 sends its own item elsewhere in the chest,
            // takes one unit and leaves 9. Put overwrites the cell, so what was stored needs no
            // Take.
            if (!Chest.TryStore(item, amount)) return Outcome.NoRoom;
            target.Take(1);
            source.Put(other, 1);
            return Outcome.Moved;
        }

        if (!manners.FindsRoom) return Outcome.PutBack;
        if (!Chest.TryStore(item, amount)) return Outcome.NoRoom;
        source.Take(amount);
        source.OnStored(item, amount, whereDropped: false);
        return Outcome.Moved;
    }

    static Outcome Swap(CharacterInventorySlot source, CharacterInventorySlot target)
    {
        // The source's content is kept aside because the first Put overwrites it.
        var (item, amount) = (source.currentItem, source.currentItemAmount);
        source.Put(target.currentItem, target.currentItemAmount);
        target.Put(item, amount);
        return Outcome.Moved;
    }

    static bool Takes(CharacterInventorySlot slot, Item item) => !slot.Manners.IsOutput && slot.CheckItemCompatible(item);
}
