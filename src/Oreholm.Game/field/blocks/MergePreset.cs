namespace Oreholm.Game;

/// <summary>One block level. The level is its place in "BlocksCollection".</summary>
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

/// <summary>The experience that it takes to pass one player level.</summary>
public sealed class LevelPreset : IChecked
{
    public required int Level, LevelExpirience;

    public string? Problem => LevelExpirience > 0 ? null : "a level must take some experience";
}

/// <summary>The field's own tuning, in "Field".</summary>
public sealed class FieldSettings
{
    /// <summary>The chance, 0 to 1, that a tapped block is a random chest.</summary>
    public required float randomIconProbability;

    /// <summary>The chance, 0 to 1, that a tapped block brings a monster.</summary>
    public required float monsterSpawnChance;
    public required int defaultDamage, defaultTapCounter;
}
