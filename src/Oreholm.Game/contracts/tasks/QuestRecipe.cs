namespace Oreholm.Game;

/// <summary>A picture of an ingredient. The default is an empty cell.</summary>
public readonly record struct QuestResource(Sprite? Sprite, int Count);

/// <summary>A station's recipe as a task pictures it: nine entries in the order of the workbench's grid.</summary>
public sealed record QuestRecipe(QuestResource[] Resources, Sprite Result, int ResultCount)
{
    /// <summary>Where a furnace recipe has its ore, and two fuels of which either will do.</summary>
    public const int Cells = 9, OreEntry = 1, FuelEntry = 7, OtherFuelEntry = 8;

    public static QuestRecipe? Crafting(ItemSO item) => RecipeGrid.All.Find(recipe => recipe.output == item) is { } found
        ? new([.. found.Cells.Select(cell => cell is null ? default : new QuestResource(cell.itemSprite, 1))], item.itemSprite,
            found.outputAmount)
        : null;

    public static QuestRecipe? Melting(ItemSO item)
    {
        var ways = MeltRecipeGrid.All.Where(recipe => recipe.output == item).Take(2).ToList();
        if (ways.Count == 0) return null;
        var entries = new QuestResource[Cells];
        entries[OreEntry] = new(ways[0].resource.itemSprite, 1);
        foreach (var (i, way) in ways.Index()) entries[FuelEntry + i] = new(way.fuel.itemSprite, way.fuelAmount);
        return new(entries, item.itemSprite, ways.Min(way => way.outputAmount));
    }

    /// <summary>What it takes to make an item at any station, each ingredient once with its total.</summary>
    public static List<QuestResource> Ingredients(ItemSO item)
    {
        var cells = Crafting(item)?.Resources ?? Melting(item)?.Resources[..OtherFuelEntry]
            ?? PotionRecipe.All.Find(recipe => recipe.result == item)?.Cells.Select(cell => new QuestResource(cell.itemSprite, 1)) ?? [];
        return [.. cells.Where(cell => cell.Count > 0)
            .GroupBy(cell => cell.Sprite, (sprite, same) => new QuestResource(sprite, same.Sum(cell => cell.Count)))];
    }
}
