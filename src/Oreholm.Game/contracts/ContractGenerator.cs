namespace Oreholm.Game.Contracts;

/// <summary>Chooses a slot's next contract: the authored ones first, then generated ones without end. It changes nothing.</summary>
public sealed class ContractGenerator(SlotRules slot)
{
    readonly ContractRules rules = ContractRules.Current;
    readonly List<ContractPreset> presets = Tables.Load<ContractsCollection>(slot.collection).objects;
    readonly List<GoalDefeatPreset> goalsDefeatPresets = Tables.Objects<GoalDefeatPreset>("Contracts/GoalsDefeatCollection");
    readonly List<GoalBringPreset> goalsBringPresets = Tables.Objects<GoalBringPreset>("Contracts/GoalsBringCollection");
    readonly List<RewardPreset> rewardPresets = Tables.Objects<RewardPreset>("Contracts/RewardCollection");

    MonetizationTier? Amounts => rules.monetization.Find(tier => VillageProgress.Instance.Emeralds <= tier.upToBalance);

    /// <summary>The offer that follows a contract. A reusable one is always generated.</summary>
    public ContractPreset Next(ContractPreset? current, bool reusable = false) => NextAfter(current?.Id, reusable);

    /// <summary>The offer that follows the contract with this id, or the first one that is due when there is none.</summary>
    public ContractPreset NextAfter(int? currentId, bool reusable = false)
    {
        // Those that were left to expire come round again, after the later ones.
        var authored = reusable ? null : After(currentId).Concat(presets)
            .FirstOrDefault(preset => preset.Id != currentId && IsDue(preset));
        if (authored is null) return Generate().Offer();
        return authored.ContractType == ContractType.Monetization ? authored.Offer(Amounts!) : authored.Offer();
    }

    /// <summary>A preset of a cost whose key is not used yet. Where none has that cost, any will do.</summary>
    static T Draw<T>(List<T> presets, int cost, HashSet<string> usedKeys) where T : IDrawable
    {
        var unused = presets.FindAll(preset => !usedKeys.Contains(preset.Key));
        if (unused.Count == 0) throw new ContentException("tables/Contracts", typeof(T).Name, "there are too few for the longest row");
        var drawn = Dice.Pick(unused.FindAll(preset => preset.Points == cost) is { Count: > 0 } fitting ? fitting : unused);
        usedKeys.Add(drawn.Key);
        return drawn;
    }

    GoalDefeatPreset GenerateDefeatGoal(int points, HashSet<string> used) => Draw(goalsDefeatPresets, points, used);

    GoalBringPreset GenerateBringGoal(int points, HashSet<string> used) => Draw(goalsBringPresets, points, used);

    RewardPreset GenerateReward(int points, HashSet<string> used) => Draw(rewardPresets, points, used);

    /// <summary>The presets with the following ids, up to the first gap.</summary>
    IEnumerable<ContractPreset> After(int? currentId)
    {
        if (currentId is null) yield break;
        for (var id = currentId.Value + 1; id <= presets.Count && presets.Find(preset => preset.Id == id) is { } next; id++) yield return next;
    }

    bool IsDue(ContractPreset preset)
    {
        var progress = ContractsProgress.Current;
        return !progress.IsFinished(slot.type, preset.Id) && (preset.ContractType != ContractType.Monetization
            || (Amounts is not null && progress.GetExpiredMonetizationContractCounter(preset.Id) < rules.monetizationExpiries));
    }

    ContractPreset Generate()
    {
        var contract = new ContractPreset
        {
            Id = ContractPreset.GeneratedId,
            TitleLocalizationKey = string.Format(slot.titleKey, Dice.Range(1, slot.titles + 1)),
            ContractType = slot.type,
            TimeToFinish = slot.timeToFinish,
        };
        var points = Dice.Pick(slot.points);
        var oneType = slot.type != ContractType.Simple;
        var goals = GenerateGoals(points, oneType);
        contract.ContractGoals = [.. oneType ? Enumerable.Reverse(goals) : goals.OrderByDescending(goal => goal.IsDefeat)];
        GenerateRewards(points, contract);
        return contract;
    }

    // The cost chooses which monster or item, not how many.
    List<ContractGoal> GenerateGoals(int totalPoints, bool oneType)
    {
        var onlyMonsters = oneType && Dice.Range(0, 2) == 1;
        var (monsters, items) = (new HashSet<string>(), new HashSet<string>());
        var row = Dice.Pick((onlyMonsters ? rules.goalsMonstersPoints : rules.goalsBringPoints)[totalPoints]);
        return [.. row.Select((cost, index) => (oneType ? onlyMonsters : Dice.Range(0, 2) == 1 || index == 0)
            ? ContractGoal.For(ContractGoalType.Defeat, GenerateDefeatGoal(cost, monsters).Key, 1)
            : ContractGoal.For(ContractGoalType.Bring, GenerateBringGoal(cost, items).Key, 1))];
    }

    void GenerateRewards(int totalPoints, ContractPreset contract)
    {
        var categories = new HashSet<string>();
        foreach (var cost in Dice.Pick(rules.rewardPoints[totalPoints]))
        {
            var preset = GenerateReward(cost, categories);
            if (preset.RewardCategory == RewardCategory.Experience) contract.Experience = preset.Amount;
            else contract.Reward.Add(new(preset.Item, preset.Amount, preset.RewardCategory));
        }
    }
}
