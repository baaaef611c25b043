namespace Oreholm.Game.Contracts;

/// <summary>The tuning of both slots and of generated contracts, in "Contracts/Rules".</summary>
public sealed class ContractRules : IChecked
{
    public required SlotRules simple, complex;

    /// <summary>By rising balance. A player above the last is offered no monetization contract.</summary>
    public required List<MonetizationTier> monetization;
    public required int monetizationExpiries;

    /// <summary>For each budget, the ways to split it into the costs of goals or rewards. A row listed twice is twice as likely.</summary>
    public required Dictionary<int, int[][]> rewardPoints, goalsMonstersPoints, goalsBringPoints;

    public static ContractRules Current => Tables.Load<ContractRules>("Contracts/Rules");

    public string? Problem =>
        simple.points.Concat(complex.points).All(points => rewardPoints.ContainsKey(points) && goalsBringPoints.ContainsKey(points))
        && complex.points.All(goalsMonstersPoints.ContainsKey) ? null : "a budget has no rows to be split by";
}

public sealed class SlotRules
{
    public required ContractType type;

    /// <summary>The name whose unlocking opens the slot.</summary>
    public required string button;

    /// <summary>The table of authored contracts.</summary>
    public required string collection;

    /// <summary>Seconds between a receipt and the next contract, and the placement of the video that skips them.</summary>
    public required int timeDelay;
    public required string skipPlacement;

    /// <summary>For generated contracts: seconds allowed, the budgets, and the titles, which are numbered from 1.</summary>
    public required int timeToFinish;
    public required int[] points;
    public required string titleKey;
    public required int titles;
}

/// <summary>What a monetization contract asks and pays, for a player with up to so many emeralds.</summary>
public sealed record MonetizationTier(int upToBalance, int goal, int reward);

/// <summary>Something that a generated contract can draw for a part of its budget. No contract draws two with the same key.</summary>
public interface IDrawable
{
    string Key { get; }
    int Points { get; }
}

public sealed record GoalDefeatPreset(string name, int cost) : IDrawable, IChecked
{
    public string Key => name;
    public int Points => cost;
    public string? Problem => MonsterPreset.Find(name) is null ? $"there is no monster \"{name}\"" : null;
}

public sealed record GoalBringPreset(ItemSO item, int cost) : IDrawable
{
    public string Key => item.name;
    public int Points => cost;
}

/// <summary>One of the category Experience sets the contract's experience in place of a reward.</summary>
public sealed record RewardPreset(RewardCategory RewardCategory, ItemSO Item, int Cost, int Amount) : IDrawable
{
    public string Key => $"{RewardCategory}";
    public int Points => Cost;
}
