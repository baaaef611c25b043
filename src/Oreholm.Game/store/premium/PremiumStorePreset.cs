using System.Globalization;

namespace Oreholm.Game;

/// <summary>A <see cref="Direct"/> pack is simply given. The other two are bought for emeralds.</summary>
public enum BuyOptions { Direct, Emeralds, Both }

public enum PremiumStoreType { Standard, Emerald }

public enum PremiumStoreRowSize { Big, Normal }

public sealed record PremiumStorePresetItem(ItemSO Item, int Count);

/// <summary>One pack of the premium store, or a sale variant of one.</summary>
public sealed class PremiumStorePreset : IChecked
{
    static readonly string[] SoldByTheStack = ["TNT", "Diamond", "Iron Ingot", "Gold Ingot"];

    public required string id;
    public int index;
    public required Sprite Icon;

    /// <summary>The colour that the picture stands against.</summary>
    public SKColor Backdrop = Look.Blue;
    public required string LocalizationKey, DescriptionLocalizationKey;

    /// <summary>What a sale shows in Russian and in any other language. The first is charged when the remote table has no price.</summary>
    public float PriceRU, PriceUS;
    public bool off_ads;
    public int emeralds;

    /// <summary>A sale variant has no row of its own: it takes over that of <see cref="initial_id"/> while its sale runs.</summary>
    public bool sale;
    public string discount = "", initial_id = "";

    /// <summary>The discount as a number, from its text such as "22%".</summary>
    public int DiscountPercent => int.Parse(discount.TrimEnd('%'), NumberStyles.None, CultureInfo.InvariantCulture);
    public BuyOptions buyOptions = BuyOptions.Emeralds;
    public PremiumStoreType premiumStoreType;
    public PremiumStoreRowSize premiumStoreRowSize = PremiumStoreRowSize.Normal;
    public bool IsSinglePurchase, IsInvisibleInStore;
    public List<PremiumStorePresetItem> Items = [];
    public string profit = "";

    /// <summary>For a chest that is opened by a roulette: the table of its prizes.</summary>
    public string? Prizes;

    public bool IsBig => premiumStoreRowSize == PremiumStoreRowSize.Big;
    public bool IsFree => buyOptions == BuyOptions.Direct;
    public int Price => RemoteServicesInitializer.Instance.GetEmeraldsPrice(this);
    public bool IsSoldOut => IsSinglePurchase && UserProgress.Current.IsItemPurchased(id);

    /// <summary>The items that take room in the chest.</summary>
    public IEnumerable<PremiumStorePresetItem> ChestItems => Items.Where(entry => Rewards.IsForChest(entry.Item));

    /// <summary>The empty slots that a row asks for before it sells the pack.</summary>
    public int SlotsNeeded =>
        ChestItems.Sum(entry => SoldByTheStack.Contains(entry.Item.name) ? 1 : entry.Count) + (Prizes is null ? 0 : 1);

    public string? Problem =>
        Items.Exists(entry => entry.Count < 1) ? $"\"{id}\" holds less than one of an item"
        : Prizes is not null && Items.Count > 0 ? $"\"{id}\" holds either items or prizes, not both"
        : null;
}

/// <summary>The packs of one tab.</summary>
public sealed class PremiumStoreCollection : Collection<PremiumStorePreset>;
