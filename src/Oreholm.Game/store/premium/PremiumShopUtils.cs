namespace Oreholm.Game.Utils;

/// <summary>The store's two catalogues, in the order of their tables.</summary>
public sealed class PremiumShopUtils
{
    public static PremiumShopUtils Instance => App.Current.FindOrCreate(static () => new PremiumShopUtils());

    public List<PremiumStorePreset> Standard { get; } = Tables.Load<PremiumStoreCollection>("PremiumStoreCollection").objects;
    public List<PremiumStorePreset> Emerald { get; } = Tables.Load<PremiumStoreCollection>("EmeraldsPremiumStoreCollection").objects;

    /// <summary>A pack of either catalogue.</summary>
    public static PremiumStorePreset? Find(string? id) => Instance.GetPresetById(id) ?? Instance.Emerald.Find(preset => preset.id == id);

    /// <summary>A pack that the game's own code, or another table, names.</summary>
    public static PremiumStorePreset Require(string id) =>
        Find(id) ?? throw new ContentException("tables/PremiumStoreCollection.json", id, "the game needs this pack");

    public PremiumStorePreset? GetPresetById(string? id) => Standard.Find(preset => preset.id == id);
}
