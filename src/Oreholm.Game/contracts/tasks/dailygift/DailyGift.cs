namespace Oreholm.Game;

public enum DailyGiftClass { Income, Block, Bake, Craft, Explosive, ClassCount }

public sealed class DailyGift
{
    /// <summary>How many; for income, how many minutes of it.</summary>
    public required int Count;
    public required Sprite Image;
    public required DailyGiftClass Class;
    public ItemSO? Item;
}

/// <summary>One day of "DailyGiftCollection".</summary>
public sealed class DailyGifts
{
    public required List<DailyGift> Gifts;

    public static List<DailyGifts> All => Tables.Objects<DailyGifts>("DailyGiftCollection");
}
