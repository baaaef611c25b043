/*
 * Runs once the village tutorial is passed and the level is at least 8. StartTutorial checks this
 * at the start and whenever OnBricksMerge is raised, so a refusal for want of either isn't final.
 * Steps has two parts, each skipped when it can't or needn't be done: getting the block from the
 * field into the chest, then entering the village and building the tower. Both the normal end and
 * GiveUp mark the tutorial passed, so it isn't offered again.
 */
namespace Oreholm.Game;

/// <summary>Has the player put a special block into the chest and build the watch tower with it.</summary>
public sealed class StartCollectibleTutorial : Tutorial
{
    public const int cltblVillageStartBlock = 8;
    const float LandingSeconds = 1.5f;

    public required VillageTutorialController village;
    public required Popup newBlockPopup;

    /// <summary>
    /// Set when the run is queued, and read by BringBirch to tell a player at level 8 from one past
    /// it.
    /// </summary>
    int reachedLevel;

    static ItemSO birch => MergeController.Instance.GetPresset(cltblVillageStartBlock)!.Item;
    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    /// <summary>
    /// False sorts below true, so an open block is preferred to a closed one. Null when the field
    /// has none of that level.
    /// </summary>
    static BrickController? BirchOnField => Hub.Bricks.Where(block => block.Level == cltblVillageStartBlock).MaxBy(block => block.Open);

    public void StartTutorial(int level)
    {
        if (!Progress.VillageTutorialPassed || Progress.CollectibleVillageTutorialPassed || level < cltblVillageStartBlock) return;
        reachedLevel = level;
        AskForTurn();
    }

    public override IEnumerable<Step> Steps()
    {
        TutorialFlags.CltblVillageTutorialInProgress.Value = true;
        // A game that was closed in the middle may have used the block already.
        bool HasBirch() => Chest.GetItemCount(birch) > 0 || !village.watchTowerInfo.LacksResources;
        var canBeBuilt = FeaturesState.Instance.CltblOrderOn && !village.watchTowerInfo.IsBuilt;

        // Concat is lazy: MoveToChest looks at the field only after BringBirch is done, and so
        // finds a block that was just given.
        if (canBeBuilt && !HasBirch() && Chest.HasFreeSpace())
            foreach (var step in BringBirch().Concat(MoveToChest())) yield return step;

        if (canBeBuilt && HasBirch())
        {
            yield return OpenVillage();

            EndCollectibleVillage();
            foreach (var step in village.ShowFarIslands().Concat(village.BuildWatchTower())) yield return step;
        }
        Progress.CollectibleVillageTutorialPassed = true;
    }

    public override void GiveUp() => ForceEndCollectibleVillage();

    public override void Release()
    {
        LockDragging(false);
        foreach (var block in Hub.Bricks) block.BlockDragging = false;
        TutorialFlags.CltblVillageTutorialInProgress.Value = village.splineSnapping.blocked = false;
    }

    protected override void OnStart()
    {
        if (Progress.CollectibleVillageTutorialPassed)
        {
            Node.Destroy();
            return;
        }
        Listen(NewBlockPreview.OnBricksMerge, StartTutorial);
        StartTutorial(MergeController.Instance.MaxOpenLevel);
    }

    static IEnumerable<Step> MoveToChest()
    {
        if (BirchOnField is not { } block) yield break;
        if (!block.Open) yield return Step.Tap(Aim.AtBlock(block), "Tutorial.OpenBlockChest2", () => block.Open);

        // Holds the other blocks in place, so that the finger's block is the one to drag. Release
        // frees them.
        foreach (var other in Hub.Bricks) other.BlockDragging = other != block;
        Hub.blockDragging = true;
        var drag = Step.Drag(Aim.AtBlock(block), Aim.At(Hub.chestButton).OnlyLit, "Village.TutorialMoveBirch",
            () => Chest.GetItemCount(birch) > 0);
        // A chest that fills up meanwhile makes the guide give up, since the block could no longer
        // go in.
        yield return drag with { Needs = () => Chest.HasFreeSpace() };
    }

    /// <summary>The part on the main screen is over.</summary>
    static void EndCollectibleVillage()
    {
        Stage(31);
        LockDragging(false);
    }

    static void ForceEndCollectibleVillage() => Progress.CollectibleVillageTutorialPassed = true;

    Step OpenVillage()
    {
        LockDragging(true);
        return village.Enter("Village.TutorialGoVillage");
    }

    /// <summary>A player who is past that level is given a block of it, if they have none.</summary>
    IEnumerable<Step> BringBirch()
    {
        if (reachedLevel == cltblVillageStartBlock) yield break;
        // At level 10 with no such block on the field, one is spawned open, and ForceOpen follows
        // after 1.5 seconds. With one there already, only the pause runs. If the spawn brings
        // none, the next line ends this part.
        var isGiven = BirchOnField is null && Hub.SpawnBrick(cltblVillageStartBlock, BrickType.Default, open: true) is not null;
        if (BirchOnField is null) yield break;
        Hub.UpdateGoldPerSecond();
        yield return WaitForSpawn();
        if (isGiven) yield return ForceOpen();
    }

    static Step WaitForSpawn() => Step.Pause(LandingSeconds);

    Step ForceOpen()
    {
        MergeController.Instance.ForceBlockOpen(cltblVillageStartBlock);
        return Step.Dismiss(newBlockPopup);
    }
}
