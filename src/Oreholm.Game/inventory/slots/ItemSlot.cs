namespace Oreholm.Game.KitbagInventory;

/// <summary>A place for one stack, however it is handled.</summary>
public abstract class ItemSlot : Component
{
    /// <summary>The kind that the slot accepts.</summary>
    public ItemSO.Type type;

    /// <summary>Whether the player may lift from the slot and drop on it.</summary>
    public bool interactable = true;

    public required SlotView view;

    /// <summary>The content has been set.</summary>
    public event Action? Changed;

    public Item? currentItem { get; private set; }
    public int currentItemAmount { get; private set; }
    public int index { get; set; }
    public abstract bool Selected { get; set; }

    /// <summary>Whether a manager that finds its slots in the scene takes this one into its list.</summary>
    public bool includeInInventory { get; init; } = true;

    /// <summary>Units that such a manager is carrying. They are still here, but not drawn.</summary>
    public int Lifted { get; set; }

    public virtual bool CheckItemCompatible(Item? item) => item is null || type == ItemSO.Type.All || type == item.itemSO.type;

    /// <summary>Sets the content, with no test and no consequence.</summary>
    public void SetItemInSlot(Item? item, int amount)
    {
        (currentItem, currentItemAmount) = item is not null && amount > 0 ? (item, amount) : (null, 0);
        OnContentSet();
        Changed?.Invoke();
    }

    public abstract void SetUI();

    protected abstract void OnContentSet();
}

/// <summary>How stacks are filled and emptied.</summary>
public static class ItemSlots
{
    /// <summary>Answers with what did not fit, or with the room that is left as a negative number.</summary>
    public static int AddItemToSlot(this ItemSlot slot, Item item, int amount)
    {
        if (!slot.CheckItemCompatible(item)) return amount;
        var joins = slot.currentItem?.itemSO == item.itemSO;
        var total = joins ? slot.currentItemAmount + amount : amount;
        slot.SetItemInSlot(joins ? slot.currentItem : item, Math.Min(total, item.itemSO.stackLimit));
        return total - item.itemSO.stackLimit;
    }

    /// <summary>Tops up the item's stacks, then takes empty slots. A rest above 0 is what did not fit.</summary>
    public static (int LeftOver, int LastIndex) Fill(this IReadOnlyList<ItemSlot> slots, Item item, int amount)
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
    public static void Drain(this IEnumerable<ItemSlot> stacks, int amount)
    {
        foreach (var slot in stacks)
        {
            var taken = Math.Min(amount, slot.currentItemAmount);
            if (taken > 0) slot.SetItemInSlot(slot.currentItem, slot.currentItemAmount - taken);
            amount -= taken;
        }
    }
}
