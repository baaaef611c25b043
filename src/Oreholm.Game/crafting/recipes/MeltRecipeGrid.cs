/*
 * Describes a furnace recipe and finds the one that fits the slots. Matching walks All in table
 * order, so of two recipes with the same ore and fuel the earlier wins. Cells and Yield present
 * the recipe through the shared IRecipe interface.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>A furnace recipe: one ore and its fuel.</summary>
public sealed class MeltRecipeGrid : ITimedRecipe, IChecked
{
    public required string name;
    public required ItemSO resource, fuel, output;
    public int outputAmount = 1, fuelAmount = 1;

    /// <summary>Minutes.</summary>
    public required int duration;

    public static List<MeltRecipeGrid> All => Tables.Objects<MeltRecipeGrid>("Recipes/Melting");

    public ItemSO?[] Cells => [resource, fuel];
    public (ItemSO Item, int Amount) Yield => (output, outputAmount);
    string IRecipe.Name => name;
    int ITimedRecipe.Minutes => duration;

    /// <summary>
    /// The checks run in order and stop at the first message, so a recipe with several faults
    /// reports one at a time; null means that none was found.
    /// </summary>
    public string? Problem =>
        Recipes.SlotProblem(resource, ItemSO.Type.Ore)
        ?? Recipes.SlotProblem(fuel, ItemSO.Type.Fuel)
        ?? (fuelAmount == 1 ? null : "the fuel slot takes one unit, so the fuel amount must be 1")
        ?? Recipes.DurationProblem(duration)
        ?? Recipes.YieldProblem(output, outputAmount);

    /// <summary>The first recipe that the two slots satisfy.</summary>
    public static MeltRecipeGrid? Matching(ItemSO? resource, ItemSO? fuel, int fuelAmount) =>
        All.Find(recipe => recipe.resource == resource && recipe.fuel == fuel && fuelAmount >= recipe.fuelAmount);
}
