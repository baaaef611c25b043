/*
 * Chooses which chest to open, which skin to wear and which pack to buy, and carries the choices
 * out with taps. The chore list in the constructor tests these properties, and the chore methods
 * read them again, so OpenChest and ChangeSkin count on a non-null value. GreetVisitor is reached
 * from VisitVillage and TryDoubleReward from AnswerPopup, outside the chore list. The two instance
 * fields carry what later rounds must know: when a reward was last doubled and which chest was
 * turned down.
 */
using static Oreholm.Game.KitbagInventory.ItemBonus;

namespace Oreholm.Tools;

// Special chests, skins, videos that better a reward, and the store.
sealed partial class Bot
{
    // Best first. Any other skin is left in the wardrobe.
    static readonly BonusType[] UsefulSkins =
    [
        BonusType.IncreaseMonsterProbability, BonusType.IncreaseBlockLevel, BonusType.IncreaseBlockDropLevel,
        BonusType.RandomBoxProbability, BonusType.DoubleTapChance, BonusType.Damage,
    ];

    static readonly TimeSpan BetweenDoublings = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Starts at zero, so no reward is doubled in the first twenty minutes either.
    /// </summary>
    TimeSpan lastDoubling;
    BrickController? declinedChest;

    /// <summary>
    /// Without skipping the declined chest, OpenChest, which has no rest time, would pick the same
    /// one again every round.
    /// </summary>
    BrickController? ChestToOpen => !Chest.HasFreeSpace() ? null
        : Hub.Bricks.FirstOrDefault(block => block is { Open: false, landing: false } && !IsPlainBox(block) && block != declinedChest);

    /// <summary>
    /// The order of UsefulSkins outranks that of SkinPreset.All. If the result isn't Available, the
    /// chore isn't due, and no lesser skin is put on instead.
    /// </summary>
    static SkinPreset? BestSkin => UsefulSkins.SelectMany(kind => SkinPreset.All.Where(skin => skin.bonus?.type == kind))
        .FirstOrDefault(skin => skin.Status != SkinStatus.Unavailable);

    /// <summary>The gear that gives most block levels for its emeralds, which the bot saves up for; once there is none, TNT.</summary>
    PremiumStorePreset? PackToBuy
    {
        get
        {
            var gear = player.Store.presets.Where(pack => pack is { IsFree: false, sale: false, Items.Count: 1 } && Gain(pack) > 0);
            // The filter on Gain keeps zero out of the division. A pack of 300 emeralds that gains
            // 3 levels (100 each) beats one of 250 that gains 2 (125 each).
            var wanted = gear.MinBy(pack => pack.Price / Gain(pack)) ?? PremiumShopUtils.Require(PremiumItemId.tnt);
            // The cheapest emerald level is kept in reserve. The cast to int? makes Min give null,
            // and so 0, when there is no such level.
            var forBuilding = Buildings.Select(building => building.NextLevel)
                .Where(level => level is BuildingInfo { requiresEmeralds: true }).Min(level => (int?)Owed(level!)) ?? 0;
            // With 500 emeralds and 200 reserved, a pack may cost up to 300. Gain compares with
            // what is worn, so better gear has to be put on before the next purchase is judged.
            return wanted.Price <= Progress.Emeralds - forBuilding && Chest.HasFreeSpace(2) && BetterGear is null ? wanted : null;

            int Gain(PremiumStorePreset pack) => pack.Items[0].Item is var item && item.IsEquipment() && player.Worn(item.type) is { } worn
                ? BlockLevelsOf(new(item)) - BlockLevelsOf(worn)
                : 0;
        }
    }

    void OpenChest()
    {
        var chest = ChestToOpen!;
        var kind = chest.Type;
        player.Tap(chest);
        diary.Note($"{kind} chest");
        switch (kind)
        {
            case BrickType.Mystery:
                const string Get = "MysteryChestPopup/GetButton";
                player.Tap(Get).WaitUntil(() => player.CanTap(Get)).Tap(Get);
                break;
            case BrickType.Skin:
                player.Tap("SkinChestPopup/BuyButton").GreetNewSkin();
                break;
            case BrickType.RewardedAds:
                player.Tap("RewardedChestPopup/GetButton").WatchVideo().TakeRoulettePrize();
                break;
            // No button is tapped here. Do calls ReturnToField afterwards, and Answers puts
            // CloseButton ahead of GetButton.
            default:
                // The dragonslayer's chest holds one of the store's free packs, and the game must be winnable without those.
                declinedChest = chest;
                break;
        }
    }

    void GreetVisitor() => player.SwipeToVisitor().Tap("Visitor").Tap("SkinEventPopup/WatchButton").WatchVideo().GreetNewSkin();

    void ChangeSkin()
    {
        var skin = BestSkin!;
        player.OpenSkins().WearSkin(skin.Id).CloseSkins();
        diary.Note(skin.TitleLocalizationKey);
    }

    bool TryDoubleReward()
    {
        const string Double = "MonsterRewardPopup/DoubleButton";
        if (diary.Played - lastDoubling < BetweenDoublings || !player.CanTap(Double)) return false;
        // Set before the video, so that the difference noted below is the time it took, and an
        // interrupted attempt still starts the wait.
        lastDoubling = diary.Played;
        player.Tap(Double).WatchVideo();
        diary.NoteChore("Double", diary.Played - lastDoubling);
        return true;
    }

    void SpendEmeralds()
    {
        player.OpenStore();
        while (PackToBuy is { } pack)
        {
            player.BuyPack(pack.id).Tap("PurchasedPopup/AcceptButton");
            diary.Note($"bought {pack.Items[0].Item.name}");
        }
    }
}
