/*
 * Owns the live task list from loading to payout. The constructor indexes the tasks by id,
 * subscribes to the game's signals and then restores the save; when there is none, Init starts the
 * list afresh, as Reset does later. TakeReward pays a finished task once, then tells listeners and
 * saves. The list and the index share the same Quest objects, so a change made through either is
 * seen in both.
 */
namespace Oreholm.Game;

/// <summary>The task list. This file loads, resets and pays it.</summary>
public sealed partial class QuestController
{
    const string Table = "QuestCollection";

    public static readonly Signal<Quest> OnQuestUpdated = new();
    public static readonly Signal OnQuestListReset = new(), OnRewardTaken = new();

    /// <summary>A task of this panel was announced.</summary>
    public static readonly Signal<QuestPanel> OnAlertEnable = new();

    readonly List<Quest> quests = LoadQuests();
    readonly Dictionary<string, Quest> questsById;

    QuestController()
    {
        questsById = quests.ToDictionary(quest => quest.Id);
        MergeController.UnlockedNewLevel.Add(UpdateMaxOpenLevel);
        GameController.OnChestItemAdded.Add(OnChestItemAdded);
        UserProgress.ButtonUnlocked.Add(OnButtonCrafted);
        MonstersController.OnMonsterKilled.Add(OnMonsterKilled);
        GameController.OnGameReset.Add(Reset);
        // Comes last because Restore looks tasks up in questsById, and a fresh start already
        // finishes tasks through it.
        Init(reset: !Restore());
    }

    public static QuestController Instance => App.Current.FindOrCreate(static () => new QuestController());

    /// <summary>Set by the task window.</summary>
    public bool RewardsEnabled { get; set; }

    /// <summary>A fresh copy of the authored list.</summary>
    public static List<Quest> LoadQuests()
    {
        // Copies keep the player's progress out of the table's own objects. The sort is stable, so
        // tasks with equal Index stay in table order.
        var list = Tables.Objects<Quest>(Table).Select(quest => quest.Copy()).OrderBy(quest => quest.Index).ToList();
        var ids = new HashSet<string>();
        // Add returns false for a repeated id, which finds the twin, and also fills the set for
        // the check below.
        if (list.Find(quest => !ids.Add(quest.Id)) is { } twin)
            throw new ContentException($"tables/{Table}.json", twin.Id, "two tasks have this id");
        foreach (var quest in list.Where(quest => quest.HiddenBeforeId != ""))
        {
            if (!ids.Contains(quest.HiddenBeforeId))
                throw new ContentException($"tables/{Table}.json", quest.Id, $"there is no task \"{quest.HiddenBeforeId}\"");
            quest.State = QuestState.Hidden;
        }
        return list;
    }

    /// <summary>The live list, or in test mode a copy to play with.</summary>
    public IReadOnlyList<Quest> GetQuests(bool testMode = false)
    {
        if (testMode) return LoadQuests();
        // Restoring a save sets states without this step, so a task whose predecessor is already
        // finished may still be hidden until now.
        UpdateHiddenStatus();
        return quests;
    }

    public bool RewardAvailable(Quest quest) => RewardsEnabled && quest.RewardAvailable;

    /// <summary>Answers with the gold that was paid.</summary>
    public ulong TakeReward(Quest quest, bool doubled)
    {
        if (!RewardAvailable(quest)) return 0;
        var amount = Gold.Product(quest.Reward, doubled ? 2UL : 1);
        UserProgress.Current.AddCoins(amount);
        (quest.Reward, quest.RewardAvailable) = (0, false);
        OnQuestUpdated.Raise(quest);
        OnRewardTaken.Raise();
        Store();
        AnalyticsInitializer.SendEvent("questsRewardGained", ("id", quest.Id));
        // The event takes a signed number, so amounts above long.MaxValue are reported as that
        // maximum.
        Report("Task_Reward", quest, ("Gold", long.CreateSaturating(amount)));
        return amount;
    }

    /// <summary>Starts the list over. Rewards that were not taken are dropped.</summary>
    public void Reset()
    {
        Init(reset: true);
        OnQuestListReset.Raise();
    }

    static void Report(string name, Quest quest, params (string, object)[] more) =>
        RemoteServicesInitializer.LogEvent(name, [("Type", quest.GetQuestType()), ("ID", quest.Id), .. more]);

    void Init(bool reset)
    {
        if (!reset) return;
        foreach (var quest in quests.Where(quest => quest.State != QuestState.Hidden))
            (quest.State, quest.Reward, quest.RewardAvailable) = (QuestState.Inactive, 0, true);
        // Also hides again the dependent tasks that the loop has just made Inactive. Without that,
        // the inventory pass below could finish them before their predecessor.
        UpdateQuestState(quests[0], QuestState.Active, reset: true);
        // What the player already owns counts at once, and this call saves the new list.
        UpdateQuestsByInventory();
    }
}
