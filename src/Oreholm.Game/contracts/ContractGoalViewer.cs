namespace Oreholm.Game.Contracts;

/// <summary>One goal of a contract, with its counter.</summary>
public sealed class ContractGoalViewer : Component
{
    public required Image icon;
    public required Label name, counter;
    public required ProgressBar bar;
    public required Node checker, defeatMark, bringMark;

    ContractGoal? goal;

    public void Initialize(ContractGoal shown)
    {
        goal = shown;
        Node.Name = goal.Name;
        icon.Sprite = goal.Icon;
        name.Translating(goal.LocalizationKey);
        (defeatMark.Active, bringMark.Active) = (goal.IsDefeat, !goal.IsDefeat);
    }

    public void UpdateCounter()
    {
        if (goal is null) return;
        counter.Text = goal.IsMet ? $"{goal.count}/{goal.count}" : $"{goal.currentCount}/<color=white>{goal.count}</color>";
        bar.SetProgress(goal.currentCount / (float)goal.count);
        checker.Active = goal.IsMet;
    }
}
