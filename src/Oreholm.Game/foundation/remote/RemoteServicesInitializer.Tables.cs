/*
 * Turns three remote JSON texts into tables of whole numbers by name, which the getters search.
 * PrepareData has to run first: until then the tables are empty, so prices come from the presets
 * and weights are 0.
 */
using System.Text.Json;

namespace Oreholm.Game;

// The three remote values that are tables: the store's prices, and the prize weights of two chests.
public sealed partial class RemoteServicesInitializer
{
    Dictionary<string, int> emeraldsPrices = [], alchemyChestPrizes = [], craftChestPrizes = [];

    public void PrepareData()
    {
        // The prices sit one level deeper than the weights, in the first element of an array:
        // {"PrimeShop":[{"a":5}]} gives a the price 5.
        emeraldsPrices = ReadTable("premium_items", "emeralds price", root => root.GetProperty("PrimeShop")[0]);
        alchemyChestPrizes = ReadTable("alchemy_chest_probability", "alchemy chest prizes", root => root.GetProperty("AlchemyChest"));
        craftChestPrizes = ReadTable("craft_chest_probability", "craftsman chest prizes", root => root.GetProperty("CraftChest"));
    }

    /// <summary>The price of a store item, or its own price when the table has none.</summary>
    public int GetEmeraldsPrice(PremiumStorePreset preset) => Find(emeraldsPrices, preset.id, "Emeralds price") ?? (int)preset.PriceRU;

    public int GetAlchemyChestPrizeWeight(string name) => Find(alchemyChestPrizes, name, "Alchemy chest prize weight") ?? 0;

    public int GetCraftChestPrizeWeight(string name) => Find(craftChestPrizes, name, "@json Craftsman chest prize weight") ?? 0;

    /// <summary>
    /// Null means missing, so a listed 0 is kept and doesn't fall through to the caller's fallback.
    /// </summary>
    static int? Find(Dictionary<string, int> table, string id, string subject)
    {
        if (table.TryGetValue(id, out var value)) return value;
        Log.Warning($"{subject} for {id} not found");
        return null;
    }

    static Dictionary<string, int> ReadTable(string key, string subject, Func<JsonElement, JsonElement> pairsOf)
    {
        var table = new Dictionary<string, int>();
        // The defaults replace the remote table only as a whole, when it can't be read. An empty
        // object counts as read and gives an empty table.
        foreach (var pair in PairsIn(GetStringValue(key)) ?? PairsIn(RemoteConfigValues.Defaults[key]) ?? [])
        {
            // Both 12 and "12" pass, while 1.5 is logged and skipped. Of two entries with one name
            // the first stays.
            var problem = !int.TryParse(RemoteConfigValues.TextOf(pair.Value), out var number) ? $"{pair.Value} is not a whole number"
                : !table.TryAdd(pair.Name, number) ? "it is listed twice" : null;
            if (problem is not null) Log.Error($"Exception while parsing {subject} for {pair.Name}: {problem}");
        }
        return table;

        List<JsonProperty>? PairsIn(string text)
        {
            try
            {
                // A missing property, a value of the wrong kind and an empty array each throw
                // here. The spread finishes the list inside the try.
                return [.. pairsOf(JsonElement.Parse(text)).EnumerateObject()];
            }
            catch (Exception exception)
                when (exception is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
            {
                Log.Error($"\"{key}\" can't be read: {exception.Message}");
                return null;
            }
        }
    }
}
