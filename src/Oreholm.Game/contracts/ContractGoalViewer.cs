/*
 * Draws one contract goal in two steps: Initialize sets what stays fixed and keeps the goal, then
 * UpdateCounter reads that same object's count, so it has to be called again after each change.
 */
namespace Oreholm.Game.Contracts;

/// <summary>One goal of a contract, with its counter.</summary>
public sealed class ContractGoalViewer : Component
{
    public required Image icon;
    public required Label name, counter;
    public required ProgressBar bar;
    public required Node checker, defeatMark, bringMark;

    /// <summary>Whether there is room for "Bring" or "Defeat" before the name.</summary>
    public bool namesTheDeed;

    ContractGoal? goal;

    public void Initialize(ContractGoal shown)
    {
        goal = shown;
        Node.Name = goal.Name;
        icon.Sprite = goal.Icon;
        if (namesTheDeed)
            name.Bind(() => TextUtils.Format($"Contracts.{shown.contractGoalType}", TextUtils.GetTranslation(shown.LocalizationKey)));
        else name.Translating(goal.LocalizationKey);
        (defeatMark.Active, bringMark.Active) = (goal.IsDefeat, !goal.IsDefeat);
    }

    public void UpdateCounter()
    {
        if (goal is null) return;
        // A player can hold more than is asked: 7 of 5 shows as 5/5.
        counter.Text = goal.IsMet ? $"{goal.count}/{goal.count}" : $"{goal.currentCount}/<color=white>{goal.count}</color>";
        // The cast avoids whole-number division, which would turn 3 of 4 into 0, not 0.75.
        bar.SetProgress(goal.currentCount / (float)goal.count);
        checker.Active = goal.IsMet;
    }
}
