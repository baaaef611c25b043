/*
 * Moves tasks through their states as the player opens block levels, gains items and defeats
 * monsters. The game's signals lead to Finish, which passes an eligible task to UpdateQuestState;
 * there the reward is fixed, listeners are told and tasks hidden behind this one are opened. For
 * blocks and items, OpenGroups then opens further tasks by Order and Store saves the result. The
 * search for the last finished or open task relies on the list being sorted by Index.
 */
namespace Oreholm.Game;

// What finishes a task, and which tasks open then.
public sealed partial class QuestController
{
    const ulong GoldPerLevel = 1000;

    /// <summary>Finishes the block tasks that are met, and the task of an item if one is named; then opens what comes next.</summary>
    public void UpdateQuests(string itemName = "")
    {
        var reached = MergeController.Instance.MaxOpenLevel;
        // Finishing one task can open a hidden one further down the list, which this same pass
        // then finishes if its level is met too.
        foreach (var quest in quests.Where(quest => quest.Type == QuestType.Achieve && quest.Level <= reached)) Finish(quest);
        if (questsById.TryGetValue(itemName, out var named)) Finish(named);
        OpenGroups();
        Store();
    }

    void UpdateQuestsByInventory()
    {
        var progress = UserProgress.Current;
        var owned = progress.GetAllUnlockedButtons()
            .Union(progress.GetAllInventory().Select(stack => stack.item))
            .Union(progress.GetAllEquipInventory().Select(worn => worn.name));
        foreach (var name in owned)
            if (questsById.TryGetValue(name ?? "", out var quest)) Finish(quest);
        // Still needed after the loop: it checks the block levels, opens the groups and saves.
        UpdateQuests();
    }

    void UpdateMaxOpenLevel(bool isNew, int level) => UpdateQuests();

    void OnChestItemAdded(Item item, int amount) => Log.Guard(() => OnItemGained(item.itemSO), "OnChestItemAdded error ");

    void OnButtonCrafted(ItemSO station) => OnItemGained(station);

    void OnItemGained(ItemSO item)
    {
        // Items that no task names skip the pass over the list and the save.
        if (questsById.ContainsKey(item.name)) UpdateQuests(item.name);
    }

    // A defeat opens no group, only the tasks that are hidden behind its own.
    void OnMonsterKilled(MonsterPreset monster)
    {
        var defeats = UserProgress.Current.GetMonsterDefeatCount(monster.Id);
        foreach (var quest in quests.Where(quest => quest.Type == QuestType.DefeatCount && quest.goalKey == monster.Id))
        {
            if (defeats < quest.goalValue || quest.State == QuestState.Finished) continue;
            Finish(quest);
            Store();
        }
    }

    void OpenGroups()
    {
        if (quests.FindLast(quest => quest.State == QuestState.Finished) is not { } lastFinished)
        {
            UpdateQuestState(quests[0], QuestState.Active);
            return;
        }
        // Evaluated anew by each loop below, so tasks that the first loop opens no longer count as
        // waiting in the second.
        var waiting = quests.Where(quest => quest.State == QuestState.Inactive);
        foreach (var quest in waiting.Where(quest => quest.Order <= lastFinished.Order)) UpdateQuestState(quest, QuestState.Active);

        // The next group opens as soon as the last open task is finished, even while earlier ones are not.
        if (quests.FindLast(quest => quest.IsOpen) is not { State: QuestState.Finished } last) return;
        // With Orders 1, 1, 2, 2, finishing the first task opens the second and stops above;
        // finishing the second gives 2 here and opens the other two. With no later group this is
        // null, which equals no Order, so nothing opens.
        var nextOrder = waiting.FirstOrDefault(quest => quest.Order > last.Order)?.Order;
        foreach (var quest in waiting.Where(quest => quest.Order == nextOrder)) UpdateQuestState(quest, QuestState.Active);
    }

    void Finish(Quest quest)
    {
        // An Inactive task may finish ahead of its group. A Hidden one has to wait, and a Finished
        // one must not have its reward fixed again.
        if (quest.State is QuestState.Inactive or QuestState.Active) UpdateQuestState(quest, QuestState.Finished);
    }

    void UpdateQuestState(Quest quest, QuestState state, bool reset = false)
    {
        var changes = quest.State != state;
        if (changes && state == QuestState.Finished)
        {
            var forLevel = (ulong)(GameController.Instance.CurrentExpirienceLevel + 1) * GoldPerLevel;
            // At level 4, with 60 reward seconds and 10 coins per second, this is 5 * 1000 + 60 *
            // 10 = 5600. Income that grows later doesn't change it.
            quest.Reward = Gold.Sum(forLevel, Gold.Product(quest.RewardSeconds, UserProgress.Current.CoinsPerSecond));
            quest.RewardAvailable = true;
            // The new block's own announcement comes first, and lets the toasts go when it closes.
            if (quest.Type == QuestType.Achieve) ToastNotifier.PauseAll();
            AnalyticsInitializer.SendEvent("questsTaskCompleted", ("id", quest.Id));
            Report("Task_Done", quest);
        }
        // Has to come before Announce and UpdateHiddenStatus, which both read the new state.
        quest.State = state;
        if (changes && !reset) Announce(quest);
        OnQuestUpdated.Raise(quest);
        UpdateHiddenStatus();
    }

    void UpdateHiddenStatus()
    {
        // Open tasks are left out, so a task that was opened here is neither closed nor announced
        // again.
        foreach (var quest in quests.Where(quest => quest.HiddenBeforeId != "" && !quest.IsOpen))
        {
            quest.State = questsById[quest.HiddenBeforeId].State == QuestState.Finished ? QuestState.Active : QuestState.Hidden;
            if (!quest.IsOpen) continue;
            Announce(quest);
            Report("Task_Get", quest);
        }
    }

    static void Announce(Quest quest)
    {
        var finished = quest.State == QuestState.Finished;
        // During the tutorial a newly opened task stays quiet, but a finished one is still
        // announced.
        if (!finished && !UserProgress.Current.TutorialPassed)
        {
            Log.Info($"Ignore notification for {quest.Id}");
            return;
        }
        OnAlertEnable.Raise(quest.questPanel);
        ToastNotifier.Show(new([], [quest.Icon], Variation: finished ? 1 : 0), Toasts.HorizontalAlert);
    }
}
