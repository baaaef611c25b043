/*
 * Builds the hint dialog with two stations, a workbench grid and a furnace column, each ending in
 * an arrow and a result slot. Build makes the input slots, Station frames them and adds the
 * result, and a RecipePanel receives all the slots to fill. Both stations are stretched over the
 * same area, so showing them together would overlap them.
 */
namespace Oreholm.Game;

/// <summary>The panel that shows how a task's item is made.</summary>
public static class RecipeHint
{
    const float Cell = 150;

    public static RecipePanel Build(out KitButton close)
    {
        // The names count from 1 but the array from 0, so grid[0] is "Cell 1". The same array
        // fills the three-column grid and the panel, which keeps both in one order.
        var grid = Enumerable.Range(1, QuestRecipe.Cells).Select(number => Slot($"Cell {number}")).ToArray();
        var (resource, fuel) = (Slot("Resource Slot"), Slot("Fuel Slot"));
        var crafting = Station("Crafting Content", "Tasks.AtWorkbench",
            Kit.Grid(3, new(Cell), 10, grid).Named("Crafting Grid"), out var crafted);
        var melting = Station("Melting Content", "Tasks.InFurnace",
            Kit.Column(20, resource, Kit.Icon("icon_flame", 110).Playing(Motions.Pulse), fuel), out var melted);

        var popup = Kit.Dialog("Recipe Panel", "Tasks.Hint", 940, 920,
            Kit.Heading(44).Sized(820, 64).Docked(Anchor.Top, 0, -78).As(out var title), crafting, melting);
        // The button gets no action here; the caller ties the out value to the panel's hiding.
        close = popup.Window!.AddChild(Kit.CloseButton(null));
        return popup.Node.Add(new RecipePanel
        {
            popup = popup,
            title = title,
            CraftingContent = crafting,
            MeltingContent = melting,
            craftingGrid = grid,
            CraftingResultSlot = crafted,
            MeltingResultSlot = melted,
            resourceSlot = resource,
            fuelSlot = fuel,
        });
    }

    static Node Station(string name, string advice, Node inputs, out StackView result)
    {
        result = Slot("Result Slot", 180);
        return new Node(name,
            Kit.Inset(Kit.Row(34, inputs, Kit.Arrow(onward: true, 64), result.Holding(Kit.Picture(Shapes.Highlight).Stretched(-4))).Mirroring())
                .Sized(830, 520).At(0, -4),
            Kit.Body(34).Translating(advice).Sized(820, 120).Docked(Anchor.Bottom, 0, 18)).Stretched();
    }

    static StackView Slot(string name, float size = Cell)
    {
        var slot = Kit.Stack(name, size);
        (slot.Icon.Node.Name, slot.Amount.Node.Name) = ("Item Image", "Stack Text");
        return slot;
    }
}
