/*
 * Lays out the workbench window and connects it to its CraftingMenuGrid. The nine cells are made
 * first, because the same list is both drawn as a grid and handed over as the station's inputs.
 */
using static Oreholm.Game.CraftingScene;

namespace Oreholm.Game;

public static class WorkbenchPanel
{
    const float CellSize = 180;

    public static CraftingMenuGrid Build(Node panels)
    {
        // Cells run row by row from the top left, so index 4 is the middle one, whose equipment
        // CraftingMenuGrid.Make reads.
        List<StationSlot> cells =
            [.. Enumerable.Range(0, 9)
                .Select(index => Input($"GridSlot{index}", CellSize, view => new GridSlot { view = view, index = index }))];
        panels.AddChild(Panel(InventoryType.Workbench,
            Kit.Grid(3, new(CellSize), 12, [.. cells]).Docked(Anchor.Left, 8),
            Kit.Onward("icon_chevrons", 70).At(164, 0),
            RecipesButton().Sized(300, 104).Docked(Anchor.TopRight, -4, -18),
            Result(224).At(330, 0).As(out var result),
            Kit.ActionButton("CraftButton", "Workbench.Craft").Sized(300, 136).Docked(Anchor.BottomRight, -4, 16).Spending()
                .As(out var craft))
            // The grid keeps its own look: a recipe is laid out the same in every language.
            .Mirroring());

        var workbench = new CraftingMenuGrid { inputs = cells, resultSlot = result, craftButton = craft };
        // Handlers run in the order they are added, so the crafting is over before the ad is asked
        // for.
        craft.Clicked += workbench.Craft;
        craft.Clicked += () => AdsController.Instance.ShowInterstitial("CraftButton");
        return workbench.On("CraftingMenuGrid");
    }
}
