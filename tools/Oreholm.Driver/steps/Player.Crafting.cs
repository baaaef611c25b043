namespace Oreholm.Driver;

public sealed partial class Player
{
    public Player WithStations() => WithUnlocked("OvenButton", "BrewingStandButton", "EnchantingButton");

    /// <summary>Leafs through the open station's recipe book for a recipe, and picks it.</summary>
    public Player PickRecipe(string recipe)
    {
        Tap("RecipesButton");
        foreach (var page in App.Root.All<RecipesController>()[0].pages)
            if (page.Tab.Active && !Sees($"RecipesPopup/{recipe}")) Tap(page.Tab);
        return Tap($"RecipesPopup/{recipe}");
    }

    /// <summary>Drags onto each ghost of the open station what it pictures.</summary>
    public Player FillGhosts()
    {
        var slots = Find("Panels").All<StationSlot>();
        foreach (var slot in slots.Where(slot => slot is { IsRunning: true, helperImage.Active: true } and not PickUpOnlySlot))
            Carry(Chest.slots.First(stack => stack.currentItem?.itemSO.itemSprite == slot.helperImage.Sprite), slot);
        return this;
    }

    /// <summary>Crafts by the book on the open workbench. The result is left in its slot.</summary>
    public Player Craft(string recipe) => PickRecipe(recipe).FillGhosts().Tap("CraftButton");

    /// <summary>Starts a job on the open furnace.</summary>
    public Player Smelt(string ore, string fuel) => Drag(ore, to: "ResourceSlot").Drag(fuel, to: "FuelSlot").Tap("MeltButton");

    /// <summary>Starts a job by the book on the open brewing stand.</summary>
    public Player Brew(string recipe) => PickRecipe(recipe).FillGhosts().Tap("BrewButton");

    /// <summary>Adds what a recipe takes to the chest.</summary>
    public Player WithIngredients(IRecipe recipe) => WithItems([.. recipe.Cells.OfType<ItemSO>().Select(item => (item.name, 1))]);
}
