namespace Oreholm.Game;

// How rewards get into the chest, and how the chest comes back from its saved records.
public sealed partial class GameController
{
    public const int chestSlotsCounter = 32;

    /// <summary>Raised with what really entered the chest.</summary>
    public static readonly Signal<Item, int> OnChestItemAdded = new();
    public static readonly Signal OnInventorySynced = new();

    public readonly ItemSO tntSO = ItemsUtils.Require("TNT");

    readonly Dictionary<string, Enchantment> enchantmentsPresets = Enchantment.All.ToDictionary(enchantment => enchantment.Id);
    readonly Dictionary<string, PotionBonus> potionBonusPresets = PotionBonus.All.ToDictionary(bonus => bonus.name);

    public CraftingMenuGrid craftController => field ??= FindStation<CraftingMenuGrid>();
    public MeltingMenuGrid meltingController => field ??= FindStation<MeltingMenuGrid>();
    public BrewingMenu brewingController => field ??= FindStation<BrewingMenu>();
    public EnchantingMenu enchanceController => field ??= FindStation<EnchantingMenu>();

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    /// <summary>Grants all of an amount, or none of it and tells the player. A rest of 0 or less means that it fitted.</summary>
    public (int LeftOver, int LastIndex) AddItemToInventory(Item item, int amount)
    {
        if (!Chest.Fits((item.itemSO, amount)))
        {
            Chest.RefuseForRoom();
            return (amount, -1);
        }
        var result = Chest.AddItemToInventory(item, amount);
        Chest.SaveInventory();
        Log.Info($"Added to inventory: {item.itemSO.name} ({amount})");
        OnChestItemAdd(item, amount);
        return result;
    }

    public void OnChestItemAdd(Item? item, int itemAmount)
    {
        if (item is null) return;
        OnChestItemAdded.Raise(item, itemAmount);
        Log.Guard(() => AnalyticsInitializer.SendEvent("chestItemAdd", (item.itemSO.name, itemAmount)));
    }

    /// <summary>Rebuilds the chest and the equipment, but not its stats, from the saved progress.</summary>
    public void SyncInventory()
    {
        Chest.RemoveAll();
        foreach (var record in Progress.GetAllInventory())
        {
            var item = RestoreItem(record.item, record.enchantId, record.potionId, record.potionValue);
            if (item is not null && Chest.slots.ElementAtOrDefault(record.slot) is { } slot) slot.SetItemInSlot(item, record.value);
            else Log.Warning($"The saved \"{record.item}\" in slot {record.slot} doesn't exist and is skipped");
        }
        foreach (var record in Progress.GetAllEquipInventory())
        {
            var item = RestoreItem(record.name, record.enchantId, record.potionId, record.potionValue);
            if (item is not null && Chest.equipSlots.Find(slot => $"{slot.type}" == record.type) is { } slot) slot.SetItemInSlot(item, 1);
            else Log.Warning($"The saved \"{record.name}\" worn as {record.type} doesn't exist and is skipped");
        }
        OnInventorySynced.Raise();
    }

    /// <summary>An item as a saved record describes it. Null when there is no such item; unknown extras are left off.</summary>
    public Item? RestoreItem(string? name, string? enchantId = "", string? potionId = "", int potionValue = 0) =>
        ItemsUtils.Instance.GetItemByName(name) is { } definition
            ? new(definition, enchantmentsPresets.GetValueOrDefault(enchantId ?? ""),
                potionBonusPresets.GetValueOrDefault(potionId ?? ""), potionValue)
            : null;

    /// <summary>The amount in the saved chest, which may lag behind the one on screen.</summary>
    public int GetInventoryItemCount(string item) =>
        Progress.GetAllInventory().Where(record => record.item == item).Sum(record => record.value);

    public int GetEmptyChestSlots() => chestSlotsCounter - Progress.GetAllInventory().Count;

    T FindStation<T>() where T : Station => Node.Parent!.All<T>().Single();

    // Apart from the field's load: the chest and the stats of what is worn come back even when the field doesn't.
    void LoadInventory()
    {
        SyncInventory();
        foreach (var slot in Chest.equipSlots) slot.Equip(init: true);
    }
}
