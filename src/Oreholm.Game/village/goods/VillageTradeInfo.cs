namespace Oreholm.Game;

/// <summary>One offer of the market: what it gives for a price in goods.</summary>
public sealed class VillageTradeInfo : IChecked
{
    public required string name;
    public bool bricksAsResource, emeraldsAsResource;

    /// <summary>The offer deals in the highest block that the player has reached.</summary>
    public bool latestBlockAsResource;

    /// <summary>Given to the field on top of the reward.</summary>
    public int experienceForTransaction;

    /// <summary>The item that is given when neither building blocks nor emeralds are.</summary>
    public ItemSO? resource;
    public Sprite? customResourceSprite;

    /// <summary>The caption. Without one, the item's name is.</summary>
    public string? locTitle;
    public required int amount, cost;

    public static List<VillageTradeInfo> All => Tables.Objects<VillageTradeInfo>("VillageTrades");

    public string RewardName =>
        resource?.name ?? (emeraldsAsResource ? "Emeralds" : bricksAsResource ? "Building Blocks" : "Unknown Resource");

    public string? Problem =>
        amount < 1 || cost < 1 ? "an offer needs an amount and a price"
        : resource is null && !latestBlockAsResource && (customResourceSprite is null || locTitle is null)
            ? "an offer without an item needs a picture and a caption"
            : null;

    public void SetResource(ItemSO item) => resource = item;
}
