namespace Oreholm.Game.KitbagInventory;

/// <summary>What a station and the recipe book need to know of any recipe.</summary>
public interface IRecipe
{
    string Name { get; }

    /// <summary>What each of the station's input slots must hold.</summary>
    ItemSO?[] Cells { get; }
    (ItemSO Item, int Amount) Yield { get; }
}

public interface ITimedRecipe : IRecipe
{
    int Minutes { get; }
}

/// <summary>The rules that the recipes of all three stations share.</summary>
static class Recipes
{
    /// <summary>Whether the slots are on the way to a recipe: empty ones never contradict it.</summary>
    public static bool Allows(IReadOnlyList<ItemSO?> wanted, IReadOnlyList<ItemSO?> placed) =>
        wanted.Zip(placed).All(cell => cell.Second is null || cell.Second == cell.First);

    public static string? SlotProblem(ItemSO item, ItemSO.Type accepted) =>
        item.type == accepted ? null : $"\"{item}\" is of the kind {item.type}, but its slot takes only {accepted}";

    public static string? DurationProblem(int minutes) =>
        minutes is > 0 and < 60 ? null : "a job must take 1 to 59 minutes, because the timers show no hours";

    public static string? YieldProblem(ItemSO output, int amount) =>
        amount >= 1 && amount <= output.stackLimit ? null : $"the result slot holds 1 to {output.stackLimit} of \"{output}\"";
}
