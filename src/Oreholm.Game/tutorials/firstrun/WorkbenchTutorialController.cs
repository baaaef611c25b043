namespace Oreholm.Game;

/// <summary>The first run at the workbench: planks, a stick and a sword.</summary>
public sealed class WorkbenchTutorialController
{
    const int Top = 1, Middle = 4, Bottom = 7;
    const float AdmiringSeconds = 0.6f;

    public required ItemSO log, plank, stick, sword;
    public required Node closeButton;

    static CraftingMenuGrid Workbench => GameController.Instance.craftController;
    static IEnumerable<GridSlot> Cells => Workbench.inputs.OfType<GridSlot>();
    static IEnumerable<Item?> Stacks => CharacterInventoryManager.Instance.slots.Select(slot => slot.currentItem);

    public static void FreeGrid()
    {
        foreach (var cell in Cells) Reserve(cell, null, open: true);
    }

    public IEnumerable<Step> Steps() =>
        LayOut("Tutorial.PlaceLog", CharacterInventorySlot.OnGridPlaced, (Middle, log))
        .Concat(Craft("Tutorial.CraftPlanks", readyStage: 12, craftedStage: 13))
        .Concat(LayOut("Tutorial.PlacePlanks", CraftingMenuGrid.OnStickReadyCraft, (Middle, plank), (Bottom, plank)))
        .Concat(Craft("Tutorial.CraftStick", readyStage: 14, craftedStage: 15))
        .Concat(LayOut("Tutorial.PlaceSword", CraftingMenuGrid.OnSwordReadyCraft, (Top, plank), (Middle, plank), (Bottom, stick)))
        .Concat(Craft("Tutorial.CraftSword", readyStage: 16, craftedStage: 17))
        .Concat(Leave());

    static void Reserve(GridSlot cell, ItemSO? item, bool open)
    {
        (cell.allowedItem, cell.interactable) = (item, open);
        cell.ShowGhost(item);
    }

    /// <summary>The finger shows one move at a time, but the cells may be filled in any order.</summary>
    static IEnumerable<Step> LayOut(string message, Signal ready, params (int Cell, ItemSO Item)[] pattern)
    {
        InventoryTutorialController.HoldChest(true);
        var wanted = pattern.ToDictionary();
        foreach (var cell in Cells) Reserve(cell, wanted.GetValueOrDefault(cell.index), open: wanted.ContainsKey(cell.index));

        for (var isReady = Cue.Raised(ready); !isReady();)
        {
            Aim[] moves =
            [
                .. Cells.Where(cell => cell is { allowedItem: not null, currentItem: null })
                    .SelectMany(cell => (Aim[])[InventoryTutorialController.StackOf(cell.allowedItem!), Aim.At(cell)]),
                .. Cells.Where(cell => cell.currentItem is not null).Select(cell => Aim.At(cell).OnlyLit),
            ];
            // Two lit stacks can trade places, and the finger must then find them again.
            var (isPlaced, stacks) = (Cue.Raised(CharacterInventorySlot.OnGridPlaced), Stacks.ToList());
            yield return new(Gesture.Drag, message, moves) { Until = () => isPlaced() || !Stacks.SequenceEqual(stacks) };
        }
        FreeGrid();
    }

    static IEnumerable<Step> Craft(string message, int readyStage, int craftedStage)
    {
        Tutorial.Stage(readyStage);
        yield return Step.Click(Aim.At(Workbench.craftButton), message, Aim.At(Workbench.resultSlot, margin: 90));

        Tutorial.Stage(craftedStage);
        yield return Step.Pause(AdmiringSeconds) with { Popup = CharacterInventoryManager.Instance.inventoryMain };

        Workbench.ClearGrid();
        CharacterInventoryManager.Instance.SaveInventory();
    }

    IEnumerable<Step> Leave()
    {
        yield return Step.Click(Aim.AtCorner(closeButton), "Tutorial.WorkbenchClose", InventoryTutorialController.StackOf(sword));

        Tutorial.Stage(18);
        InventoryTutorialController.HoldChest(false);
    }
}
