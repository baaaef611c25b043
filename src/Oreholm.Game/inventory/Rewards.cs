namespace Oreholm.Game;

/// <summary>Pays an entry of any list of prizes. Most items go into the chest; a few stand for experience or one of the village's balances.</summary>
public static class Rewards
{
    /// <summary>The item that stands for experience on the field.</summary>
    public const string Experience = "ExperienceItem";

    public static bool IsForChest(ItemSO item) => item.name != Experience && BalanceOf(item) is null;

    /// <summary>Whether the chest has room for all of these together.</summary>
    public static bool Fit(IEnumerable<(ItemSO Item, int Amount)> prizes) =>
        CharacterInventoryManager.Instance.Fits(prizes.Where(prize => IsForChest(prize.Item)));

    /// <summary>Gives all of an amount. False, and the player is told, when the chest has no room for it.</summary>
    public static bool Grant(ItemSO item, int amount)
    {
        if (item.name == Experience)
        {
            GameController.Instance.UpdateLevelExpirience(amount);
            return true;
        }
        if (BalanceOf(item) is not { } balance) return GameController.Instance.AddItemToInventory(new(item), amount).LeftOver <= 0;
        balance.Value += amount;
        return true;
    }

    /// <summary>What a gift's amount reads as: nothing for a single thing, and for minutes of income the gold that they make.</summary>
    public static string AmountText(int count, bool isIncome) => isIncome
        ? MineController.CalculateGoldInMinutes(count) is > 0 and var gold ? CounterText.UpdateText(gold) : ""
        : count > 1 ? $"{count}" : "";

    static SharedVariable<int>? BalanceOf(ItemSO item) => item.name switch
    {
        "Building Blocks" => VillageProgress.BricksAmount,
        "Emeralds" => VillageProgress.EmeraldsAmount,
        "Goods" => VillageProgress.GoodsAmount,
        _ => null,
    };
}
