namespace Oreholm.Game.Contracts;

/// <summary>Simple contracts have a slot of their own; the other two kinds share the complex slot.</summary>
public enum ContractType { Simple, Complex, Monetization }

public enum ContractState { Unavailable, Available, InProgress, Reward, Finished }

public enum ContractGoalType { Bring, Defeat }

public enum RewardCategory { Experience, Potion1, Potion2, Arrow, Tnt, BuildingBlocks, Emeralds }

/// <summary>A monster to defeat, or an item to hold and hand over.</summary>
public sealed class ContractGoal
{
    public required ContractGoalType contractGoalType;
    public string monsterName = "";
    public ItemSO? item;
    public required int count;
    public int currentCount;

    /// <summary>The monster's id or the item's name.</summary>
    public string Name => IsDefeat ? monsterName : item?.name ?? "";

    public bool IsDefeat => contractGoalType == ContractGoalType.Defeat;
    public bool IsEmeralds => item?.name == "Emeralds";
    public bool IsMet => currentCount >= count;
    public bool Exists => IsDefeat ? MonsterPreset.Find(monsterName) is not null : item is not null;

    public Sprite Icon => item?.itemSprite ?? MonsterPreset.Find(monsterName)!.Icon;
    public string LocalizationKey => item?.localizationKey ?? MonsterPreset.Find(monsterName)!.NameLocalizationKey;

    /// <summary>A goal for a monster's id or an item's name.</summary>
    public static ContractGoal For(ContractGoalType type, string name, int count, int currentCount = 0) => new()
    {
        contractGoalType = type,
        monsterName = type == ContractGoalType.Defeat ? name : "",
        item = type == ContractGoalType.Defeat ? null : ItemsUtils.Instance.GetItemByName(name),
        count = count,
        currentCount = currentCount,
    };
}

/// <summary>The item decides how a reward is paid. The category only keeps generated rewards varied.</summary>
public sealed record ContractReward(ItemSO item, int count, RewardCategory category);

/// <summary>A contract, as authored in the tables or as it stands in a slot.</summary>
public sealed class ContractPreset : IChecked
{
    public const int GeneratedId = -1, MostGoals = 8;

    public required int Id;
    public required string TitleLocalizationKey;
    public List<ContractGoal> ContractGoals = [];
    public required ContractType ContractType;

    /// <summary>Seconds from <see cref="StartDateTime"/>.</summary>
    public required int TimeToFinish;
    public List<ContractReward> Reward = [];
    public int Experience;

    public ContractState ContractState { get; set; }

    /// <summary>When it was taken, moved on by any time that it has spent met.</summary>
    public DateTime StartDateTime { get; set; }

    /// <summary>When its goals were last found met.</summary>
    public DateTime RewardDateTime { get; set; }

    /// <summary>Taken, and not yet received.</summary>
    public bool IsTaken => ContractState is ContractState.InProgress or ContractState.Reward;

    public string? Problem =>
        ContractGoals.Count is 0 or > MostGoals ? $"a contract has 1 to {MostGoals} goals"
        : ContractGoals.Find(goal => !goal.Exists) is { } unknown ? $"a goal names nothing that exists: \"{unknown.Name}\""
        : ContractGoals.DistinctBy(goal => goal.Name).Count() < ContractGoals.Count ? "two goals name the same thing"
        : ContractType == ContractType.Monetization && !(ContractGoals[0].IsEmeralds && Reward.Exists(IsEmeralds))
            ? "a monetization contract asks for emeralds first, and pays emeralds"
        : null;

    /// <summary>An offer of this contract, counted from zero, with its largest rewards first.</summary>
    public ContractPreset Offer()
    {
        var offer = (ContractPreset)MemberwiseClone();
        offer.ContractGoals = ContractGoals.ConvertAll(goal => ContractGoal.For(goal.contractGoalType, goal.Name, goal.count));
        offer.Reward = [.. Reward.OrderByDescending(reward => reward.count)];
        offer.ContractState = ContractState.Available;
        return offer;
    }

    /// <summary>An offer of this monetization contract for other amounts of emeralds.</summary>
    public ContractPreset Offer(MonetizationTier amounts)
    {
        var offer = Offer();
        var paid = offer.Reward.FindIndex(IsEmeralds);
        offer.ContractGoals[0].count = amounts.goal;
        offer.Reward[paid] = offer.Reward[paid] with { count = amounts.reward };
        return offer.Offer();
    }

    static bool IsEmeralds(ContractReward reward) => reward.category == RewardCategory.Emeralds;
}

/// <summary>A slot's authored contracts, in the order in which they are offered.</summary>
public sealed class ContractsCollection : Collection<ContractPreset>;
