namespace Oreholm.Game;

/// <summary>The catalogue of blocks, in the order of their levels.</summary>
public sealed class MergeCollection : Collection<MergePreset>, IChecked
{
    public string? Problem => objects.Count == 0 ? "there must be a first level" : null;

    public static MergeCollection Load() => Tables.Load<MergeCollection>("BlocksCollection");
}

/// <summary>One block level. The level is its place in the <see cref="MergeCollection"/>.</summary>
public sealed class MergePreset : IChecked
{
    public required Sprite Icon;
    public string Title = "Title", EngTitle = "Title";
    public required ulong RawPrice;
    public required float PriceMultiplayer;
    public required ulong GoldPerSecond;
    public required int MergeExpirience;

    /// <summary>What the block becomes in the chest.</summary>
    public required ItemSO Item;

    // 0 until the price has been fixed by a purchase or a load.
    ulong price;

    public ulong Price { get => price != 0 ? price : RawPrice; set => price = value; }

    public string? Problem => PriceMultiplayer < 1 ? "a price must not fall with each purchase" : null;

    /// <summary>The first purchase fixes the price; each later one multiplies it.</summary>
    public void UpdatePrice() => price = price == 0 ? RawPrice : ulong.CreateSaturating(Math.Round(PriceMultiplayer * price));
}

/// <summary>The levels that a random chest may hold. Row i serves the highest opened level i + 1.</summary>
public sealed class RandomChestBlocksPreset : IChecked
{
    public required int MaxOpenLevel, MinBlock, MaxBlock;

    public string? Problem => MinBlock < 0 || MaxBlock < MinBlock ? "the range of blocks is empty" : null;
}
