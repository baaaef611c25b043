/*
 * A kill's payment runs from MakeOffer, which draws both rewards and stores them, through the
 * popup to OnReward, which pays the one that was taken. Offer ties these steps together: the
 * button handlers act only while it is set, and taking either reward withdraws both. The stored
 * copy lets RestoreOffer bring back an offer that wasn't taken.
 */
namespace Oreholm.Game;

// What a kill pays: the usual reward, or a better one for a video.
public sealed partial class MonstersController
{
    const int HighestItemRoll = 20;

    public required MonsterRewardPopup rewardPopup;

    /// <summary>What the last kill offers, until either is taken.</summary>
    public (MonsterReward Usual, MonsterReward Upgraded)? Offer { get; private set; }

    public static int RandomChoice(params int[] choices) => Dice.Pick(choices);

    /// <summary>Two block levels below the highest one reached.</summary>
    public static (int Usual, int Upgraded) GenerateRewardBlocks()
    {
        var highest = MergeController.Instance.MaxOpenLevel;
        // Up to level 4 the upgraded block is the highest one itself. With 10 as the highest it is
        // 7 or 8, and the usual block then lies between 4 and 6.
        var upgraded = highest switch
        {
            < 5 => highest,
            5 => RandomChoice(3, 4),
            < 8 => RandomChoice(4, 5),
            _ => highest - RandomChoice(2, 3),
        };
        var usual = highest switch
        {
            2 => 1,
            <= 5 => RandomChoice(1, 2),
            < 8 => upgraded - RandomChoice(2, 1),
            _ => upgraded - RandomChoice(3, 2),
        };
        return (usual, upgraded);
    }

    /// <summary>One of the active drops, by weight. Null when there is none.</summary>
    public static MonsterDrop? GenerateDrop(List<MonsterDrop> drops)
    {
        var active = drops.FindAll(drop => !drop.isInactive);
        // The weights come from the filtered list, so the index must be looked up there too. An
        // index outside it gives null.
        return active.ElementAtOrDefault(RandomUtils.GetRandomWeightedIndex(active.ConvertAll(drop => drop.probability)));
    }

    public void OnRewardGet()
    {
        if (Offer is { } offer) OnReward(offer.Usual);
    }

    public void OnRewardUpgrade()
    {
        if (Offer is not null) AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "WinX2Reward");
    }

    public void OnAdsDidFinish()
    {
        // The offer may have gone while the video ran, so it is checked again.
        if (Offer is { } offer) OnReward(offer.Upgraded);
    }

    public void OnReward(MonsterReward reward)
    {
        // The offer goes before anything is paid, so that a second call of a handler finds none
        // and can't pay twice.
        WithdrawOffer();
        UserProgress.Current.AddCoins(reward.Coins);
        Hub.UpdateLevelExpirience(reward.Exp);
        if (reward.Block >= 0) GiveBlock(reward.Block);
        if (reward.Drop is { } drop) GiveDrop(drop);
        Hub.SaveGame();
    }

    static void GiveBlock(int level)
    {
        if (Hub.HasEmptySpace()) Hub.SpawnBrickFromInventory(level);
        else Hub.AddItemToInventory(new(MergeController.Instance.GetPresset(level)!.Item), 1);
    }

    static void GiveDrop(MonsterDrop drop)
    {
        if (Rewards.Grant(drop.item, drop.count) && Rewards.IsForChest(drop.item)) UserProgress.Current.OnItemSeen(drop.item);
    }

    void MakeOffer(MonsterPreset preset)
    {
        // An offer that is still open must not be overwritten unpaid.
        OnRewardGet();

        var income = UserProgress.Current.CoinsPerSecond;
        var earned = income > 0 ? Gold.Product(income, preset.RewardSeconds) : preset.RewardFixed;
        var coins = Gold.PlusPercent(earned, VillageBonusController.Instance.MonsterGoldReward);
        // The flat bonus is added before the multiplication, so it grows too: a share of 0.25 with
        // 10 and a bonus of 2 gives 1.25 * 12 = 15. The cast drops any fraction.
        var exp = (int)((Hub.MonsterWinRewardPerc + 1) * (preset.Exp + Hub.MonsterRewardBonus));
        var blocks = GenerateRewardBlocks();
        var usualItem = Dice.Percent() <= HighestItemRoll ? GenerateDrop(preset.Drop) : null;

        // The usual reward holds either an item or a block. If the roll wins but no drop is
        // active, the item is null and the block is paid after all. The upgraded reward has its
        // block in any case, and draws its item without a roll.
        var usual = new MonsterReward(coins, usualItem is null ? blocks.Usual : -1, exp, usualItem);
        var upgraded = new MonsterReward(Gold.Product(coins, 2), blocks.Upgraded, exp, GenerateDrop(preset.Drop));
        Offer = (usual, upgraded);
        StoredOffer.Store(preset, usual, upgraded);
    }

    void ShowOffer(MonsterPreset preset)
    {
        if (Offer is { } offer) rewardPopup.Show(preset, offer.Usual, offer.Upgraded);
    }

    void RestoreOffer()
    {
        if (StoredOffer.Find() is not { } stored || GetMonster(stored.monster) is not { } preset) return;
        Offer = (stored.usual.Restore(), stored.upgraded.Restore());
        ShowOffer(preset);
    }

    void WithdrawOffer()
    {
        Offer = null;
        StoredOffer.Forget();
        rewardPopup.Hide();
    }
}
