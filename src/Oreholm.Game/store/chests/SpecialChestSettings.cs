namespace Oreholm.Game;

/// <summary>When the mystery chest and the dragonslayer's monster come, and what the mystery is.</summary>
public sealed class SpecialChestSettings
{
    public required MysteryChestSettings Mystery;
    public required DragonslayerSettings Dragonslayer;

    public static SpecialChestSettings Current => Tables.Load<SpecialChestSettings>("SpecialChests");
}

public sealed class MysteryChestSettings
{
    public required string Id;
    public required ItemSO Item;
    public required int Count;
    public required List<int> TriggerBlockLevels;

    /// <summary>What the popup gives away about the item. They are only shown.</summary>
    public required List<Chance> Chances;

    public sealed record Chance(string Term, Sprite Icon, int Percent);
}

public sealed class DragonslayerSettings
{
    public required int TriggerLevel, BlocksBeforeMonster;
}
