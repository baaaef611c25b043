/*
 * Keeps the lists of the progress record, whose entries are matched by id, name, type or slot. Ids
 * enter through AddOnce, and keyed records are changed by Replace, which puts a new value at the
 * end of the list. Both finish in SaveAndTell, so the record is pending in StoredSettings before
 * ProgressUpdate is raised, and signals of a single event follow after that. ClearInventory and
 * SaveInventoryItem bypass this path and leave saving to their caller.
 */
namespace Oreholm.Game;

// The lists of ids and of keyed records. A changed record is always the last of its list.
public sealed partial class UserProgress
{
    // The stored record's own limit, whatever the item's is.
    const int StoredStackLimit = 64;

    public bool IsSaleExpired(string id) => expiredSales.Contains(id);

    public bool IsItemSeen(string id) => seenItems.Contains(id);

    public bool IsItemPurchased(string id) => purchasedItems.Contains(id);

    public bool IsButtonUnlocked(string name) => unlockedButtons.Contains(name);

    /// <summary>
    /// Returns the list itself, so a change made to it by the caller alters the record without
    /// saving it.
    /// </summary>
    public List<string> GetAllUnlockedButtons() => unlockedButtons;

    public List<string> GetAllPurchasedItems() => purchasedItems;

    public void OnSaleExpired(string id) => AddOnce(expiredSales, id);

    public void OnItemSeen(ItemSO item)
    {
        // AddOnce runs first, so an item seen during the tutorial is recorded without a signal and
        // raises none later either.
        if (AddOnce(seenItems, item.name) && tutorialPassed) OnNewItemSeen.Raise(item);
    }

    public void AddBlockToSeen(ItemSO item) => AddOnce(seenItems, item.name);

    public void OnItemPurchased(string id, bool consumable)
    {
        // A consumable skips AddOnce: it is never recorded here, and the signal comes at each
        // purchase instead of only the first.
        if (consumable || AddOnce(purchasedItems, id)) OnNewItemPurchased.Raise(id);
    }

    public void RemovePurchasedItem(string id)
    {
        // Saves without raising ProgressUpdate, and only if something was removed.
        if (purchasedItems.RemoveAll(owned => owned == id) > 0) Save();
    }

    public void OnButtonUnlock(ItemSO item)
    {
        // Both overloads share one list, so whichever runs first for a name turns the other into a
        // no-op, its signal included.
        if (!AddOnce(unlockedButtons, item.name)) return;
        App.Current.Root.All<ButtonItemActivator>().Find(button => button.Node.Name == item.name)?.Activate(true);
        ButtonUnlocked.Raise(item);
    }

    public void OnButtonUnlock(string name)
    {
        if (AddOnce(unlockedButtons, name)) ButtonNameUnlocked.Raise(name);
    }

    /// <summary>
    /// Without a match this is the default struct, with a null id and zero counts, which
    /// CountMysteryChest relies on to start counting.
    /// </summary>
    public MysteryChest GetCurrentMysteryChest() => mysteryChests.Find(IsCurrent);

    /// <summary>Makes sure the current chest has its record. One that has it is left where it is.</summary>
    public void OnMysteryChestInit()
    {
        if (!mysteryChests.Exists(IsCurrent)) CountMysteryChest(bought: 0, expired: 0);
    }

    public void OnMysteryChestBuy()
    {
        CountMysteryChest(bought: 1, expired: 0);
        Log.Info("MC OnMysteryChestBuy ");
    }

    public void OnMysteryChestExpire() => CountMysteryChest(bought: 0, expired: 1);

    public int GetMonsterDefeatCount(string id) => monsters.Find(monster => monster.id == id).value;

    /// <summary>
    /// The new count is worked out before Replace drops the old record: a stored 3 becomes 4, and a
    /// missing record counts as 0 and becomes 1.
    /// </summary>
    public void OnMonsterKilled(MonsterPreset monster) =>
        Replace(monsters, record => record.id == monster.Id, new(monster.Id, GetMonsterDefeatCount(monster.Id) + 1));

    public List<EquipItem> GetAllEquipInventory() => equipItems;

    public void OnItemEquip(string name, string type, string enchantmentId, string potionId, int potionValue) =>
        Replace(equipItems, worn => worn.type == type, new(name, type, enchantmentId, potionId, potionValue));

    /// <summary>
    /// A null replacement only removes. It saves and raises ProgressUpdate even if nothing of that
    /// type was worn.
    /// </summary>
    public void OnItemUnequip(string type) => Replace(equipItems, worn => worn.type == type, null);

    public List<InventoryItem> GetAllInventory() => inventoryItems;

    /// <summary>The start of a rewrite of the chest; <see cref="SaveInventoryItem"/> fills it and one <see cref="Save"/> ends it.</summary>
    public void ClearInventory() => inventoryItems.Clear();

    public void SaveInventoryItem(string name, int slot, int value, string enchantmentId, string potionEffectId, int potionEffectValue) =>
        inventoryItems.Add(new(name, slot, value, enchantmentId, potionEffectId, potionEffectValue));

    /// <summary>Adds to the first stack of the item that has room, which moves to the given slot, or else starts a stack there.</summary>
    public void SetInventoryItem(string name, int slot, int value, string enchantmentId, string potionEffectId, int potionEffectValue)
    {
        // With a limit of 64, a stack of 60 takes 4 more but not 5. Only name and amount are
        // compared; the merged stack takes the enchantment and potion passed in.
        Predicate<InventoryItem> hasRoom = stack => stack.item == name && stack.value + value <= StoredStackLimit;
        var total = inventoryItems.Find(hasRoom).value + value;
        Replace(inventoryItems, hasRoom, new(name, slot, total, enchantmentId, potionEffectId, potionEffectValue));
    }

    /// <summary>Takes an amount out of the stack in a slot.</summary>
    public void GetInventoryItem(string item, int slot, int value, string enchantmentId, string potionEffectId, int potionEffectValue)
    {
        Predicate<InventoryItem> inSlot = stack => stack.slot == slot;
        // An empty slot ends here, without a save or a ProgressUpdate.
        if (!inventoryItems.Exists(inSlot)) return;
        // Taking 3 from 10 leaves a stack of 7; taking 10 or more leaves none, so the record goes.
        var rest = inventoryItems.Find(inSlot).value - value;
        Replace(inventoryItems, inSlot, rest > 0 ? new(item, slot, rest, enchantmentId, potionEffectId, potionEffectValue) : null);
    }

    public BuildingState GetBuildingState(string name) => buildings.Find(building => building.name == name);

    public CollectibleBuildingState GetCollectibleBuildingState(string name) =>
        collectibleBuildings.Find(building => building.name == name);

    public void SetBuildingState(string name, bool isBuilt, int bricks) =>
        Replace(buildings, building => building.name == name, new(name, isBuilt, bricks));

    public void SetCollectibleBuildingState(string name, bool isBuilt, int bricks, int resources) =>
        Replace(collectibleBuildings, building => building.name == name, new(name, isBuilt, bricks, resources));

    static bool IsCurrent(MysteryChest chest) => chest.id == MysteryChestController.Instance.CurrentId;

    void CountMysteryChest(int bought, int expired)
    {
        var (id, old) = (MysteryChestController.Instance.CurrentId, GetCurrentMysteryChest());
        Replace(mysteryChests, IsCurrent, new(id, old.boughtCount + bought, old.expiredCount + expired));
    }

    /// <summary>
    /// True only when the id is new, which callers use to raise their signals once.
    /// </summary>
    bool AddOnce(List<string> ids, string id)
    {
        if (ids.Contains(id)) return false;
        ids.Add(id);
        SaveAndTell();
        return true;
    }

    void Replace<T>(List<T> records, Predicate<T> isOld, T? replacement) where T : struct
    {
        // FindIndex gives -1 when nothing matches, and then the replacement is simply added. Only
        // the first match is removed.
        if (records.FindIndex(isOld) is >= 0 and var index) records.RemoveAt(index);
        if (replacement is { } record) records.Add(record);
        SaveAndTell();
    }
}
