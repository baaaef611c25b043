namespace Oreholm.Driver;

public sealed partial class Player
{
    public CharacterInventoryManager Chest => App.Find<CharacterInventoryManager>()!;

    /// <summary>The first slot of the chest that holds an item.</summary>
    public CharacterInventorySlot SlotOf(string item) =>
        Chest.slots.Find(slot => slot.currentItem?.itemSO.name == item)
            ?? throw new InvalidOperationException($"There is no {item} in the chest.");

    /// <summary>A slot on screen by its node's name, or else the chest's slot of an item.</summary>
    public CharacterInventorySlot Slot(string slotOrItem) =>
        ItemsUtils.Instance.GetItemByName(slotOrItem) is null ? Find(slotOrItem).Require<CharacterInventorySlot>() : SlotOf(slotOrItem);

    /// <summary>
    /// Carries a stack to a slot, with the mouse or by holding a finger on it. Each end is a slot or an item in the chest.
    /// </summary>
    public Player Drag(string from, string to) => Carry(Slot(from), Slot(to));

    public Player Carry(CharacterInventorySlot from, CharacterInventorySlot to)
    {
        Press(from);
        if (UsesTouch) Wait(Chest.infoTime * 2 + 0.1);
        MoveTo(from.Node.WorldRect.Center + new Vector2(InputSystem.DragThreshold * 2, 0));
        if (to.scrollRect is { Vertical: true } list) list.Reveal(to.Node);
        return MoveTo(to.Node.WorldRect.Center).Release();
    }

    /// <summary>Opens the popup of an item in the open chest.</summary>
    public Player TapItem(string item) => Tap(Slot(item));

    /// <summary>Dismisses the announcement of a new item, if there is one.</summary>
    public Player GreetNewItem() => Sees("NewItemPopup") ? Tap("NewItemPopup/OkButton") : this;

    public Player CloseChest() => Tap("InventoryPopup/CloseButton");

    /// <summary>The item worn of a kind, or null.</summary>
    public Item? Worn(ItemSO.Type kind) => Chest.equipSlots.Single(slot => slot.type == kind).currentItem;

    /// <summary>Puts gear on, out of nowhere.</summary>
    public Player Wearing(params string[] gear) => With(() =>
    {
        foreach (var item in gear.Select(ItemsUtils.Require)) Chest.equipSlots.Single(slot => slot.type == item.type).Put(new(item), 1);
    });

    /// <summary>Fills every empty slot of the chest with a full stack of turf.</summary>
    public Player WithFullChest() => With(() =>
    {
        var turf = new Item(ItemsUtils.Require("Turf"));
        foreach (var slot in Chest.slots.Where(slot => slot.currentItem is null)) slot.SetItemInSlot(turf, turf.itemSO.stackLimit);
        Chest.SaveInventory();
    });
}
