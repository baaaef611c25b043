/*
 * Indexes the recipes by their output, so that Plan can work backwards from a wanted item.
 */
namespace Oreholm.Tools;

/// <summary>The recipes of all three stations, by what they make.</summary>
static class Cookbook
{
    static readonly AppLocal<ILookup<ItemSO, IRecipe>> ByOutput =
        new(() => RecipeGrid.All.Concat<IRecipe>(MeltRecipeGrid.All).Concat(PotionRecipe.All).ToLookup(recipe => recipe.Yield.Item));

    /// <summary>
    /// An item that nothing makes gives an empty sequence, not an exception.
    /// </summary>
    public static IEnumerable<IRecipe> For(ItemSO item) => ByOutput.Value[item];

    public static bool HasStationFor(IRecipe recipe) =>
        recipe is RecipeGrid || UserProgress.Current.IsButtonUnlocked(recipe is PotionRecipe ? "BrewingStandButton" : "OvenButton");
}
