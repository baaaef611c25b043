namespace Oreholm.Game.KitbagInventory;

/// <summary>A place for one stack, whatever it looks like and however it is handled.</summary>
public interface IItemSlot : IElement
{
    /// <summary>The content has been set.</summary>
    event Action? Changed;

    Item? currentItem { get; }
    int currentItemAmount { get; }
    int index { get; set; }
    bool Selected { get; set; }

    /// <summary>Whether a manager that finds its slots in the scene takes this one into its list.</summary>
    bool includeInInventory { get; }

    /// <summary>Units that such a manager is carrying. They are still here, but not drawn.</summary>
    int Lifted { get; set; }

    bool CheckItemCompatible(Item? item);

    void SetItemInSlot(Item? item, int amount);

    void SetUI();
}

/// <summary>How stacks are filled and emptied.</summary>
public static class ItemSlots
{
    /// <summary>Answers with what did not fit, or with the room that is left as a negative number.</summary>
    public static int AddItemToSlot(this IItemSlot slot, Item item, int amount)
    {
        if (!slot.CheckItemCompatible(item)) return amount;
        var joins = slot.currentItem?.itemSO == item.itemSO;
        var total = joins ? slot.currentItemAmount + amount : amount;
        slot.SetItemInSlot(joins ? slot.currentItem : item, Math.Min(total, item.itemSO.stackLimit));
        return total - item.itemSO.stackLimit;
    }

    /// <summary>Tops up the item's stacks, then takes empty slots. A rest above 0 is what did not fit.</summary>
    public static (int LeftOver, int LastIndex) Fill(this IReadOnlyList<IItemSlot> slots, Item item, int amount)
    {
        var (rest, lastIndex) = (amount, -1);
        foreach (var slot in slots.Where(slot => slot.currentItem?.itemSO == item.itemSO))
        {
            (rest, lastIndex) = (slot.AddItemToSlot(item, rest), slot.index);
            if (rest <= 0) return (0, lastIndex);
        }
        foreach (var slot in slots)
            if (rest > 0 && slot.currentItem is null) (rest, lastIndex) = (slot.AddItemToSlot(item, rest), slot.index);
        return (rest, lastIndex);
    }

    /// <summary>Takes an amount from these stacks in their order, as much as there is.</summary>
    public static void Drain(this IEnumerable<IItemSlot> stacks, int amount)
    {
        foreach (var slot in stacks)
        {
            var taken = Math.Min(amount, slot.currentItemAmount);
            if (taken > 0) slot.SetItemInSlot(slot.currentItem, slot.currentItemAmount - taken);
            amount -= taken;
        }
    }
}
