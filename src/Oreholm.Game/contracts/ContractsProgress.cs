/*
 * Turns live contracts into plain stored records and back, and remembers for each slot when its
 * wait began and which ids are finished. SaveContract flattens goals and rewards to names and
 * counts, and RestoreContract looks those names up again, so a contract can be stored and yet not
 * be restorable. The private helpers that end in Of map a slot to its field or list, and the
 * public methods reach the slots' data through them. Expired monetization contracts are counted by
 * id, apart from the slots.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game.Contracts;

/// <summary>The stored contracts. A slot is named by the kind of contract that it takes. Every change is saved at once.</summary>
public sealed partial class ContractsProgress() : StoredRecord<ContractsProgress>("ContractsProgress")
{
    // The stored record, in its stored order.
    [JsonInclude] Contract simpleContract = new(), complexContract = new();
    [JsonInclude] string simpleContractLastTimer = "", complexContractLastTimer = "";
    [JsonInclude] List<int> simpleContractsFinished = [], complexContractsFinished = [];
    [JsonInclude] List<ExpiredContract> monetizationContractsExpired = [];

    public static ContractsProgress Current => Loaded;

    public void SaveContract(ContractType slot, ContractPreset contract)
    {
        // ContractOf returns a reference, so this assignment replaces the slot's stored object.
        // Counts are copied as they stand now, and later progress on the live goals isn't stored
        // until the contract is saved again.
        ContractOf(slot) = new()
        {
            id = contract.Id,
            type = contract.ContractType,
            title = contract.TitleLocalizationKey,
            startTimer = StoredDate.Write(contract.StartDateTime),
            rewardTimer = StoredDate.Write(contract.RewardDateTime),
            duration = contract.TimeToFinish,
            experience = contract.Experience,
            state = contract.ContractState,
            goals = contract.ContractGoals.ConvertAll(goal => new Goal(goal.contractGoalType, goal.Name, goal.count, goal.currentCount)),
            rewards = contract.Reward.ConvertAll(reward => new Reward(reward.category, reward.item.name, reward.count)),
        };
        Save();
    }

    /// <summary>Null when the slot never held a contract, or when its contract names an item or a monster that is gone.</summary>
    public ContractPreset? RestoreContract(ContractType slot)
    {
        var (stored, items) = (ContractOf(slot), ItemsUtils.Instance);
        var goals = stored.goals.ConvertAll(goal => ContractGoal.For(goal.type, goal.name ?? "", goal.requiredCount, goal.currentCount));
        // One missing goal or reward item rejects the whole contract. The check on rewards is also
        // what lets the lookup below rely on a non-null item.
        if (goals.Count == 0 || goals.Exists(goal => !goal.Exists)
            || stored.rewards.Exists(reward => items.GetItemByName(reward.item) is null))
            return null;
        return new()
        {
            Id = stored.id,
            ContractType = stored.type,
            TitleLocalizationKey = stored.title,
            StartDateTime = GetStartTimer(slot),
            RewardDateTime = GetRewardTimer(slot),
            TimeToFinish = stored.duration,
            Experience = stored.experience,
            ContractState = stored.state,
            ContractGoals = goals,
            Reward = stored.rewards.ConvertAll(reward =>
                new ContractReward(items.GetItemByName(reward.item)!, reward.count, reward.category)),
        };
    }

    /// <summary>The id of the slot's stored contract, whether or not it can still be restored. Null if it never held one.</summary>
    public int? StoredId(ContractType slot) => ContractOf(slot) is { goals.Count: > 0 } stored ? stored.id : null;

    /// <summary>When the slot's wait began. The minimum date if it never has.</summary>
    public DateTime GetLastTimer(ContractType slot) => StoredDate.Read(LastTimerOf(slot));

    public void SetLastTimer(ContractType slot, DateTime date) => Change(ref LastTimerOf(slot), StoredDate.Write(date));

    public bool IsFinished(ContractType slot, int id) => FinishedOf(slot).Contains(id);

    public void AddFinished(ContractType slot, int id)
    {
        // The list holds an id once at most. GeneratedId is skipped for the simple slot only; the
        // complex slot would record it like any other.
        if (IsFinished(slot, id) || (slot == ContractType.Simple && id == ContractPreset.GeneratedId)) return;
        FinishedOf(slot).Add(id);
        Save();
    }

    /// <summary>
    /// Find gives a default entry when the id isn't listed, so the count is then 0.
    /// </summary>
    public int GetExpiredMonetizationContractCounter(int id) => monetizationContractsExpired.Find(entry => entry.id == id).expiredCount;

    public void AddExpiredMonetizationContract(int id)
    {
        var count = GetExpiredMonetizationContractCounter(id) + 1;
        // Entries are structs and Find returns a copy, so the entry is replaced rather than
        // changed: (7, 2) is removed and (7, 3) added at the end. A first expiry stores 0 + 1 = 1.
        monetizationContractsExpired.RemoveAll(entry => entry.id == id);
        monetizationContractsExpired.Add(new(id, count));
        Save();
    }

    DateTime GetStartTimer(ContractType slot) => StoredDate.Read(ContractOf(slot).startTimer);

    DateTime GetRewardTimer(ContractType slot) => StoredDate.Read(ContractOf(slot).rewardTimer);

    /// <summary>
    /// Returned by reference so that callers can replace the field itself. Any type other than
    /// Simple leads to the complex slot, here and in the two helpers below.
    /// </summary>
    ref Contract ContractOf(ContractType slot) => ref slot == ContractType.Simple ? ref simpleContract : ref complexContract;

    ref string LastTimerOf(ContractType slot) =>
        ref slot == ContractType.Simple ? ref simpleContractLastTimer : ref complexContractLastTimer;

    List<int> FinishedOf(ContractType slot) => slot == ContractType.Simple ? simpleContractsFinished : complexContractsFinished;

    /// <summary>
    /// The parameter names are part of the stored form, so renaming one loses what is already
    /// stored under it.
    /// </summary>
    record struct Goal(ContractGoalType type, string? name, int requiredCount, int currentCount);

    record struct Reward(RewardCategory category, string? item, int count);

    record struct ExpiredContract(int id, int expiredCount);

    /// <summary>
    /// A new one has no goals, and that empty list is how StoredId and RestoreContract know a slot
    /// that never held a contract.
    /// </summary>
    sealed class Contract
    {
        public int id;
        public ContractType type;
        public string title = "", startTimer = "", rewardTimer = "";
        public int duration, experience;
        public ContractState state;
        public List<Goal> goals = [];
        public List<Reward> rewards = [];
    }
}
