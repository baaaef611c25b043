namespace Oreholm.Game;

/// <summary>What the store says about a pack, wherever it is shown.</summary>
public static class PackText
{
    public static string Emeralds(object price) => $"<sprite=12> {price}";

    public static void ShowPrice(this Label label, PremiumStorePreset pack)
    {
        if (pack.IsFree) label.Translating("PremiumStore.Free");
        else label.Text = Emeralds(pack.Price);
    }

    /// <summary>How many, for a pack that is many of one thing.</summary>
    public static string Amount(PremiumStorePreset pack) =>
        pack.emeralds > 0 ? $"{pack.emeralds}" : pack.Items is [{ Count: > 1 } stack] ? $"x{stack.Count}" : "";

    /// <summary>What a bundle holds, or what a chest may hold. A pack of one thing has its picture to say so.</summary>
    public static List<PremiumStorePresetItem> Contents(PremiumStorePreset pack) => pack.Prizes is { } table
        ? [.. RoulettePrizesCollection.At(table).Select(prize => new PremiumStorePresetItem(prize.ItemSo, prize.Count))]
        : pack.Items.Count > 1 ? pack.Items : [];
}
