namespace Oreholm.Game;

/// <summary>The first run's two visits to the task window.</summary>
public sealed class TasksTutorialController
{
    const int CraftTab = 0, ProgressTab = 1, MonstersTab = 2, CraftedRewards = 3;
    const float SecondsPerRow = 1.5f;

    public required TaskListPanel taskListPanel;

    public IEnumerable<Step> FirstVisit()
    {
        ShowTab(ProgressTab);
        yield return TakeReward(ProgressTab, "Tutorial.TakeReward");

        Tutorial.Stage(7);
        yield return Close("ProgressCloseButton", "Tutorial.CloseTasks");
    }

    public IEnumerable<Step> SecondVisit()
    {
        Tutorial.Stage(25);
        ShowTab(CraftTab);
        // Any of the rewards may be taken. The finger goes from one to the next.
        var rows = taskListPanel.Rows(CraftTab).Take(CraftedRewards).ToList();
        for (var turn = 0; rows.Exists(row => row.rewardButton.Active); turn = (turn + 1) % rows.Count)
        {
            if (!rows[turn].rewardButton.Active) continue;
            Aim[] rewards = [.. rows[turn..].Concat(rows[..turn]).Where(row => row.rewardButton.Active).Select(RewardOf)];
            yield return new(Gesture.Tap, "Tutorial.TakeRewards", rewards)
            {
                Until = () => Array.Exists(rewards, static reward => !reward.Node.Active),
                Seconds = SecondsPerRow,
            };
        }

        Tutorial.Stage(26);
        yield return Step.Click(Aim.AtCorner(taskListPanel.tabGroup.tabButtons[MonstersTab]), "Tutorial.MonstersTab");

        Tutorial.Stage(27);
        yield return TakeReward(MonstersTab, "Tutorial.MonstersTab");

        Tutorial.Stage(28);
        yield return Close("MonstersCloseButton", "Tutorial.Farewell");
    }

    static Aim RewardOf(TaskItem row) => Aim.InRow(row.rewardButton, row);

    void ShowTab(int tab)
    {
        taskListPanel.tabGroup.OnTabSelected(tab);
        taskListPanel.ShowTaskList(tab);
    }

    Step TakeReward(int tab, string message) =>
        Step.Tap(RewardOf(taskListPanel.Rows(tab)[0]), message, Cue.Raised(QuestController.OnRewardTaken));

    Step Close(string button, string message) => Step.Click(Aim.AtCorner(taskListPanel.Node.Find(button)!), message);
}
