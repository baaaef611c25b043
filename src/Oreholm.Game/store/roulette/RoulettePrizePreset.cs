namespace Oreholm.Game.Roulette;

/// <summary>One prize of a roulette.</summary>
public sealed class RoulettePrizePreset : IChecked
{
    /// <summary>The key of its weight in the remote tables.</summary>
    public required string Id;
    public required ItemSO ItemSo;
    public int Count = 1, Weight;

    /// <summary>Its picture in passing, and when it is won. Without them it has the item's.</summary>
    public Sprite? BlurredImage, AltImage;

    /// <summary>The count is shown beside the picture.</summary>
    public bool DynamicAmount;

    public string? Problem => Count < 1 ? $"\"{Id}\" gives less than one" : null;
}

public sealed class RoulettePrizesCollection : Collection<RoulettePrizePreset>, IChecked
{
    public string? Problem => objects.Count == 0 ? "a roulette needs a prize" : null;

    public static List<RoulettePrizePreset> At(string path) => Tables.Load<RoulettePrizesCollection>(path).objects;
}
