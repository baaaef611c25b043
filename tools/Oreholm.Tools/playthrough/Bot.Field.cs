/*
 * Plays the merging field one move at a time, fights monsters and buys blocks. PlayField hands
 * over to Fight when a monster is present, and otherwise makes the first move that applies, from
 * stowing a planned block down to tapping for new ones or waiting a frame. The plan's block counts
 * steer both stowing and buying, and Stow lowers them as it goes.
 */
namespace Oreholm.Tools;

// The field, the fights on it, and the block shop.
sealed partial class Bot
{
    // What would be bought for a recipe anyway, if it costs no more than so many seconds of income.
    const ulong TrifleSeconds = 60;

    /// <summary>The level of a tapped block, booster aside. No block below it will ever find a partner.</summary>
    static int Floor => Hub.DefaultBlockLevelBonus - (BoostController.Instance.IsBlockBoostActive ? BoostController.BlockLevels : 0);

    /// <summary>A block that the plan lacks, or else the one that gives most for its gold. The bot saves up for that one.</summary>
    int? BlockToBuy
    {
        get
        {
            var dearest = Top - StorePanel.LevelsBehind;
            // Nothing is bought unless two cells are free and the shop's range reaches level 1.
            if (Hub.freeCoords.Count < 2 || dearest < 1) return null;
            foreach (var (level, count) in plan.Blocks)
            {
                if (level < 1 || level > dearest || PriceOf(level) > Progress.Coins) continue;
                if (Hub.Bricks.Count(block => block.Level == level) >= count) continue;
                // Tapping yields no block below the Floor, so those are bought at any affordable
                // price. Others must be trifles: at 100 coins a second, a price of 6000 gives 6000
                // / 60 = 100 and passes.
                if (level < Floor || PriceOf(level) / TrifleSeconds <= Progress.CoinsPerSecond) return level;
            }
            // A level counts as worth twice the one below. Level 3 for 10 gold gives 0.8 and beats
            // level 5 for 64, which gives 0.5.
            var bargain = Enumerable.Range(1, dearest).MaxBy(level => Math.Pow(2, level) / PriceOf(level));
            return bargain > Floor && PriceOf(bargain) <= Progress.Coins ? bargain : null;
        }
    }

    static ulong PriceOf(int level) => MergeController.Instance.GetPresset(level)!.Price;

    static Vector2 PlaceOf(IElement element) => element.Node.WorldRect.Center;

    /// <summary>One move.</summary>
    void PlayField()
    {
        if (Hub.CurrentMonster is { } monster)
        {
            Fight(monster);
            return;
        }

        // Sorted by level because PairAmong compares only neighbours and the pattern for the
        // lowest block takes the first.
        var landed = Hub.Bricks.Where(block => !block.landing).OrderBy(block => block.Level).ToList();
        var open = landed.FindAll(block => block.Open);
        // Comes before merging, or a block that the plan needs could be used up in a pair.
        if (open.Find(block => plan.Blocks.GetValueOrDefault(block.Level) > 0 && Chest.Fits((block.Item, 1))) is { } wanted) Stow(wanted);
        else if (PairAmong(open) is var (one, other)) player.Flick(PlaceOf(one), PlaceOf(other), DragSeconds);
        else if (landed.Find(block => !block.Open && IsPlainBox(block)) is { } box) player.Drum(PlaceOf(box), 1, OpenSeconds);
        else if (open is [var lowest, ..] && IsInTheWay(lowest) && Chest.Fits((lowest.Item, 1))) Stow(lowest);
        else if (Hub.HasEmptySpace()) player.Drum(PlaceOf(Hub.tapButton), Hub.tapCounter, TapSeconds);
        else player.Frame(OpenSeconds);
    }

    static bool IsPlainBox(BrickController block) =>
        block.Type is BrickType.Default or BrickType.Random or BrickType.Store or BrickType.Rewarded;

    /// <summary>
    /// While a block is still landing nothing is in the way, since it may yet make a pair.
    /// </summary>
    static bool IsInTheWay(BrickController lowest) =>
        (lowest.Level < Floor || !Hub.HasEmptySpace()) && !Hub.Bricks.Any(block => block.landing);

    /// <summary>
    /// Needs a sorted list: 2, 3, 3, 5 gives the two 3s. Blocks of the highest possible level are
    /// passed over, as they go no further.
    /// </summary>
    static (BrickController, BrickController)? PairAmong(List<BrickController> sorted)
    {
        for (var i = 1; i < sorted.Count; i++)
            if (sorted[i].Level == sorted[i - 1].Level && sorted[i].Level < MergeController.Instance.MaxPossibleBlock())
                return (sorted[i - 1], sorted[i]);
        return null;
    }

    void Stow(BrickController block)
    {
        // Counted down at once, so that the next move does not stow more than the plan asked for.
        if (plan.Blocks.ContainsKey(block.Level)) plan.Blocks[block.Level]--;
        player.Flick(PlaceOf(block), PlaceOf(Hub.chestButton), DragSeconds);
    }

    void Fight(MonsterPreset monster)
    {
        const int TapsInARow = 4;
        var (began, arrow) = (diary.Played, ItemsUtils.Require("Arrow"));
        while (ReturnToField() && Hub.CurrentMonsterHp > 0)
        {
            // An arrow is shot only if the monster would outlive it and the plan can spare one;
            // weaker monsters are tapped.
            var shoots = Hub.BowDamage > 0 && Hub.CurrentMonsterHp > Hub.BowDamage && plan.Spare(arrow) > 0 && Chest.CheckItem(arrow, 1);
            // If the bow cannot be tapped, the condition fails and the bot taps instead. With 25
            // hit points and a damage of 10 that makes 1 + 2 = 3 taps; stronger monsters get 4
            // before the state is looked at again.
            if (shoots && player.App.Root.All<ShotButtonController>()[0]._shotButton is var bow && player.CanTap(bow.Node)) player.Tap(bow);
            else player.Drum(PlaceOf(Hub.tapButton), Math.Min(TapsInARow, 1 + Hub.CurrentMonsterHp / Hub.Damage), TapSeconds);
        }
        if (diary.Played > began) diary.NoteFight(monster, diary.Played - began);
        player.Frame(MenuSeconds);
    }

    /// <summary>
    /// BlockToBuy is worked out anew after each purchase from the gold, the field and the free
    /// cells, and null ends the shopping.
    /// </summary>
    void Shop()
    {
        player.Tap("StoreButton");
        while (BlockToBuy is { } level) player.Tap($"StorePopup/Row{level}/BuyButton");
    }
}
