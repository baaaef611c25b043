/*
 * Checks the task list: which tasks open, what finishes them, how they are sorted and what they
 * pay. Tests drive the game through a simulated player, by real taps and drags or by helpers that
 * set levels, items and kills, then read quest states from the controller or rows from the open
 * panel. Rewards are checked through the coin balance, often after a kill and relaunch, so that
 * what counts is the saved state.
 */
namespace Oreholm.Tests;

public class TaskTests
{
    [Fact]
    public void TheFirstMergeFinishesATaskWhoseRewardIsFixedAndPaidOnce()
    {
        using var player = Player.AfterTutorial().WithLevel(3).WithBlocks(0, 0);
        // Income is read before the merge because the reward is fixed when the task finishes. The
        // later rise to level 9 and the relaunch must not alter it, and zeroing the gold lets the
        // balance equal the reward alone.
        var income = UserProgress.Current.CoinsPerSecond;
        player.Drag(player.Blocks[0], player.Blocks[1]).Tap("NewBlockPopup/OkButton").Frame();
        Assert.Equal("TASK DONE!", player.Reads("Toast"));
        Assert.True(player.Sees("TasksButton/Alert"));

        var reward = 4000 + player.Quest("Block1").RewardSeconds * income;
        player.Drag(player.Blocks[0], player.Find("ChestButton")).WithLevel(9).Kill().Launch().WithBalances(gold: 0);
        Assert.True(player.Sees("TasksButton/Alert"));
        player.OpenTasks(QuestPanel.Progress).Tap("Block1/RewardButton");
        Assert.Equal(reward, UserProgress.Current.Coins);
        Assert.Contains($"Task_Reward Type=Mine ID=Block1 Gold={reward}", player.Events);
        Assert.Contains("""Reward":0,"RewardAvailable":false,"questPanel":0}""", StoredSettings.Current.GetString("Quests"));

        Assert.False(player.Kill().Launch().OpenTasks(QuestPanel.Progress).Sees("RewardButton"));
        // A second claim on a paid task yields zero, even when doubled.
        Assert.Equal(0UL, QuestController.Instance.TakeReward(player.Quest("Block1"), doubled: true));
    }

    [Fact]
    public void WhatTheTutorialDoesFinishesTheFirstRowsOfEachTab()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(1).WithItems(("Plank", 4), ("Stick", 4), ("Wooden Sword", 1));
        player.With(() => player.Hub.SpawnMonster(0)).BeatMonsters().Tap("TasksButton");

        var window = player.Find("TasksPopup").Require<TaskListPanel>();
        Assert.Equal(["Plank", "Stick", "Wooden Sword"], Unpaid(0));
        player.Tap("Tab 2");
        Assert.Equal(["Block1"], Unpaid(1));
        player.Tap("Tab 3");
        Assert.Equal(["zombie_1"], Unpaid(2));
        // No reward was taken here, so the alert goes out because the tabs were looked at, not
        // because the tasks were paid.
        Assert.False(player.Tap("MonstersCloseButton").Sees("TasksButton/Alert"));

        // Counts only the unbroken run of payable rows at the top; one further down, below an
        // unpayable row, would be missed.
        IEnumerable<string> Unpaid(int panel) => window.Rows(panel).TakeWhile(row => row.rewardButton.Active).Select(row => row.Quest.Id);
    }

    [Fact]
    public void WhatTheStationsMakeFinishesItsTask()
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 1), ("Stone", 6), ("Coal", 2), ("Iron Ore", 1));
        string RecipeOf(string item) => RecipeGrid.All.First(recipe => recipe.output.name == item).name;

        player.Tap("WorkbenchButton").Craft(RecipeOf("Plank")).CloseChest().Tap("WorkbenchButton").Craft(RecipeOf("OvenButton"));
        // The smelting job ends during the four minutes in which the game is shut, so its task has
        // to finish from the stored job.
        player.Relaunch().Tap("OvenButton").Smelt("Iron Ore", "Coal").Quit().Wait(minutes: 4).Launch().Tap("OvenButton").CloseChest();

        Assert.All(["Plank", "OvenButton", "Iron Ingot"], id => Assert.Equal(QuestState.Finished, player.Quest(id).State));
    }

    [Fact]
    public void EveryTaskOpensInTimeAndCanBeFinished()
    {
        using var player = Player.AfterTutorial();
        var quests = QuestController.Instance.GetQuests();
        for (var level = 1; level <= MergeController.Instance.MaxPossibleBlock(); level++)
        {
            // There is always a block to aim for, and never a whole list of them.
            Assert.InRange(quests.Count(quest => quest is { Type: QuestType.Achieve, State: QuestState.Active }), 1, 3);
            player.WithBlockLevel(level);
        }
        // Tasks to create or bake must be open by now without earlier ones being paid. Reporting
        // the item is enough to finish them: buttons go through the unlock call, other items
        // through the chest call.
        Assert.All(quests.Where(quest => quest.Type is QuestType.Create or QuestType.Bake), quest =>
        {
            Assert.Equal(QuestState.Active, quest.State);
            Assert.NotEmpty(quest.Resources);
            var item = ItemsUtils.Require(quest.Id);
            if (item.type == ItemSO.Type.Button) UserProgress.Current.OnButtonUnlock(item);
            else player.Hub.OnChestItemAdd(new(item), 1);
        });
        // Tasks for one monster share its key, so killing up to the highest goal must finish the
        // smaller ones too. Max throws on an empty sequence, so a visible monster without a task
        // fails the test.
        foreach (var monster in MonsterPreset.All.Where(monster => !monster.IsHidden))
            player.WithKills(monster.Id, quests.Where(quest => quest.goalKey == monster.Id).Max(quest => quest.goalValue));

        Assert.All(quests, quest => Assert.Equal(QuestState.Finished, quest.State));
        Assert.All(quests, quest => Assert.NotEmpty(quest.Description));
    }

    [Fact]
    public void AHiddenTaskWaitsForItsPredecessorAndRowsSortByWhatIsLeftToDo()
    {
        using var player = Player.AfterTutorial().WithKills("zombie");
        Assert.Equal(QuestState.Hidden, player.Quest("zombie_1").State);

        player.WithBlockLevel(1).WithKills("zombie").TakeTaskRewards().WithBlockLevel(2).OpenTasks(QuestPanel.Progress);
        Assert.Equal(QuestState.Active, player.Quest("zombie_10").State);
        var rows = player.Find("TasksPopup").Require<TaskListPanel>().Rows(1);
        // Block2 is finished but unpaid, since the rewards were taken before level 2, and so comes
        // first. Block3 is next to be reached, and Block1, already paid, drops below it.
        Assert.Equal(["Block2", "Block3", "Block1", "Block4"], rows.Take(4).Select(row => row.Quest.Id));
    }

    [Fact]
    public void ARestartStartsTheTasksOver()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(5).WithItems(("Plank", 1)).WithKills("zombie");
        player.Tap("SettingsButton").Tap("RestartButton").Tap("ConfirmButton");
        Assert.False(player.Sees("TasksButton/Alert"));

        player.Kill().Launch();
        // Single requires that exactly one task is open. The kill straight after the restart shows
        // that the reset was saved at once.
        Assert.Equal("Block1", Assert.Single(QuestController.Instance.GetQuests(), quest => quest.IsOpen).Id);
    }

    [Fact]
    public void AStoredListKeepsWhatItKnowsOfAChangedTable()
    {
        using var player = new Player().PastTutorials();
        // The list must be in place before the first launch. Its unknown id is dropped, Plank pays
        // the stored 77 instead of a fresh amount, and Stick, absent from the list, appears as
        // inactive.
        player.Save.Values["Quests"] = """{"list":[{"Id":"Gone","State":3},{"Id":"Plank","State":3,"Reward":77,"RewardAvailable":true}]}""";
        player.Launch().OpenTasks(QuestPanel.Craft).Tap("Plank/RewardButton");
        Assert.Equal((77UL, QuestState.Inactive), (UserProgress.Current.Coins, player.Quest("Stick").State));
    }

    [Fact]
    public void HintsShowTheRealRecipes()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(6).OpenTasks(QuestPanel.Craft).Tap("Stick/HintButton");
        var (panel, stick) = (player.Find("Recipe Panel").Require<RecipePanel>(),
            RecipeGrid.All.First(recipe => recipe.output.name == "Stick"));
        Assert.Equal(stick.Cells.Select(cell => cell?.itemSprite), panel.craftingGrid.Select(cell => cell.Icon.Sprite));
        Assert.Equal($"{stick.outputAmount}", player.Reads("Result Slot"));
        Assert.Contains("questsHintRequested id=Stick", player.Events);

        player.Tap("Recipe Panel/CloseButton").Tap("Iron Ingot/HintButton");
        var fuels = MeltRecipeGrid.All.Where(recipe => recipe.output.name == "Iron Ingot").Select(recipe => recipe.fuel.itemSprite)
            .ToList();
        // The calls run from left to right and their waits add up, so the picture is sampled after
        // 1, 3 and 5 seconds. It must change to the second fuel and then return to the first.
        Assert.Equal([fuels[0], fuels[1], fuels[0]], [FuelAfter(1), FuelAfter(2), FuelAfter(2)]);

        Sprite FuelAfter(double seconds) => player.Wait(seconds).Find("Fuel Slot/Item Image").Require<Image>().Sprite!;
    }

    /// <summary>
    /// Each reward here is 1000. A skipped video pays nothing but leaves the reward to be claimed,
    /// which then pays 1000 plainly. After 20 seconds the offer returns: a watched video pays 2000,
    /// making 3000, and closing the offer pays the single 1000, making 4000. The close button only
    /// responds after a short delay.
    /// </summary>
    [Fact]
    public void DoublingPaysOnlyForAWatchedVideoAndNeverLosesTheReward()
    {
        using var player = new Player().PastTutorials().WithRemote(("task_x2_block", 0), ("task_x2_fq", 20)).Launch();
        player.WithItems(("Plank", 1), ("Stick", 1), ("Wooden Sword", 1)).OpenTasks(QuestPanel.Craft).Tap("Plank/RewardButton");
        Assert.False(player.CanTap("TaskX2Popup/CloseButton"));
        player.Tap("DoubleButton").SkipVideo().Wait(1);
        Assert.Equal(0UL, UserProgress.Current.Coins);

        // Too soon for another offer.
        player.Tap("Plank/RewardButton");
        Assert.Equal(1000UL, UserProgress.Current.Coins);
        player.Wait(20).Tap("Stick/RewardButton").Tap("DoubleButton").WatchVideo();
        Assert.Equal(3000UL, UserProgress.Current.Coins);
        player.Wait(20).Tap("Wooden Sword/RewardButton").Wait(0.6).Tap("TaskX2Popup/CloseButton");
        Assert.Equal(4000UL, UserProgress.Current.Coins);
    }
}
