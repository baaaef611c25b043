namespace Oreholm.Game.Contracts;

/// <summary>Runs both contract slots, whether or not their window is open, and tells them what happens in the game.</summary>
public sealed partial class ContractsController : SceneSingleton<ContractsController>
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

    public void SkipWaitingTime() => Array.ForEach(slots, slot => slot.SkipWait());

    /// <summary>Nothing tells the slots when an item leaves the chest, so they count again when they come into view.</summary>
    public void OnOpen()
    {
        CheckButtons(init: false);
        CheckItemGoals();
    }

    /// <summary>Fills the empty slots that are unlocked, at the start with what they had stored.</summary>
    public void CheckButtons(bool init) => Array.ForEach(slots, slot => slot.Fill(restore: init));

    public void ActivateButtons(string name) => Array.Find(slots, slot => slot.Rules.button == name)?.Next();

    public void CheckMonsterGoals(MonsterPreset monster) => Array.ForEach(slots, slot => slot.CountKill(monster.Id));

    public void CheckItemGoals()
    {
        CheckSimpleGoals();
        CheckComplexGoals();
    }

    public void CheckEmeraldsGoals()
    {
        foreach (var slot in slots.Where(slot => slot.Contract?.ContractGoals.Exists(goal => goal.IsEmeralds) == true)) slot.CheckGoals();
    }

    /// <summary>Only logs which stacks are marked as wanted. The marks themselves follow <see cref="GoalsChanged"/>.</summary>
    public static void ResetGoalsIcon()
    {
        foreach (var slot in CharacterInventoryManager.Instance.slots)
            if (slot.currentItem is { } item) Log.Info($"contracts goal reset {item.itemSO.name} {slot.contractGoal.Active}");
    }

    public void UpdateAlertState() =>
        alert.Active = Array.Exists(slots, slot => slot.State is ContractState.Available or ContractState.Reward);

    protected override void OnCreate()
    {
        foreach (var slot in slots)
        {
            slot.Changed += UpdateAlertState;
            slot.Changed += GoalsChanged.Raise;
        }
        Listen(MonstersController.OnMonsterKilled, CheckMonsterGoals);
        Listen(GameController.OnChestItemAdded, (_, _) => CheckItemGoals());
        Listen(VillageProgress.EmeraldsAmount.Changed, _ => CheckEmeraldsGoals());
        Listen(UserProgress.ButtonNameUnlocked, ActivateButtons);
        Listen(GameController.OnGameReset, () => Array.ForEach(slots, slot => slot.Clear()));
    }

    protected override void OnStart() => CheckButtons(init: true);

    protected override void OnUpdate()
    {
        UpdateSimpleTimer();
        UpdateSimpleWaitingTimer();
        UpdateComplexTimer();
        UpdateComplexWaitingTimer();
    }
}
