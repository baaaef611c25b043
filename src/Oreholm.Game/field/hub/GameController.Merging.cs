/*
 * Handles a block's press and release, and settles where a dropped block ends up. Release finds
 * the block's cell, puts the block back there, then tries the chest or the cell under the pointer.
 * On the field, MergeBricks decides first; if it declines, the two cells exchange contents unless
 * a tutorial forbids it. Cell contents change through Occupy or RemoveBrick, and the game is saved
 * after the drop.
 */
namespace Oreholm.Game;

// What the drop of a dragged block means: a move, a merge, a swap, into the chest, or back to where it came from.
public sealed partial class GameController
{
    public required Node chestButton;
    public required Animator chestButtonAnimator;
    public required Action<BrickController> openEffect, mergeEffect;

    /// <summary>Set by tutorials: on the field, only merges are accepted.</summary>
    public bool blockDragging;

    /// <summary>Set by tutorials: the chest takes no blocks.</summary>
    public bool blockChestDragging;

    int mergeCounterEvery5;

    void BrickOnClick(BrickController brick)
    {
        (brick.Type == BrickType.Default ? defaultBrickOpenSfx : randomBrickOpenSfx).Play();
        openEffect(brick);
    }

    void BrickOnPointerDown(BrickController brick)
    {
        HighLightField(brick, true);
        HighlightChest(true);
    }

    void BrickOnPointerUp(BrickController brick, Vector2 position)
    {
        HighLightField(brick, false);
        HighlightChest(false);
        if (CellOf(brick) is not { } start) return;

        // Measured before SetBrick moves the node back to its cell, which would lose the place
        // where it was dropped.
        var overChest = !blockChestDragging && Rect.Around(brick.Node.WorldPosition, brick.Node.Size / 2).Overlaps(chestButton.WorldRect);
        SetBrick(brick.Node, start.coords);
        if (overChest) DropInChest(start);
        else DropOnField(start, CellAt(BrickPositionToCoords(position)));
        SaveGame();
    }

    void HighlightChest(bool hightlight)
    {
        if (hightlight) chestButtonAnimator.SetTrigger("isHighlighted");
        else chestButtonAnimator.ResetTrigger("isHighlighted");
    }

    void DropInChest(Brick start)
    {
        // Kept before the block leaves its cell, because the chest is given the item only
        // afterwards.
        var item = start.brick!.Item;
        var fits = CharacterInventoryManager.Instance.Fits((item, 1));
        chestButtonAnimator.SetTrigger(fits ? "isAccepted" : "isDeclined");
        if (fits)
        {
            chestAcceptSfx.PlayDelayed(0.2f);
            RemoveBrick(start);
        }
        // When it doesn't fit, this is the refusal.
        AddItemToInventory(new Item(item), 1);
    }

    void DropOnField(Brick start, Brick target)
    {
        if (target == start || !target.exist) return;
        var (brick, other) = (start.brick!, target.brick);
        // The dragged block survives a merge and takes the target cell, while the one lying there
        // is destroyed.
        if (other is not null && MergeBricks(brick, other))
        {
            Occupy(start, null);
            Occupy(target, brick);
            mergingSfx.Play();
            // Comes after both Occupy calls because it saves the game, and after LevelUp, so the
            // experience is read from the raised block.
            UpdateLevelExpirience(brick.MergeExpirience + MergeExperienceBonus);
            mergeEffect(brick);
            UpdateGoldPerSecond();
        }
        else if (!blockDragging)
        {
            other?.IsLandingCheck();
            // With an empty target, other is null, so this frees the start cell and the swap
            // becomes a plain move.
            Occupy(start, other);
            Occupy(target, brick);
        }
    }

    /// <summary>Raises the dragged block a level, sometimes two, and destroys the other. False when they don't merge.</summary>
    bool MergeBricks(BrickController brick, BrickController targetBrick)
    {
        if (TutorialFlags.VillageTutorialInProgress.Value || targetBrick.BlockDragging) return false;
        mergeCounterEvery5++;
        if (brick.Level != targetBrick.Level || !brick.Open || !targetBrick.Open || brick.Level == Catalogue.MaxPossibleBlock())
            return false;

        // A double step never passes the highest level reached.
        var step = brick.Level + 1 < Catalogue.MaxOpenLevel && BlockUpgradeChance > 0 && Dice.Percent() <= BlockUpgradeChance ? 2 : 1;
        // With a highest open level of 10, a level 8 block may jump to 10, but a level 9 block
        // only rises to 10.
        brick.LevelUp(Catalogue.GetPresset(brick.Level + step)!, step);
        Catalogue.UpdateMaxOpenLevel(brick.Level, initial: false);
        targetBrick.Node.Destroy();
        PayMerge();
        AnalyticsInitializer.SendEvent("mergeBlock", ("level", brick.Level));
        return true;
    }

    void PayMerge()
    {
        var village = VillageProgress.Instance;
        PayEmeralds(AdditionalEmeralds);
        // The strict comparison means that a chance of 0 never pays.
        if (AdditionalEmeraldsChance > Dice.Range(0f, 100f)) PayEmeralds(AdditionalEmeraldsChanceValue);

        var lucky = Dice.Range(0f, 100f) < AdditionalBlockChanceValue ? AdditionalBuildingBlocks : 0;
        // With AdditionalBuildingBlocks at 2, a merge pays 1 + 2 = 3 blocks, or 5 when lucky,
        // before any every-fifth bonus.
        village.BuildingBlocks += lucky + 1 + AdditionalBuildingBlocks + (mergeCounterEvery5 % 5 == 0 ? AdditionalBlockEvery5 : 0);

        void PayEmeralds(int amount)
        {
            if (amount <= 0) return;
            village.Emeralds += amount;
            VillageProgress.ReportEmeralds("merge", amount);
        }
    }
}
