/*
 * Asks for its turn when a new level is unlocked, then leads through opening the shop, buying a
 * block and opening it. Dragging is locked on the field but not in the shop, and Release unlocks
 * it at the end. GiveUp isn't overridden, so a run that breaks off leaves StoreTutorialPassed
 * unset, and a later new level can start it again.
 */
namespace Oreholm.Game;

/// <summary>Leads the player to the block shop, once a new block level finds them with room on the field.</summary>
public sealed class StartStoreTutorial : Tutorial
{
    const int FirstLevel = 7;

    public required Button storeButton;

    public static SharedVariable<bool> StoreTutorialInProgress => TutorialFlags.StoreTutorialInProgress;

    public void StartTutorial(bool isNew, int level)
    {
        // With free space, a new level 7 may ask at once unless one of the village tutorials is
        // running. From level 8 on, the collectible tutorial must also be passed first.
        var villageComesFirst = TutorialFlags.VillageTutorialInProgress.Value || TutorialFlags.CltblVillageTutorialInProgress.Value
            || (level >= StartCollectibleTutorial.cltblVillageStartBlock && !Progress.CollectibleVillageTutorialPassed);
        if (isNew && level >= FirstLevel && !villageComesFirst && MergeController.Instance.FreeSpace) AskForTurn();
    }

    public override IEnumerable<Step> Steps()
    {
        // Checked again, since the field may have filled while the tutorial waited in the queue.
        // Ending here leaves it unpassed.
        if (Progress.StoreTutorialPassed || !Hub.HasEmptySpace()) yield break;
        StoreTutorialInProgress.Value = true;
        LockDragging(true);
        yield return Step.Click(Aim.At(storeButton), "Tutorial.OpenStore") with { Needs = Hub.HasEmptySpace };

        MovedToStore();
        foreach (var step in StoreTutorialController.PurchaseBlock().Concat(OpenChest())) yield return step;
        EndTutorial();
    }

    public override void Release()
    {
        LockDragging(false);
        StoreTutorialInProgress.Value = false;
    }

    protected override void OnStart()
    {
        if (Progress.StoreTutorialPassed) Node.Destroy();
        else Listen(MergeController.UnlockedNewLevel, StartTutorial);
    }

    static void MovedToStore()
    {
        Stage(40);
        LockDragging(false);
    }

    static IEnumerable<Step> OpenChest()
    {
        Stage(43);
        LockDragging(true);
        // If no closed block of that level is found, the step is left out and the tutorial still
        // ends as passed.
        if (Hub.Bricks.LastOrDefault(block => block is { Open: false, Level: StoreTutorialController.LevelToBuy }) is { } bought)
            yield return Step.Tap(Aim.AtBlock(bought), "Tutorial.OpenStoreChest", () => bought.Open);
    }

    static void EndTutorial()
    {
        Stage(44);
        Progress.StoreTutorialPassed = true;
    }
}
