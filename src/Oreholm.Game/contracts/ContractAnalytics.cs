/*
 * Describes a contract as the values of one analytics event, with its goals and rewards each
 * packed into a JSON array held as text.
 */
namespace Oreholm.Game.Contracts;

/// <summary>How a contract is described to analytics.</summary>
static class ContractAnalytics
{
    /// <summary>The result, where there is one, is 1 for received and 0 for given up.</summary>
    public static void LogContract(string name, ContractPreset contract, int? finished = null) => Log.Guard(() =>
    {
        // Only Simple is sent as "Easy", so a Monetization contract counts as "Hard" along with
        // the Complex ones.
        List<(string, object)> data =
        [
            ("tasks", GoalsToJson(contract)),
            ("rewards", RewardsToJson(contract)),
            ("type", contract.ContractType == ContractType.Simple ? "Easy" : "Hard"),
        ];
        // A result of 0 is still a value and is sent; only null leaves the entry out.
        if (finished is { } result) data.Add(("result", result));
        AnalyticsInitializer.SendEvent(name, [.. data]);
    });

    /// <summary>
    /// A defeat goal has no item and a bring goal sends no monster name, so one of the two is null.
    /// </summary>
    static string GoalsToJson(ContractPreset contract) => ToJson(contract.ContractGoals.Select(goal =>
        new Goal($"{goal.contractGoalType}", goal.IsDefeat ? goal.monsterName : null, goal.item?.name, $"{goal.count}")));

    static string RewardsToJson(ContractPreset contract) =>
        ToJson(contract.Reward.Select(reward => new Reward(reward.item.name, $"{reward.count}", $"{reward.category}")));

    static string ToJson(IEnumerable<object> records) => $"[{string.Join(", ", records.Select(Json.WriteRecord))}]";

    sealed record Goal(string contractGoalType, string? monsterName, string? item, string count);

    sealed record Reward(string item, string count, string category);
}
