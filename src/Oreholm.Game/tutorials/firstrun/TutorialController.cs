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

    bool _rewardTaken;

    static Aim TapButton => Aim.AtButton(Hub.tapButton);
    static Aim ChestButton => Aim.AtButton(Hub.chestButton);

    public void StartTutorial()
    {
        _rewardTaken = false;
        AskForTurn();
    }

    public override IEnumerable<Step> Steps() => RunMergeTutorial()
        .Concat(RunChestStep())
        .Concat(tasks.FirstVisit())
        .Concat(RunMonsterStep())
        .Concat(workbench.Steps())
        .Concat(RunInventoryStep())
        .Concat(inventory.Steps())
        .Concat(RunMonsterFight())
        .Concat(tasks.SecondVisit())
        .Concat(ShowReview());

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
        if (TutorialGuide.Instance.Current == this) TutorialGuide.Instance.Stop();
        Active = false;
    }

    public override void GiveUp() => EndTutorial();

    public override void Release()
    {
        LockDragging(false);
        Hub.chestButtonAnimator.Enabled = true;
        WorkbenchTutorialController.FreeGrid();
        InventoryTutorialController.HoldChest(false);
        ToastNotifier.UnpauseAll();
    }

    protected override void OnStart()
    {
        if (Progress.TutorialPassed) ClearTutorAfterPass();
        else Listen(GameController.OnGameReset, StartTutorial);
    }

    IEnumerable<Step> RunMergeTutorial()
    {
        Log.Info("tutor krash 0");
        Log.Guard(() => Hub.SpawnBrick(0, BrickType.Default), "tutor krash spawn error ");
        var first = Hub.Bricks.First();
        Log.Info("tutor krash 1");
        yield return Step.Tap(Aim.AtBlock(first), "Tutorial.OpenBlockChest", () => first.Open) with { FingerDelay = 1.5f };

        Stage(1);
        LockDragging(true);
        Hub.chestButtonAnimator.Enabled = false;
        yield return new(Gesture.KeepTapping, "Tutorial.Tap10Times", TapButton, Aim.AtBlock(first).OnlyLit)
        {
            Until = Cue.Raised(GameController.OnBrickSpawn),
        };

        Stage(2);
        var second = Hub.Bricks.First(block => block != first);
        yield return Step.Tap(Aim.AtBlock(second), "Tutorial.OpenBlockChest2", () => second.Open) with { FingerDelay = 0.8f };

        Stage(3);
        ToastNotifier.PauseAll();
        yield return Step.Drag(Aim.AtBlock(second), Aim.AtBlock(first), "Tutorial.MergeSameBlocks",
            Cue.Raised(MergeController.UnlockedNewLevel));

        Stage(4);
        yield return Step.Dismiss(newBlockPopup);
    }

    IEnumerable<Step> RunChestStep()
    {
        Stage(5);
        (Hub.chestButtonAnimator.Enabled, Hub.blockChestDragging) = (true, false);
        yield return Step.Drag(Aim.AtBlock(Hub.Bricks.First()), ChestButton.OnlyLit, "Tutorial.MoveBlockToChest",
            Cue.Raised(GameController.OnChestItemAdded));

        Stage(6);
        ToastNotifier.UnpauseAll();
        tasks.taskListPanel.buttonAlert.Active = true;
        yield return Step.Click(Aim.AtButton(tasksButton), "Tutorial.OpenTasksPopup");

        Stage(6);
    }

    IEnumerable<Step> RunMonsterStep()
    {
        Stage(8);
        // First, because a monster takes every listener off the tap button.
        Hub.SpawnMonster(0);
        yield return Step.Click(TapButton, "Tutorial.SpawnMonster");

        Stage(9);
        Stage(10);
        Hub.blockDragging = false;
        ButtonsScrollController.Instance.Reset();
        yield return Step.Click(Aim.AtButton(workbenchButton), "Tutorial.MonsterTooStrong");

        Stage(11);
        ToastNotifier.PauseAll();
    }

    static IEnumerable<Step> RunInventoryStep()
    {
        Stage(19);
        yield return Step.Click(ChestButton, "Tutorial.OpenChest");
    }

    IEnumerable<Step> RunMonsterFight()
    {
        yield return new(Gesture.KeepTapping, "Tutorial.FightMonster", TapButton) { Until = Cue.Raised(GameController.OnMonsterDie) };

        Stage(23);
        yield return Step.Await(() => Hub.CurrentMonster is null);

        rewardWindow.Show();
        yield return Step.Dismiss(rewardWindow);

        tasks.taskListPanel.buttonAlert.Active = tasks.taskListPanel.monsterAlert.Active = true;
        yield return Step.Click(Aim.AtButton(tasksButton), "Tutorial.MoreTasks");
    }

    IEnumerable<Step> ShowReview()
    {
        EndTutorial();
        Stage(30);
        yield break;
    }
}
