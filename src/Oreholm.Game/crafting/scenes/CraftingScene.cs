namespace Oreholm.Game;

/// <summary>Puts the four stations into the chest's window, and behind their buttons of the main screen.</summary>
public static class CraftingScene
{
    public static Node Build(MainScreen screen, CharacterInventoryManager chest)
    {
        var workbench = WorkbenchPanel.Build(chest.craftPanels);
        var furnace = FurnacePanel.Build(chest.craftPanels, screen.RowButton("OvenButton").Node);
        var stand = BrewingPanel.Build(chest.craftPanels, screen.RowButton("BrewingStandButton").Node);
        var table = EnchantingPanel.Build(chest.craftPanels);

        screen.RowButton("WorkbenchButton").Clicked += workbench.Open;
        screen.RowButton("OvenButton").Clicked += furnace.Open;
        screen.RowButton("BrewingStandButton").Clicked += stand.Open;
        screen.RowButton("EnchantingButton").Clicked += table.Open;
        chest.stationSlots.AddRange([.. workbench.inputs, workbench.resultSlot, .. furnace.inputs, .. stand.inputs, .. table.inputs]);

        var book = RecipeBook.Build(screen, workbench, stand);
        foreach (var button in chest.craftPanels.All<Button>().Where(button => button.Node.Name == "RecipesButton"))
            button.Clicked += book.Show;
        return new Node("Stations", workbench, furnace, stand, table, book);
    }

    public static Node Panel(InventoryType screen, params ReadOnlySpan<IElement?> content) =>
        new Node($"{screen}", content).Stretched().Hidden();

    /// <summary>A slot's name is the key under which its content is stored.</summary>
    public static T Input<T>(string name, float size, Func<SlotView, T> make, Sprite? outline = null) where T : StationSlot
    {
        var slot = SlotTemplate.Build(name, size, make, outline);
        slot.view.countsFrom = 2;
        return slot;
    }

    public static PickUpOnlySlot Result(float size) => Input("ResultSlot", size, view => new PickUpOnlySlot { view = view });

    public static KitButton RecipesButton() => Kit.TextButton("RecipesButton", ButtonFace.Wood, "Recipes.Title").Sized(280, 104);

    /// <summary>A small picture on a station's button of the main screen, which shows that it is at work.</summary>
    public static Node WorkMark(Node button, string sprite, Clip motion) =>
        button.AddChild(Kit.Icon(sprite, 58).Named("Working").At(Anchor.BottomRight, -42, 50).Playing(motion).Hidden()).Node;
}
