namespace Oreholm.Game;

/// <summary>A timed sale. What it sells is the store's pack of the same id.</summary>
public sealed class SalePreset : IChecked
{
    public required string Id;

    /// <summary>Its place in the rotation: 0, 1, 2 and so on.</summary>
    public int Index;

    /// <summary>In seconds.</summary>
    public int Duration;

    /// <summary>The percentage shown in Russian, and in any other language.</summary>
    public int RUDiscount, USDiscount;

    /// <summary>The background of the sale's popup, and the picture on its button.</summary>
    public required Sprite Icon, SmallIcon;
    public bool InRotation;

    public string? Problem =>
        Duration < 1 ? $"\"{Id}\" must last at least a second"
        : PremiumShopUtils.Find(Id) is null ? $"the store has no pack \"{Id}\""
        : null;
}

public sealed class SaleCollection : Collection<SalePreset>, IChecked
{
    /// <summary>Where the rotation starts over after a purchase. After an expiry it starts over from the top.</summary>
    public const int RestartPosition = 2;

    public string? Problem =>
        objects.Count <= RestartPosition ? $"the rotation needs at least {RestartPosition + 1} sales"
        : !objects.Select(sale => sale.Index).Order().SequenceEqual(Enumerable.Range(0, objects.Count))
            ? "the indexes must run from 0 without a gap"
        : null;
}
