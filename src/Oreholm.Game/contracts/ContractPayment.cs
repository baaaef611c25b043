namespace Oreholm.Game.Contracts;

/// <summary>The exchange at the end of a contract.</summary>
static class ContractPayment
{
    /// <summary>Takes the goals' items out of the chest. False, with the chest as it was, when the rewards won't fit even then.</summary>
    public static bool TryHandOverItems(ContractPreset contract)
    {
        foreach (var goal in contract.ContractGoals.Where(goal => !goal.IsDefeat && !goal.IsEmeralds))
            CharacterInventoryManager.RemoveItemFromInventory(goal.item!, goal.count);

        if (Rewards.Fit(contract.Reward.Select(reward => (reward.item, reward.count))))
        {
            CharacterInventoryManager.Instance.SaveInventory();
            return true;
        }
        // The removal was not saved, so this undoes it.
        GameController.Instance.SyncInventory();
        GameController.Instance.Refuse("Notifications.NotEnoughSpaceChest");
        return false;
    }

    /// <summary>Takes the emeralds that a goal asked for, and pays everything.</summary>
    public static void Settle(ContractPreset contract)
    {
        VillageProgress.Instance.Emeralds -= contract.ContractGoals.Where(goal => goal.IsEmeralds).Sum(goal => goal.count);
        if (contract.Experience > 0) GameController.Instance.AddExperience(contract.Experience, delayed: false);
        foreach (var reward in contract.Reward) Rewards.Grant(reward.item, reward.count);
    }
}
