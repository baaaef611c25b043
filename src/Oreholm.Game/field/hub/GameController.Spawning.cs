namespace Oreholm.Game;

// Every way in which a block comes onto the field.
public sealed partial class GameController
{
    const int GuidedTutorialBlocks = 2;
    static readonly Vector2 spawnVerticalOffset = new(0, 500);

    /// <summary>Raised for every placed block, those that a load brings back included.</summary>
    public static readonly Signal<BrickController> OnBrickSpawn = new();

    public required Action<BrickController> spawnEffect;

    int tutorialStep;

    /// <summary>Drops a block on a free cell. Null when the field is full.</summary>
    public MergePreset? SpawnBrick(int level, BrickType type, bool inTap = false, bool instant = false, bool open = false)
    {
        if (!HasEmptySpace()) return null;
        if (inTap) (level, type) = TakeTapPreset();
        var coords = ChooseCell();

        // Only a plain first block may turn out to be something else: one asked for as a chest stays that kind.
        if (level == 0 && type == BrickType.Default && Progress.TutorialPassed) ChooseKind(ChestsAtDrop, ref level, ref type);
        SpecialChestOf(type)?.OnPlaced();

        if (type != BrickType.Default) open = instant = false;
        else if (level == 0) (level, open) = (DefaultBlockLevelBonus + (Dice.Percent() < IncreaseBlockDropLevel ? 1 : 0), false);
        return SpawnBrick(coords, Math.Clamp(level, 0, Catalogue.MaxPossibleBlock()), type, open, instant);
    }

    /// <summary>Drops a block on a given cell.</summary>
    public MergePreset SpawnBrick(Coords coords, int level, BrickType type, bool open, bool instant)
    {
        var brick = PlaceBrick(coords, level, type, open);
        if (!instant) landingSfx.Play();
        spawnEffect(brick);
        OnBrickSpawn.Raise(brick);
        SaveGame();
        return brick.preset;
    }

    /// <summary>Drops an open block, from the chest or as a reward, when there is a free cell.</summary>
    public void SpawnBrickFromInventory(int level)
    {
        if (!HasEmptySpace()) return;
        PlaceBrick(Dice.Pick(freeCoords), level, BrickType.Default, open: true);
        landingSfx.Play();
        UpdateGoldPerSecond();
        SaveGame();
    }

    /// <summary>Fills every free cell with a closed block. False, with a notice, when there is none.</summary>
    public bool SpawnChests()
    {
        var count = freeCoords.Count;
        if (count == 0) Refuse("Notifications.NotEnoughSpaceField");
        else Log.Info($"Spawned {count} chests");
        for (var i = 0; i < count; i++)
        {
            Log.Info($"qqqqq {DefaultBlockLevelBonus}");
            SpawnBrick(DefaultBlockLevelBonus + 1, BrickType.Default);
        }
        return count > 0;
    }

    /// <summary>Takes a special chest off the field, and with it any other of its kind.</summary>
    public void DestroyBrick(BrickController brick)
    {
        foreach (var cell in cells.Where(cell => cell.brick?.Type == brick.Type)) RemoveBrick(cell);
        SaveGame();
    }

    Coords ChooseCell()
    {
        if (!tutorialInProgress || TutorialOff || freeCoords.Count < 2) return Dice.Pick(freeCoords);
        tutorialInProgress = ++tutorialStep < GuidedTutorialBlocks;
        return freeCoords[1];
    }

    BrickController PlaceBrick(Coords coords, int level, BrickType type, bool open)
    {
        var brick = fieldTransform.AddChild(brickTemplate());
        brick.SetBrick(Catalogue.GetPresset(level)!, level, type, open);
        if (!open) SpecialChestOf(type)?.CreateChest(brick);
        Occupy(CellAt(coords), brick);
        brick.DoLandingAnimation(brick.Node.Position + spawnVerticalOffset, brick.Node.Position);
        brick.OpenClick += BrickOnClick;
        brick.PointerDown += BrickOnPointerDown;
        brick.PointerUp += BrickOnPointerUp;
        return brick;
    }

    void RemoveBrick(Brick cell)
    {
        var brick = cell.brick!;
        Occupy(cell, null);
        brick.Node.Destroy();
        UpdateGoldPerSecond();
    }
}
