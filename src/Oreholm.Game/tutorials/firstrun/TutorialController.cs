/*
 * Leads a new player through the opening of the game as one long iterator of steps. StartTutorial
 * queues it with the TutorialGuide, which asks Steps for the next step once the current one is
 * done, so the spawning, locking and pausing in the helpers happen only at that moment and in the
 * written order. What a helper locks may stay locked over several steps, and Release undoes it
 * however the run ends. An exception other than ContentException, such as from First on an empty
 * field, makes the guide give up, and GiveUp counts the tutorial as passed.
 */
namespace Oreholm.Game;

/// <summary>The first run: from the first block to the first sword. One that is left unfinished starts over at the next launch.</summary>
public sealed class TutorialController : Tutorial
{
    public const ulong RewardGold = 3000;

    public required ItemSO rewardItem;
    public required Popup rewardWindow, newBlockPopup;
    public required Button tasksButton, workbenchButton;
    public required TasksTutorialController tasks;
    public required WorkbenchTutorialController workbench;
    public required InventoryTutorialController inventory;

    /// <summary>
    /// Lets GetReward pay once per run, since a repeated call returns at once. StartTutorial clears
    /// it, so a run after a game reset can pay again.
    /// </summary>
    bool _rewardTaken;

    static Aim TapButton => Aim.At(Hub.tapButton);
    static Aim ChestButton => Aim.At(Hub.chestButton);

    public void StartTutorial()
    {
        _rewardTaken = false;
        AskForTurn();
    }

    public override IEnumerable<Step> Steps()
    {
        yield return RunMergeTutorial();
        var first = Hub.Bricks.First();
        yield return RunSecondMergeStep(first);
        var second = Hub.Bricks.First(block => block != first);
        yield return RunThirdMergeStep(second);
        yield return RunFourthMergeStep(first, second);
        yield return TrackBlock();
        yield return RunChestStep();

        yield return RunFirstTasksStep();
        foreach (var step in RunSecondTasksStep()) yield return step;

        yield return RunMonsterStep();
        yield return RunSecondMonsterStep();
        foreach (var step in RunWorkbenchTutorial()) yield return step;

        yield return RunInventoryStep();
        foreach (var step in RunInventory()) yield return step;

        yield return RunMonsterFight();
        foreach (var step in RunRewardStep()) yield return step;
        foreach (var step in tasks.RunMonsterRewardStep()) yield return step;
        ShowReview();
    }

    public void GetReward()
    {
        if (_rewardTaken) return;
        _rewardTaken = true;
        Stage(24);
        rewardWindow.Hide();
        Progress.AddCoins(RewardGold);
        Hub.AddItemToInventory(new Item(rewardItem), 1);
        ToastNotifier.UnpauseAll();
    }

    /// <summary>
    /// Reached from ShowReview after a full run and from GiveUp after a broken one, so stage 29 is
    /// reported either way, but stage 30 only after a full run. A player whose run is given up
    /// before GetReward gets no reward here.
    /// </summary>
    public void EndTutorial()
    {
        Stage(29);
        AdsController.Instance.RenewLastInterstitialShowTime();
        Progress.TutorialPassed = true;
        Hub.tutorialInProgress = false;
        ClearTutorAfterPass();
    }

    public void ClearTutorAfterPass()
    {
        rewardWindow.Node.Destroy();
        Node.Destroy();
    }

    /// <summary>Takes the tutorial off the screen for this launch, without passing it.</summary>
    public void Clear()
    {
        // Stop ends whichever tutorial is running, so it is called only when that is this one. It
        // also brings Release with it.
        if (TutorialGuide.Instance.Current == this) TutorialGuide.Instance.Stop();
        Active = false;
    }

    public override void GiveUp() => EndTutorial();

    /// <summary>
    /// After a full run this comes later than EndTutorial, which has already called Destroy on the
    /// node and the reward window, so nothing here may rely on them. Freeing the grid and the chest
    /// matters when the run breaks off in the middle of the workbench.
    /// </summary>
    public override void Release()
    {
        LockDragging(false);
        Hub.chestButtonAnimator.Enabled = true;
        WorkbenchTutorialController.FreeGrid();
        InventoryTutorialController.HoldChest(false);
        ToastNotifier.UnpauseAll();
    }

    /// <summary>
    /// An unfinished tutorial doesn't begin here, but waits for OnGameReset or a direct call of
    /// StartTutorial.
    /// </summary>
    protected override void OnStart()
    {
        if (Progress.TutorialPassed) ClearTutorAfterPass();
        else Listen(GameController.OnGameReset, StartTutorial);
    }

    static Step RunMergeTutorial()
    {
        Log.Info("tutor krash 0");
        Log.Guard(() => Hub.SpawnBrick(0, BrickType.Default), "tutor krash spawn error ");
        var first = Hub.Bricks.First();
        Log.Info("tutor krash 1");
        return Step.Tap(Aim.AtBlock(first), "Tutorial.OpenBlockChest", () => first.Open) with { FingerDelay = 1.5f };
    }

    static Step RunSecondMergeStep(BrickController first)
    {
        Stage(1);
        LockDragging(true);
        Hub.chestButtonAnimator.Enabled = false;
        // The guide tests reach on the first aim, so the button to tap must come before the block,
        // which is only lit.
        return new(Gesture.KeepTapping, "Tutorial.Tap10Times", TapButton, Aim.AtBlock(first).OnlyLit)
        {
            Until = Cue.Raised(GameController.OnBrickSpawn),
        };
    }

    static Step RunThirdMergeStep(BrickController second)
    {
        Stage(2);
        return Step.Tap(Aim.AtBlock(second), "Tutorial.OpenBlockChest2", () => second.Open) with { FingerDelay = 0.8f };
    }

    static Step RunFourthMergeStep(BrickController first, BrickController second)
    {
        Stage(3);
        ToastNotifier.PauseAll();
        return Step.Drag(Aim.AtBlock(second), Aim.AtBlock(first), "Tutorial.MergeSameBlocks",
            Cue.Raised(MergeController.UnlockedNewLevel));
    }

    Step TrackBlock()
    {
        Stage(4);
        return Step.Dismiss(newBlockPopup);
    }

    static Step RunChestStep()
    {
        Stage(5);
        (Hub.chestButtonAnimator.Enabled, Hub.blockChestDragging) = (true, false);
        // The merge has changed the field, so the block is looked up again instead of reusing one
        // from Steps. Only the chest lock has been lifted; blockDragging stays set until
        // RunWorkbench.
        return Step.Drag(Aim.AtBlock(Hub.Bricks.First()), ChestButton.OnlyLit, "Tutorial.MoveBlockToChest",
            Cue.Raised(GameController.OnChestItemAdded));
    }

    Step RunFirstTasksStep()
    {
        Stage(6);
        ToastNotifier.UnpauseAll();
        tasks.taskListPanel.buttonAlert.Active = true;
        return Step.ClickThrough(Aim.At(tasksButton), "Tutorial.OpenTasksPopup");
    }

    IEnumerable<Step> RunSecondTasksStep()
    {
        Stage(6);
        // The click on the button ends its step before the window is up, so this waits for it
        // before the tab and its rows are used.
        yield return Step.Opening(tasks.Window);
        foreach (var step in tasks.StartTasksTutorial()) yield return step;
    }

    static Step RunMonsterStep()
    {
        Stage(8);
        // First, because a monster takes every listener off the tap button.
        Hub.SpawnMonster(0);
        return Step.Click(TapButton, "Tutorial.SpawnMonster");
    }

    Step RunSecondMonsterStep()
    {
        Stage(9);
        return RunWorkbench("Tutorial.MonsterTooStrong");
    }

    Step RunWorkbench(string message)
    {
        Stage(10);
        Hub.blockDragging = false;
        ButtonsScrollController.Instance.Reset();
        return Step.ClickThrough(Aim.At(workbenchButton), message);
    }

    IEnumerable<Step> RunWorkbenchTutorial()
    {
        Stage(11);
        ToastNotifier.PauseAll();
        yield return Step.Opening(CharacterInventoryManager.Instance.inventoryMain);
        foreach (var step in workbench.Steps()) yield return step;
    }

    static Step RunInventoryStep()
    {
        Stage(19);
        return Step.ClickThrough(ChestButton, null);
    }

    IEnumerable<Step> RunInventory()
    {
        yield return Step.Opening(CharacterInventoryManager.Instance.inventoryMain);
        foreach (var step in inventory.Steps()) yield return step;
    }

    static Step RunMonsterFight() =>
        new(Gesture.KeepTapping, "Tutorial.FightMonster", TapButton) { Until = Cue.Raised(GameController.OnMonsterDie) };

    IEnumerable<Step> RunRewardStep()
    {
        Stage(23);
        // The fight ended on OnMonsterDie, but the reward window must not come up while a monster
        // is still current.
        yield return Step.Await(() => Hub.CurrentMonster is null);

        rewardWindow.Show();
        yield return Step.Dismiss(rewardWindow);

        tasks.taskListPanel.buttonAlert.Active = tasks.taskListPanel.monsterAlert.Active = true;
        yield return Step.ClickThrough(Aim.At(tasksButton), null);
        yield return Step.Opening(tasks.Window);
    }

    void ShowReview()
    {
        EndTutorial();
        Stage(30);
    }
}
