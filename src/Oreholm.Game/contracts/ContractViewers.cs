namespace Oreholm.Game.Contracts;

/// <summary>The goals of a contract, a cell for each under its node. Monsters stand before items.</summary>
public sealed class ComplexContractGoalViewer : Component
{
    /// <summary>Builds the cell for one of so many goals, given its place among them.</summary>
    public required Func<int, int, ContractGoalViewer> cellTemplate;

    readonly List<(ContractGoal Goal, ContractGoalViewer Cell)> cells = [];

    public void Initialize(IReadOnlyList<ContractGoal> goals)
    {
        Node.DestroyChildren();
        cells.Clear();
        foreach (var goal in goals.OrderByDescending(goal => goal.IsDefeat))
        {
            var cell = Node.AddChild(cellTemplate(cells.Count, goals.Count));
            cell.Initialize(goal);
            cells.Add((goal, cell));
        }
    }

    public void SetCurrentCount(int cell, int value) => cells[cell].Cell.CurrentCount = value;

    public void UpdateCounters()
    {
        for (var i = 0; i < cells.Count; i++) SetCurrentCount(i, cells[i].Goal.currentCount);
    }
}

/// <summary>One goal of a contract, with its counter.</summary>
public sealed class ContractGoalViewer : Component
{
    public required Image icon;
    public required Label name, counter;
    public required ProgressBar bar;
    public required Node checker, defeatMark, bringMark;

    /// <summary>Whether there is room for "Bring" or "Defeat" before the name.</summary>
    public bool namesTheDeed;

    int count;

    /// <summary>It stops at what the goal asks for.</summary>
    public int CurrentCount
    {
        get;
        set
        {
            field = Math.Min(value, count);
            checker.Active = field == count;
            counter.Text = checker.Active ? $"{field}/{count}" : $"{field}/<color=white>{count}</color>";
            bar.SetProgress(field / (float)count);
        }
    }

    public void Initialize(ContractGoal goal)
    {
        (Node.Name, icon.Sprite, count) = (goal.Name, goal.Icon, goal.count);
        if (namesTheDeed)
            name.Bind(() => TextUtils.Format($"Contracts.{goal.contractGoalType}", TextUtils.GetAccusative(goal.LocalizationKey)));
        else name.Translating(goal.LocalizationKey);
        (defeatMark.Active, bringMark.Active) = (goal.IsDefeat, !goal.IsDefeat);
    }
}

/// <summary>One reward of a contract.</summary>
public sealed class ContractRewardViewer(Image icon, Label counter) : Component
{
    public void Initialize(int count, Sprite sprite) => (counter.Text, icon.Sprite) = ($"{count}", sprite);
}
