/*
 * Adapts the shared station behaviour to four stations, which differ in where their slots come
 * from and in what goes back to the chest on closing. The inherited OnClose calls ClearGrid; three
 * stations override it to return their contents through MoveBack and then let their menu check its
 * slots again. The oven keeps the empty ClearGrid, so its contents stay.
 */
namespace Oreholm.Game.KitbagInventory;

public sealed class WorkbenchInventoryManager : StationInventoryManager<WorkbenchInventoryManager, WorkbenchInventorySlot>
{
    public required CraftingMenuGrid craftingMenu;

    protected override float LayoutDelay => 0.25f;

    public void RemoveItemFromInventory(ItemSO item, int amount) => slots.Where(slot => slot.currentItem?.itemSO == item).Drain(amount);

    public override void ClearGrid()
    {
        // Ingredients go back without the OnStored call that the result gets. They also come
        // first, so they claim scarce chest room before the result does.
        foreach (var cell in craftingMenu.inputs) MoveBack(cell, announced: false);
        MoveBack(craftingMenu.resultSlot);
        craftingMenu.CheckRecipes();
    }

    protected override void OnLaidOut() => craftingMenu.resultSlot.Sized(craftingMenu.resultSlot.Node.Size.X);
}

/// <summary>Leaves what lies in the furnace there.</summary>
public sealed class OvenInventoryManager : StationInventoryManager<OvenInventoryManager, OvenInventorySlot>
{
    public required Node equipParent;

    public List<EquipSlot> equipSlots { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        equipSlots.AddRange(IncludedUnder<EquipSlot>(equipParent));
        equipSlots.ForEach(slot => slot.Selected = false);
    }
}

public sealed class BrewingInventoryManager : StationInventoryManager<BrewingInventoryManager, BrewingInventorySlot>
{
    public required Func<BrewingInventorySlot> slotTemplate;
    public required BrewingMenu brewingMenu;

    public override void ClearGrid()
    {
        // A running brew holds on to its inputs, even when the window closes.
        if (brewingMenu.BrewingInProgress) return;
        // Here the result claims room first; a stack that doesn't fit whole stays in its slot.
        MoveBack(brewingMenu.resultSlot);
        foreach (var input in brewingMenu.inputs) MoveBack(input);
        brewingMenu.CheckPotions();
    }

    protected override IEnumerable<BrewingInventorySlot> GatherSlots() => CopiesOf(slotTemplate);
}

public sealed class EnchantingInventoryManager : StationInventoryManager<EnchantingInventoryManager, EnchantingInventorySlot>
{
    public required Func<EnchantingInventorySlot> slotTemplate;
    public required EnchantingMenu enchantingMenu;

    /// <summary>
    /// Items returned by MoveBack pass through AddItemToInventory too, so this keeps them from
    /// being reported as seen.
    /// </summary>
    protected override bool MarksItemsSeen => false;

    public override void ClearGrid()
    {
        MoveBack(enchantingMenu.itemSlot);
        enchantingMenu.CheckEnchantments();
    }

    protected override IEnumerable<EnchantingInventorySlot> GatherSlots() => CopiesOf(slotTemplate);
}

// A manager tells its own slots from others by their class.
public sealed class OvenInventorySlot : CharacterInventorySlot;

public sealed class BrewingInventorySlot : CharacterInventorySlot;

public sealed class EnchantingInventorySlot : CharacterInventorySlot;
