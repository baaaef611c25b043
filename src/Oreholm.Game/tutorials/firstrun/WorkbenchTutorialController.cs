/*
 * Leads through three crafts in a row: a log into planks, planks into a stick, and planks with the
 * stick into a sword. Each round lays the items out, clicks the craft button, pauses on the result
 * and clears the grid. The parts are lazy iterators joined in order, so a layout looks for its
 * stacks only after the clearing before it. LayOut reserves the cells and holds the chest;
 * FreeGrid undoes the first after each layout, EndTutorial the second after the last craft.
 */
namespace Oreholm.Game;

/// <summary>The first run at the workbench: planks, a stick and a sword. Only the close button has a word.</summary>
public sealed class WorkbenchTutorialController
{
    /// <summary>
    /// Cell indexes three apart: counted from 0 by rows in a grid three wide, they form the middle
    /// column.
    /// </summary>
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

    public IEnumerable<Step> Steps()
    {
        foreach (var step in RunTutorial()) yield return step;
        yield return RunSecondStep();
        foreach (var step in RunThirdStep()) yield return step;
        yield return RunFourthStep();
        foreach (var step in RunFifthStep()) yield return step;
        yield return RunSixthStep();
        foreach (var step in RunLastStep()) yield return step;
        EndTutorial();
    }

    IEnumerable<Step> RunTutorial() => LayOut(CharacterInventorySlot.OnGridPlaced, (Middle, log));

    static Step RunSecondStep() => Craft(stage: 12);

    IEnumerable<Step> RunThirdStep() => Admire(stage: 13)
        .Concat(LayOut(CraftingMenuGrid.OnStickReadyCraft, (Middle, plank), (Bottom, plank)));

    static Step RunFourthStep() => Craft(stage: 14);

    IEnumerable<Step> RunFifthStep() => Admire(stage: 15)
        .Concat(LayOut(CraftingMenuGrid.OnSwordReadyCraft, (Top, plank), (Middle, plank), (Bottom, stick)));

    static Step RunSixthStep() => Craft(stage: 16);

    IEnumerable<Step> RunLastStep()
    {
        foreach (var step in Admire(stage: 17)) yield return step;
        yield return Step.ClickThrough(Aim.At(closeButton), "Tutorial.WorkbenchClose", InventoryTutorialController.StackOf(sword));
    }

    static void EndTutorial()
    {
        Tutorial.Stage(18);
        InventoryTutorialController.HoldChest(false);
    }

    static void Reserve(GridSlot cell, ItemSO? item, bool open)
    {
        (cell.allowedItem, cell.interactable) = (item, open);
        cell.ShowGhost(item);
    }

    /// <summary>The finger shows one move at a time, but the cells may be filled in any order.</summary>
    static IEnumerable<Step> LayOut(Signal ready, params (int Cell, ItemSO Item)[] pattern)
    {
        InventoryTutorialController.HoldChest(true);
        // A cell outside the pattern gets no item and is closed. For the sword, cells 1 and 4 take
        // a plank, 7 takes the stick, and the rest stay shut. Naming a cell twice in a pattern
        // would throw here.
        var wanted = pattern.ToDictionary();
        foreach (var cell in Cells) Reserve(cell, wanted.GetValueOrDefault(cell.index), open: wanted.ContainsKey(cell.index));

        // Listening starts before the first move, so the signal ends the loop whichever move
        // raises it.
        for (var isReady = Cue.Raised(ready); !isReady();)
        {
            // Empty cells come first, each after the stack that fills it, because the guide
            // watches the first aim. With a plank in cell 4 of the stick pattern, the aims are the
            // plank stack, cell 7, then cell 4 only lit. A missing stack makes StackOf throw, and
            // the guide gives up.
            Aim[] moves =
            [
                .. Cells.Where(cell => cell is { allowedItem: not null, currentItem: null })
                    .SelectMany(cell => (Aim[])[InventoryTutorialController.StackOf(cell.allowedItem!), Aim.At(cell)]),
                .. Cells.Where(cell => cell.currentItem is not null).Select(cell => Aim.At(cell).OnlyLit),
            ];
            // Two lit stacks can trade places, and the finger must then find them again.
            var (isPlaced, stacks) = (Cue.Raised(CharacterInventorySlot.OnGridPlaced), Stacks.ToList());
            yield return new(Gesture.Drag, null, moves) { Until = () => isPlaced() || !Stacks.SequenceEqual(stacks) };
        }
        FreeGrid();
    }

    static Step Craft(int stage)
    {
        Tutorial.Stage(stage);
        return Step.Click(Aim.At(Workbench.craftButton), null, Aim.At(Workbench.resultSlot));
    }

    /// <summary>A moment to see what was made, before the grid is cleared.</summary>
    static IEnumerable<Step> Admire(int stage)
    {
        Tutorial.Stage(stage);
        // For a step without aims, the guide looks at the middle of the screen. Were the popup not
        // named as the step's own, a window open there would count as foreign, and the 0.6 seconds
        // wouldn't run.
        yield return Step.Pause(AdmiringSeconds) with { Popup = CharacterInventoryManager.Instance.inventoryMain };

        Workbench.ClearGrid();
        CharacterInventoryManager.Instance.SaveInventory();
    }
}
