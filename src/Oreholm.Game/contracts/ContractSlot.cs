namespace Oreholm.Game.Contracts;

/// <summary>One place for a contract, and the contract's life in it: offered, taken, met, received, and the wait for the next.</summary>
public sealed class ContractSlot(SlotRules rules)
{
    readonly ContractGenerator generator = new(rules);
    DateTime waitingSince = ContractsProgress.Current.GetLastTimer(rules.type);

    /// <summary>The contract, its state or a count has changed.</summary>
    public event Action? Changed;
    public event Action<ContractPreset>? Received;

    public SlotRules Rules => rules;

    /// <summary>Null while the slot is locked.</summary>
    public ContractPreset? Contract { get; private set; }

    public ContractState State => Contract?.ContractState ?? ContractState.Unavailable;

    /// <summary>The whole wait between two contracts, in seconds.</summary>
    public int Delay => (int)((1 - ContractsController.Instance.ContractWaitingDelay) * rules.timeDelay);

    /// <summary>Until a taken contract expires, or until the next one comes after a received one.</summary>
    public TimeSpan TimeLeft => State == ContractState.Finished
        ? waitingSince - Clock.UtcNow + TimeSpan.FromSeconds(Delay)
        : Contract!.StartDateTime - Clock.UtcNow + TimeSpan.FromSeconds(Contract.TimeToFinish);

    static ContractsProgress Progress => ContractsProgress.Current;

    /// <summary>Whether a taken contract still wants this item or monster. An item is wanted until it has been handed over.</summary>
    public bool Wants(ContractGoalType type, string name) => Contract is { IsTaken: true }
        && Contract.ContractGoals.Exists(goal => goal.contractGoalType == type && goal.Name == name && !(goal.IsDefeat && goal.IsMet));

    /// <summary>
    /// Fills an empty slot that is unlocked: with its stored contract if it may, and else with a new one. A stored contract
    /// that asks for or pays something which is no longer in the game gives way to the one that would have followed it.
    /// </summary>
    public void Fill(bool restore)
    {
        if (Contract is not null || !UserProgress.Current.IsButtonUnlocked(rules.button)) return;
        if (restore && Progress.RestoreContract(rules.type) is { } stored)
        {
            MakeCurrent(stored);
            return;
        }
        ContractsController.ResetGoalsIcon();
        Offer(generator.NextAfter(restore ? Progress.StoredId(rules.type) : null));
    }

    public void Clear()
    {
        Contract = null;
        Changed?.Invoke();
    }

    /// <summary>The offer that would follow this contract. It doesn't become current.</summary>
    public ContractPreset GenerateNext(bool reusable = false) => generator.Next(Contract, reusable);

    /// <summary>Gives up the contract for the next one.</summary>
    public void Next(bool reusable = false)
    {
        ContractsController.ResetGoalsIcon();
        if (Contract is { ContractState: not ContractState.Finished })
            ContractAnalytics.LogContract("contractFinished", Contract, finished: 0);
        Offer(GenerateNext(reusable));
    }

    public void Take()
    {
        if (Contract is not { ContractState: ContractState.Available }) return;
        (Contract.ContractState, Contract.StartDateTime) = (ContractState.InProgress, Clock.UtcNow);
        CheckGoals();
        ContractAnalytics.LogContract("contractStarted", Contract);
    }

    public void CountKill(string monsterId)
    {
        if (!Wants(ContractGoalType.Defeat, monsterId)) return;
        Contract!.ContractGoals.First(goal => goal.IsDefeat && goal.Name == monsterId).currentCount++;
        CheckGoals();
    }

    /// <summary>Counts what the player holds, and moves a taken contract between being in progress and being met.</summary>
    public void CheckGoals()
    {
        if (Contract is not { ContractState: not ContractState.Finished } contract) return;
        foreach (var goal in contract.ContractGoals.Where(goal => !goal.IsDefeat))
        {
            goal.currentCount = goal.IsEmeralds
                ? VillageProgress.Instance.Emeralds : GameController.Instance.GetInventoryItemCount(goal.Name);
            Log.Info($"contract goals {goal.Name}  {goal.currentCount}");
        }
        var met = contract.ContractGoals.TrueForAll(goal => goal.IsMet);
        if (met && State == ContractState.InProgress)
        {
            (contract.ContractState, contract.RewardDateTime) = (ContractState.Reward, Clock.UtcNow);
        }
        else if (!met && State == ContractState.Reward)
        {
            // The time that it stood met doesn't count against its limit.
            contract.ContractState = ContractState.InProgress;
            contract.StartDateTime = Clock.UtcNow - (contract.RewardDateTime - contract.StartDateTime);
        }
        SaveAndTell();
    }

    /// <summary>Hands the goals over and takes the rewards: all of it, or nothing.</summary>
    public void Receive()
    {
        CheckGoals();
        if (Contract is not { ContractState: ContractState.Reward } contract || !ContractPayment.TryHandOverItems(contract)) return;
        contract.ContractState = ContractState.Finished;
        Progress.AddFinished(rules.type, contract.Id);
        // Before a monetization contract, the wait goes on counting from the receipt before this one. Only the complex slot
        // can be offered one, so only it looks ahead.
        if (rules.type == ContractType.Simple || GenerateNext().ContractType != ContractType.Monetization) WaitFrom(Clock.UtcNow);
        ContractAnalytics.LogContract("contractFinished", contract, finished: 1);
        ContractPayment.Settle(contract);
        SaveAndTell();
        Received?.Invoke(contract);
    }

    public void OfferSkipVideo(Action onWatched) => AdsController.Instance.ShowRewardedAd(onWatched, rules.skipPlacement);

    public void SkipWait()
    {
        if (waitingSince > DateTime.MinValue) WaitFrom(Clock.UtcNow.AddSeconds(-Delay));
    }

    public void UpdateTimer()
    {
        if (State != ContractState.InProgress || TimeLeft >= TimeSpan.Zero) return;
        if (Contract is { ContractType: ContractType.Monetization }) Progress.AddExpiredMonetizationContract(Contract.Id);
        Next();
    }

    public void UpdateWaitingTimer()
    {
        if (State != ContractState.Finished) return;
        var since = Waits.Start(Clock.UtcNow, waitingSince, TimeSpan.FromSeconds(Delay));
        if (since != waitingSince) WaitFrom(since);
        if (TimeLeft < TimeSpan.Zero) Next();
    }

    void Offer(ContractPreset contract)
    {
        MakeCurrent(contract);
        ContractAnalytics.LogContract("contractNew", contract);
    }

    void MakeCurrent(ContractPreset contract)
    {
        Contract = contract;
        if (State == ContractState.Finished) Changed?.Invoke();
        else CheckGoals();
        if (contract.ContractType == ContractType.Monetization) Take();
    }

    void WaitFrom(DateTime time) => Progress.SetLastTimer(rules.type, waitingSince = time);

    void SaveAndTell()
    {
        Progress.SaveContract(rules.type, Contract!);
        Changed?.Invoke();
    }
}
