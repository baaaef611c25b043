namespace Oreholm.Game.KitbagInventory;

// The chest and what lies on the stations are always written together, so that an item is stored in exactly one place.
public sealed partial class CharacterInventoryManager
{
    const string StationItemsKey = "StationItems";

    /// <summary>The stations' slots whose content has no other record. They are stored by the names of their nodes.</summary>
    public readonly List<CharacterInventorySlot> stationSlots = [];

    public void SaveInventory()
    {
        var progress = UserProgress.Current;
        progress.ClearInventory();
        foreach (var stack in slots.Where(slot => slot.currentItem is not null).Select(RecordOf))
            progress.SaveInventoryItem(stack.item!, stack.slot, stack.value, stack.enchantId!, stack.potionId!, stack.potionValue);
        progress.Save();

        var lying = stationSlots.Where(slot => slot.currentItem is not null).ToDictionary(slot => slot.Node.Name, RecordOf);
        if (lying.Count > 0) StoredSettings.Current.SetRecord(StationItemsKey, lying);
        else StoredSettings.Current.DeleteKey(StationItemsKey);
    }

    static UserProgress.InventoryItem RecordOf(CharacterInventorySlot slot)
    {
        var item = slot.currentItem!;
        return new(item.itemSO.name, slot.index, slot.currentItemAmount,
            item.enchantment?.Id ?? "", item.potionBonus?.name ?? "", item.potionBonusValue);
    }

    void LoadStationItems()
    {
        var lying = StoredSettings.Current.GetRecord<Dictionary<string, UserProgress.InventoryItem>>(StationItemsKey);
        foreach (var slot in stationSlots)
            if (lying.TryGetValue(slot.Node.Name, out var record))
                slot.SetItemInSlot(Hub.RestoreItem(record.item, record.enchantId, record.potionId, record.potionValue), record.value);
    }
}
