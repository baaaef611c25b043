namespace Oreholm.Game;

/// <summary>A kill's two rewards, stored from the last blow until one is taken, so that closing the game doesn't lose them.</summary>
public sealed class StoredOffer
{
    const string Key = "MonsterReward";

    public string monster = "";
    public Reward usual, upgraded;

    public static void Store(MonsterPreset monster, MonsterReward usual, MonsterReward upgraded) =>
        StoredSettings.Current.SetRecord(Key, new StoredOffer { monster = monster.Id, usual = Of(usual), upgraded = Of(upgraded) });

    public static StoredOffer? Find() => StoredSettings.Current.HasKey(Key) ? StoredSettings.Current.GetRecord<StoredOffer>(Key) : null;

    public static void Forget() => StoredSettings.Current.DeleteKey(Key);

    static Reward Of(MonsterReward reward) => new(reward.Coins, reward.Block, reward.Exp, reward.Drop?.item.name, reward.Drop?.count ?? 0);

    public record struct Reward(ulong coins, int block, int exp, string? item, int count)
    {
        /// <summary>A block or an item that no longer exists is left off.</summary>
        public readonly MonsterReward Restore() => new(coins, MergeController.Instance.GetPresset(block) is null ? -1 : block, exp,
            ItemsUtils.Instance.GetItemByName(item) is { } found ? new() { item = found, count = count, probability = 1 } : null);
    }
}
