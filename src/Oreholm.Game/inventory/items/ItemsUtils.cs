/*
 * Loads every plain item and potion when the shared instance is first built and indexes them by
 * name, so the list and the lookups hand out the same definitions.
 */
namespace Oreholm.Game.Utils;

/// <summary>Every item definition, by name.</summary>
public sealed class ItemsUtils
{
    readonly Dictionary<string, ItemSO> byName = [];

    /// <summary>
    /// The initialisers of byName and items have run before this body, so the list is already
    /// loaded. A plain item and a potion may not share a name either.
    /// </summary>
    ItemsUtils()
    {
        foreach (var item in items)
            if (!byName.TryAdd(item.name, item)) throw new ContentException("tables/Items", item.name, "two items have this name");
    }

    public static ItemsUtils Instance => App.Current.FindOrCreate(static () => new ItemsUtils());

    public IReadOnlyList<ItemSO> items { get; } = [.. Tables.LoadAll<PlainItemSO>("Items"), .. Tables.LoadAll<PotionSO>("Potions")];

    public ItemSO? GetItemByName(string? name) => byName.GetValueOrDefault(name ?? "");

    /// <summary>An item that the game's own code names.</summary>
    public static ItemSO Require(string name) =>
        Instance.GetItemByName(name) ?? throw new ContentException("tables/Items", name, "the game needs this item");
}
