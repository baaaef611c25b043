namespace Oreholm.Game;

public enum MineGiftClass { Income, Block, Bake, Craft, Explosive, ClassCount }

public enum MineGiftType
{
    Money, MaxBlock, Coal, Gold, Diamond,
    DiamondPickaxe, DiamondSword, DiamondHelmet, DiamondChestplate, DiamondLeggings, DiamondBoots,
    GoldPickaxe, GoldSword, GoldHelmet, GoldChestplate, GoldLeggings, GoldBoots, TNT, TypeCount,
}

/// <summary>One entry of "MineGiftCollection".</summary>
public sealed class MineGift : IChecked
{
    public required MineGiftClass Class;
    public required MineGiftType Type;

    /// <summary>The popup's title, and the gift's name in analytics.</summary>
    public required string DescriptionKey;

    /// <summary>An amount; for money, minutes of income.</summary>
    public required int Count;

    /// <summary>In percent.</summary>
    public required float Chance;

    /// <summary>Needed only by a gift that is no item.</summary>
    public Sprite? Image;
    public ItemSO? Item;

    public Sprite? Picture => Item?.itemSprite ?? Image;
    public string AmountText => Rewards.AmountText(Count, isIncome: Type == MineGiftType.Money);

    public static List<MineGift> All => Tables.Objects<MineGift>("MineGiftCollection");

    public string? Problem =>
        Count < 1 || Count > Item?.stackLimit ? "a gift is at least one of something, and at most a stack"
        : Picture is null && Type != MineGiftType.MaxBlock ? "a gift needs an item or a picture"
        : null;
}

/// <summary>The free TNT's tuning, in "Mine".</summary>
public sealed class MineSettings
{
    public required int TNTCount, TimeoutSeconds;
}
