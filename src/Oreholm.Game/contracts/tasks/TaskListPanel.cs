namespace Oreholm.Game;

/// <summary>The task window: three lists behind tabs, their alert marks, and the recipe hint.</summary>
public sealed class TaskListPanel : Component
{
    public static readonly Signal OnRecipePanelShow = new();

    /// <summary>Raised with each panel's index once its list is back at the top.</summary>
    public static readonly Signal<int> OnScrollbarPositionSet = new();

    /// <summary>One for each panel. Its content is named after the <see cref="QuestPanel"/> that it lists.</summary>
    public required ScrollView[] ScrollViews;
    public required Func<TaskItem> TaskRowTemplate;
    public required TabGroup tabGroup;
    public required RecipePanel recipePanel;
    public required Node buttonAlert, progressAlert, craftAlert, monsterAlert;

    /// <summary>For trying the rows out: they show a copy of the list, and a click on an icon steps through the states.</summary>
    public bool TestMode;
    public bool RewardsEnabled = true;

    public IReadOnlyList<TaskItem> Rows(int panel) => ScrollViews[panel].Content.All<TaskItem>();

    public void ShowTaskList(int panel)
    {
        ReloadQuestList(panel);
        StartRoutine(ScrollToTop());
        if (UserProgress.Current.TutorialPassed) tabGroup.OnTabSelected(0);
    }

    public void ReloadAllQuestPanels()
    {
        for (var panel = 0; panel < ScrollViews.Length; panel++) ReloadQuestList(panel);
    }

    public void ReloadQuestList(int panel)
    {
        var content = ScrollViews[panel].Content;
        ClearQuestList(content);
        LoadQuestList(content, content.Name);
    }

    public void ClearQuestList(Node content) => content.DestroyChildren();

    public void LoadQuestList(Node content, string panelName)
    {
        var kind = Enum.Parse<QuestPanel>(panelName);
        foreach (var quest in QuestController.Instance.GetQuests(TestMode).Where(quest => quest.questPanel == kind).OrderBy(DisplayRank))
            content.AddChild(TaskRowTemplate().Named(quest.Id)).Quest = quest;
    }

    public void OnAlertEnable(QuestPanel panel)
    {
        if (UserProgress.Current.TutorialPassed) buttonAlert.Active = AlertOf(panel).Active = true;
    }

    /// <summary>The button keeps its mark while any tab has one. A tab puts its own out when it is selected.</summary>
    public void ClearAlerts() => buttonAlert.Active &= progressAlert.Active || craftAlert.Active || monsterAlert.Active;

    public void ClearAllAlerts() => buttonAlert.Active = progressAlert.Active = craftAlert.Active = monsterAlert.Active = false;

    public void ShowRecipePanel(Quest quest)
    {
        recipePanel.ShowPanel(quest);
        OnRecipePanelShow.Raise();
    }

    public void HideRecipePanel() => recipePanel.HidePanel();

    // The tasks count, and the marks light up, long before the window is first opened. A reward that waited through a
    // restart is marked again.
    protected override void OnCreate()
    {
        Listen(QuestController.OnQuestListReset, ClearAllAlerts);
        Listen(QuestController.OnAlertEnable, OnAlertEnable);
        QuestController.Instance.RewardsEnabled = RewardsEnabled;
        if (TestMode) return;
        foreach (var panel in QuestController.Instance.GetQuests()
                     .Where(quest => quest is { State: QuestState.Finished, RewardAvailable: true }).Select(quest => quest.questPanel).Distinct())
            OnAlertEnable(panel);
    }

    protected override void OnStart() => ReloadAllQuestPanels();

    static int DisplayRank(Quest quest) => quest.State switch
    {
        QuestState.Finished => quest.RewardAvailable ? 0 : 2,
        QuestState.Active => 1,
        QuestState.Inactive => 3,
        _ => 4,
    };

    Node AlertOf(QuestPanel panel) => panel switch
    {
        QuestPanel.Progress => progressAlert,
        QuestPanel.Craft => craftAlert,
        _ => monsterAlert,
    };

    IEnumerable<Wait> ScrollToTop()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        for (var panel = 0; panel < ScrollViews.Length; panel++)
        {
            ScrollViews[panel].NormalizedPosition = 1;
            OnScrollbarPositionSet.Raise(panel);
        }
    }
}
