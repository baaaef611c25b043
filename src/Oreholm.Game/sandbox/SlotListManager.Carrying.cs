namespace Oreholm.Game.KitbagInventory;

// As in the chest, a carried stack stays in its slot until it is put down in another.
public abstract partial class SlotListManager<TSelf, TSlot>
{
    /// <summary>Follows the pointer while something is carried. It holds the picture, its highlight and the amount.</summary>
    public required Node carriedView;

    public required Image currentItemImage;
    public required Label currentItemStackDisplay;

    /// <summary>The slot whose stack is being carried.</summary>
    public TSlot? draggingObject { get; private set; }

    public Item? currentItem => draggingObject?.currentItem;
    public int currentItemAmount => draggingObject is { } source ? Math.Min(source.Lifted, source.currentItemAmount) : 0;

    /// <summary>
    /// With nothing carried, lifts the slot's stack. Otherwise puts the carried one down there. What the slot held goes to the
    /// other slot, or is carried in its turn; when it would have no place to lie, nothing moves.
    /// </summary>
    public void SwapItemWithSlot(TSlot slot, TSlot? other = null)
    {
        if (draggingObject is not { currentItem: { } item } source) GrabItemFromSlot(slot, slot.currentItemAmount);
        else if (slot == source) PutBack();
        else if (slots.Contains(slot) && slot.CheckItemCompatible(item))
        {
            if (slot.currentItem is null || slot.currentItem == item) Merge(source, item, slot);
            else Exchange(source, item, slot, other);
            SaveInventory();
        }
    }

    /// <summary>Lifts an amount from a slot, or more of it when that slot's item is already carried.</summary>
    public void GrabItemFromSlot(TSlot slot, int amount)
    {
        if (slots.Contains(slot) && (currentItem is null || draggingObject == slot)) Carry(slot, currentItemAmount + amount);
    }

    public void PutBack() => Carry(null, 0);

    /// <summary>Throws the carried stack away.</summary>
    public void RemoveItem()
    {
        if (draggingObject is { } source) Take(source, currentItemAmount);
        PutBack();
        SaveInventory();
    }

    public void BinItem() => RemoveItem();

    public void DropItem(Item? item, bool remove = true)
    {
        if (item is not null && remove) RemoveItem();
    }

    protected static void Take(ItemSlot slot, int amount) => slot.SetItemInSlot(slot.currentItem, slot.currentItemAmount - amount);

    protected override void OnUpdate()
    {
        if (draggingObject is null) return;
        carriedView.WorldPosition = Input.PointerPosition;
        if (currentItem is null || (Input.PointerWentDown && Input.NodeAt(Input.PointerPosition) is null)) PutBack();
    }

    void Merge(TSlot source, Item item, TSlot target)
    {
        var amount = currentItemAmount;
        var rest = Math.Max(0, target.AddItemToSlot(item, amount));
        Take(source, amount - rest);
        Carry(source, rest);
    }

    void Exchange(TSlot source, Item item, TSlot target, TSlot? other)
    {
        var (amount, old, oldAmount, home) = (currentItemAmount, target.currentItem, target.currentItemAmount, other ?? source);
        var staysThere = home.currentItemAmount - (home == source ? amount : 0);
        if (staysThere > 0 || !slots.Contains(home) || !home.CheckItemCompatible(old)) return;

        Take(source, amount);
        target.SetItemInSlot(item, amount);
        home.SetItemInSlot(old, oldAmount);
        Carry(home, other is null ? oldAmount : 0);
    }

    void Carry(TSlot? source, int amount)
    {
        draggingObject?.Lifted = 0;
        draggingObject?.SetUI();
        draggingObject = amount > 0 && source?.currentItem is not null ? source : null;
        draggingObject?.Lifted = Math.Min(amount, draggingObject.currentItemAmount);
        draggingObject?.SetUI();
        carriedView.Active = draggingObject is not null;
        currentItemImage.Sprite = currentItem?.itemSO.itemSprite;
        currentItemStackDisplay.Text = $"{currentItemAmount}";
    }
}
