namespace Oreholm.Game.KitbagInventory;

/// <summary>A workbench recipe. Places are exact, and a cell that names nothing must stay empty.</summary>
public sealed class RecipeGrid : IRecipe, IChecked
{
    public required string name;
    public ItemSO? topLeft, topMiddle, topRight, middleLeft, middle, middleRight, bottomLeft, bottomMiddle, bottomRight;
    public required ItemSO output;
    public int outputAmount = 1;

    public static List<RecipeGrid> All => Tables.Objects<RecipeGrid>("Recipes");

    public string localizationKey => output.localizationKey;

    /// <summary>The nine cells, row by row from the top left.</summary>
    public ItemSO?[] Cells => [topLeft, topMiddle, topRight, middleLeft, middle, middleRight, bottomLeft, bottomMiddle, bottomRight];

    public (ItemSO Item, int Amount) Yield => (output, outputAmount);
    string IRecipe.Name => name;

    public string? Problem =>
        Cells.All(cell => cell is null) ? $"\"{name}\" has no ingredients" : Recipes.YieldProblem(output, outputAmount);

    /// <summary>The first recipe that the nine cells spell out.</summary>
    public static RecipeGrid? Matching(IReadOnlyList<ItemSO?> cells) => All.Find(recipe => recipe.Cells.SequenceEqual(cells));
}
