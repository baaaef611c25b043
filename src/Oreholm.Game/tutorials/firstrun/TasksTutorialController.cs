namespace Oreholm.Game;

/// <summary>The first run's two visits to the task window, which the finger leads through without a word.</summary>
public sealed class TasksTutorialController
{
    const int CraftTab = 0, ProgressTab = 1, MonstersTab = 2, CraftedRewards = 3;
    const float SecondsPerRow = 1.5f;

    public required TaskListPanel taskListPanel;

    public Popup Window => taskListPanel.Node.Require<Popup>();

    /// <summary>The first visit, for one reward.</summary>
    public IEnumerable<Step> StartTasksTutorial()
    {
        yield return RunTutorial();
        yield return RunSecondStep();
    }

    /// <summary>The second visit, for what the workbench and the fight have earned.</summary>
    public IEnumerable<Step> RunMonsterRewardStep()
    {
        Tutorial.Stage(25);
        foreach (var step in ShowTasks()) yield return step;
        yield return ShowMonstersTab();
        yield return OnMonsterTab();
        yield return CloseTab();
    }

    static Aim RewardOf(TaskItem row) => Aim.InRow(row.rewardButton, row);

    Step RunTutorial()
    {
        ShowTab(ProgressTab);
        return TakeReward(ProgressTab);
    }

    Step RunSecondStep()
    {
        Tutorial.Stage(7);
        return Close("ProgressCloseButton");
    }

    IEnumerable<Step> ShowTasks()
    {
        ShowTab(CraftTab);
        // Any of the rewards may be taken. The finger goes from one to the next.
        var rows = taskListPanel.Rows(CraftTab).Take(CraftedRewards).ToList();
        for (var turn = 0; rows.Exists(row => row.rewardButton.Active); turn = (turn + 1) % rows.Count)
        {
            if (!rows[turn].rewardButton.Active) continue;
            Aim[] rewards = [.. rows[turn..].Concat(rows[..turn]).Where(row => row.rewardButton.Active).Select(RewardOf)];
            yield return new(Gesture.Tap, null, rewards)
            {
                Until = () => Array.Exists(rewards, static reward => !reward.Node.Active),
                Seconds = SecondsPerRow,
            };
        }
    }

    Step ShowMonstersTab()
    {
        Tutorial.Stage(26);
        return Step.Click(Aim.At(taskListPanel.tabGroup.tabButtons[MonstersTab]), null);
    }

    Step OnMonsterTab()
    {
        Tutorial.Stage(27);
        return TakeReward(MonstersTab);
    }

    Step CloseTab()
    {
        Tutorial.Stage(28);
        return Close("MonstersCloseButton");
    }

    void ShowTab(int tab)
    {
        taskListPanel.tabGroup.OnTabSelected(tab);
        taskListPanel.ShowTaskList(tab);
    }

    Step TakeReward(int tab) => Step.Tap(RewardOf(taskListPanel.Rows(tab)[0]), null, Cue.Raised(QuestController.OnRewardTaken));

    Step Close(string button) => Step.ClickThrough(Aim.At(taskListPanel.Node.Find(button)!), null);
}
