namespace Oreholm.Game.Contracts;

/// <summary>Runs both contract slots, whether or not their window is open, and tells them what happens in the game.</summary>
public sealed class ContractsController : SceneSingleton<ContractsController>
{
    /// <summary>What <see cref="IsContractItem"/> and <see cref="IsContractMonster"/> answer may have changed.</summary>
    public static readonly Signal GoalsChanged = new();

    /// <summary>Shown while a contract waits to be taken or received.</summary>
    public required Node alert;

    readonly ContractSlot[] slots = [new(ContractRules.Current.simple), new(ContractRules.Current.complex)];

    public ContractSlot Simple => slots[0];
    public ContractSlot Complex => slots[1];

    /// <summary>The fraction that a skin takes off the wait between contracts.</summary>
    public float ContractWaitingDelay { get; set; }

    public bool IsContractItem(string name) => Simple.Wants(ContractGoalType.Bring, name) || Complex.Wants(ContractGoalType.Bring, name);

    public bool IsContractMonster(string id) => Simple.Wants(ContractGoalType.Defeat, id) || Complex.Wants(ContractGoalType.Defeat, id);

    public void NextSimpleContract(bool isReusable) => Simple.Next(isReusable);

    public void NextComplexContract(bool isReusable) => Complex.Next(isReusable);

    public void SkipWaitingTime() => Array.ForEach(slots, slot => slot.SkipWait());

    /// <summary>Nothing tells the slots when an item leaves the chest, so they count again when they come into view.</summary>
    public void OnOpen()
    {
        foreach (var slot in slots) slot.Fill(restore: false);
        CheckGoals();
    }

    protected override void OnCreate()
    {
        foreach (var slot in slots) slot.Changed += OnSlotChanged;
        Listen(MonstersController.OnMonsterKilled, monster => Array.ForEach(slots, slot => slot.CountKill(monster.Id)));
        Listen(GameController.OnChestItemAdded, (_, _) => CheckGoals());
        Listen(VillageProgress.EmeraldsAmount.Changed, _ => CheckEmeraldsGoals());
        Listen(UserProgress.ButtonNameUnlocked, name => Array.Find(slots, slot => slot.Rules.button == name)?.Next());
        Listen(GameController.OnGameReset, () => Array.ForEach(slots, slot => slot.Clear()));
    }

    protected override void OnStart() => Array.ForEach(slots, slot => slot.Fill(restore: true));

    protected override void OnUpdate()
    {
        foreach (var slot in slots) slot.UpdateTimer();
    }

    void CheckGoals() => Array.ForEach(slots, slot => slot.CheckGoals());

    void CheckEmeraldsGoals()
    {
        foreach (var slot in slots.Where(slot => slot.Contract?.ContractGoals.Exists(goal => goal.IsEmeralds) == true)) slot.CheckGoals();
    }

    void OnSlotChanged()
    {
        alert.Active = Array.Exists(slots, slot => slot.State is ContractState.Available or ContractState.Reward);
        GoalsChanged.Raise();
    }
}
