namespace Oreholm.Game.KitbagInventory;

/// <summary>A recipe of the brewing stand. A saved job knows it by <see cref="name"/>, analytics by <see cref="id"/>.</summary>
public sealed class PotionRecipe : ITimedRecipe, IChecked
{
    public required string name, id;
    public required ItemSO fuel, leftIngredient, centerIngredient, rightIngredient, result;
    public int outputAmount = 1;

    /// <summary>Minutes.</summary>
    public required int duration;

    public static List<PotionRecipe> All => Tables.Objects<PotionRecipe>("Recipes/Brewing");

    /// <summary>What the stand's slots accept, in the order of <see cref="Cells"/>.</summary>
    public static IReadOnlyList<ItemSO.Type> SlotTypes { get; } =
        [ItemSO.Type.PotionFuel, ItemSO.Type.PotionIngredient, ItemSO.Type.Bottle, ItemSO.Type.PotionIngredient];

    /// <summary>Fuel, left, centre and right.</summary>
    public ItemSO[] Cells => [fuel, leftIngredient, centerIngredient, rightIngredient];

    public (ItemSO Item, int Amount) Yield => (result, outputAmount);
    string IRecipe.Name => name;
    int ITimedRecipe.Minutes => duration;

    public string? Problem =>
        Cells.Zip(SlotTypes, Recipes.SlotProblem).FirstOrDefault(problem => problem is not null)
        ?? Recipes.DurationProblem(duration)
        ?? Recipes.YieldProblem(result, outputAmount);

    /// <summary>The first recipe that the four slots spell out.</summary>
    public static PotionRecipe? Matching(IReadOnlyList<ItemSO?> cells) => All.Find(recipe => cells.SequenceEqual(recipe.Cells));
}
