namespace Oreholm.Game.KitbagInventory;

/// <summary>The player's chest. What the player does in it is saved at once; other callers end with <see cref="SaveInventory"/>.</summary>
public sealed partial class CharacterInventoryManager : SceneSingleton<CharacterInventoryManager>
{
    public required List<CharacterInventorySlot> slots;
    public required List<EquipSlot> equipSlots;

    static GameController Hub => GameController.Instance;

    /// <summary>A rest above 0 is what did not fit; what did stays in.</summary>
    public (int LeftOver, int LastIndex) AddItemToInventory(Item item, int amount) => slots.Fill(item, amount);

    /// <summary>Adds all of an amount, or none of it.</summary>
    public bool TryStore(Item item, int amount) => Fits((item.itemSO, amount)) && AddItemToInventory(item, amount).LeftOver <= 0;

    /// <summary>Whether all of these together would fit.</summary>
    public bool Fits(params IEnumerable<(ItemSO Item, int Amount)> grants) => FreeSpaceAmount() >= grants
        .GroupBy(grant => grant.Item, grant => grant.Amount)
        .Sum(grant =>
        {
            var limit = grant.Key.stackLimit;
            var rest = grant.Sum() - Holding(grant.Key).Sum(slot => limit - slot.currentItemAmount);
            return (Math.Max(rest, 0) + limit - 1) / limit;
        });

    /// <summary>Takes from the item's stacks in slot order, as much as there is.</summary>
    public static void RemoveItemFromInventory(ItemSO item, int amount) => Instance.Holding(item).Drain(amount);

    public static void RemoveItemFromInventory(CharacterInventorySlot slot, int amount) =>
        slot.SetItemInSlot(slot.currentItem, slot.currentItemAmount - amount);

    public int GetItemCount(ItemSO item) => Holding(item).Sum(slot => slot.currentItemAmount);

    public int GetItemAmount(ItemSO item) => GetItemCount(item);

    public bool CheckItem(ItemSO item, int amount) => GetItemCount(item) >= amount;

    public bool HasFreeSpace(int emptySlots = 1) => FreeSpaceAmount() >= emptySlots;

    public int FreeSpaceAmount() => slots.Count(slot => slot.currentItem is null);

    public void RemoveAll() => slots.ForEach(slot => slot.SetItemInSlot(null, 0));

    public EquipSlot? GetEquippedSword() => Wearing(ItemSO.Type.Weapon);

    public EquipSlot? GetEquippedBow() => Wearing(ItemSO.Type.Bow);

    /// <summary>Takes everything off and throws it away, without telling analytics.</summary>
    public void RemoveEquipment()
    {
        foreach (var slot in equipSlots)
        {
            if (slot.currentItem is { } worn) slot.Unequip(worn, init: true);
            slot.SetItemInSlot(null, 0);
        }
    }

    public void RefuseForRoom() => Hub.Refuse("Notifications.NotEnoughSpaceChest", Hub.chestDeclineSfx);

    protected override void OnCreate()
    {
        BindWindow();
        LoadStationItems();
    }

    EquipSlot? Wearing(ItemSO.Type kind) => equipSlots.Find(slot => slot.currentItem?.itemSO.type == kind);

    IEnumerable<CharacterInventorySlot> Holding(ItemSO item) => slots.Where(slot => slot.currentItem?.itemSO == item);
}
