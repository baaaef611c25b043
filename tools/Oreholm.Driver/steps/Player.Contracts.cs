namespace Oreholm.Driver;

public sealed partial class Player
{
    public ContractsController Contracts => App.Find<ContractsController>()!;

    public Quest Quest(string id) => App.Find<QuestController>()!.GetQuests().Single(quest => quest.Id == id);

    /// <summary>Opens the task window and picks a tab.</summary>
    public Player OpenTasks(QuestPanel panel) =>
        Tap("TasksButton").Tap(panel switch { QuestPanel.Craft => "Tab 1", QuestPanel.Progress => "Tab 2", _ => "Tab 3" }).Frame().Frame();

    public Player CloseTasks() => Tap(Enum.GetValues<QuestPanel>().Select(panel => $"{panel}CloseButton").First(Sees));

    /// <summary>Takes every task reward that waits, declining any offer to double it.</summary>
    public Player TakeTaskRewards()
    {
        foreach (var panel in Enum.GetValues<QuestPanel>())
        {
            OpenTasks(panel);
            while (Sees("TasksPopup/RewardButton"))
                if (Tap("TasksPopup/RewardButton").Sees("TaskX2Popup")) Wait(0.6).Tap("TaskX2Popup/CloseButton");
            CloseTasks();
        }
        return this;
    }

    /// <summary>Unlocks both contract slots.</summary>
    public Player WithContracts() => WithUnlocked("ContractsButton", "ComplexContracts");

    public Player OpenContracts() => TapInRow("ContractsButton");

    public Player CloseContracts() => Tap("ContractsPopup/CloseButton");

    /// <summary>Runs this launch with the daily calendar switched on, which the game itself never does.</summary>
    public Player WithDailyGifts() => With(() =>
    {
        App.Register(new DailyGiftController(disabled: false));
        App.Root.All<DailyGiftButton>()[0].Refresh();
    });

    /// <summary>Counts kills of a monster without the fights.</summary>
    public Player WithKills(string id, int count = 1) => Unannounced(() =>
    {
        var monster = MonsterPreset.Find(id)!;
        for (var i = 0; i < count; i++)
        {
            UserProgress.Current.OnMonsterKilled(monster);
            MonstersController.OnMonsterKilled.Raise(monster);
        }
    });

    /// <summary>Gives the player what a taken contract still lacks.</summary>
    public Player WithGoalsMet(ContractSlot slot)
    {
        foreach (var goal in slot.Contract!.ContractGoals.Where(goal => !goal.IsMet))
        {
            if (goal.IsDefeat) WithKills(goal.Name, goal.count - goal.currentCount);
            else if (goal.IsEmeralds) With(() => VillageProgress.Instance.Emeralds = goal.count);
            else WithItems((goal.Name, goal.count - goal.currentCount));
        }
        return this;
    }

    /// <summary>Like <see cref="With"/>, but without the toasts of the tasks that it finishes.</summary>
    Player Unannounced(Action setUp) => With(() =>
    {
        var wasPaused = ToastNotifier.Instance.IsPaused;
        setUp();
        ToastNotifier.HideAll();
        if (!wasPaused) ToastNotifier.UnpauseAll();
    });
}
