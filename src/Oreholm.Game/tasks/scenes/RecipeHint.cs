/*
 * Builds the hint's dialog with a crafting station and a melting station, and a RecipePanel that
 * receives their slots. Both stations are stretched over the same area, so only one can be read at
 * a time. The close button is handed out without a handler, for the caller to bind.
 */
namespace Oreholm.Game;

/// <summary>The panel that shows how a task's item is made.</summary>
public static class RecipeHint
{
    const float Cell = 150;

    public static RecipePanel Build(out KitButton close)
    {
        // Names count from 1 but the array from 0, so "Cell 1" is craftingGrid[0].
        var grid = Enumerable.Range(1, QuestRecipe.Cells).Select(number => Slot($"Cell {number}")).ToArray();
        var (resource, fuel) = (Slot("Resource Slot"), Slot("Fuel Slot"));
        // Three cells of 150 with gaps of 10 make 470. With the arrow of 64, the result of 180 and
        // two gaps of 34, the row is 782 wide, within the inset's 830.
        var crafting = Station("Crafting Content", "Tasks.AtWorkbench",
            Kit.Grid(3, new(Cell), 10, [.. grid.Select(NodeOf)]).Named("Crafting Grid"), out var crafted);
        var melting = Station("Melting Content", "Tasks.InFurnace",
            Kit.Column(20, NodeOf(resource), Kit.Icon("icon_heat", 110).Playing(Motions.Pulse), NodeOf(fuel)), out var melted);

        var popup = Kit.Dialog("Recipe Panel", "Tasks.Hint", 940, 920,
            Kit.Heading(44).Sized(820, 64).Docked(Anchor.Top, 0, -78).As(out var title), crafting, melting);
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

    static Node Station(string name, string advice, Node inputs, out RecipePanel.Slot result)
    {
        result = Slot("Result Slot");
        return new Node(name,
            Kit.Inset(Kit.Row(34, inputs, Kit.Icon("icon_right", 64),
                NodeOf(result).Sized(180).Holding(Kit.Picture(Shapes.Highlight).Stretched(-4))))
                .Sized(830, 520).At(0, -4),
            Kit.Body(34).Translating(advice).Sized(820, 120).Docked(Anchor.Bottom, 0, 18)).Stretched();
    }

    static RecipePanel.Slot Slot(string name)
    {
        Kit.Slot(Cell,
            Kit.Picture(null, "Item Image").Stretched(16).As(out var picture),
            Kit.Text(42, align: TextAlign.Right).Named("Stack Text").Sized(120, 54).Docked(Anchor.BottomRight, -12, 4)
                .As(out var amount)).Named(name);
        return new(picture, amount);
    }

    /// <summary>
    /// Relies on the picture being a direct child of the slot's node: a wrapper put round it in
    /// Slot would be returned instead.
    /// </summary>
    static Node NodeOf(RecipePanel.Slot slot) => slot.Picture.Node.Parent!;
}
