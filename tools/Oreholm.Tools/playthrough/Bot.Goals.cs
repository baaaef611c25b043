namespace Oreholm.Tools;

// What the bot is after, most wanted first.
sealed partial class Bot
{
    static readonly ItemSO.Type[] GearByWorth =
        [ItemSO.Type.Hand, ItemSO.Type.Weapon, ItemSO.Type.Torso, ItemSO.Type.Legs, ItemSO.Type.Boots, ItemSO.Type.Head, ItemSO.Type.Bow];

    Plan MakePlan()
    {
        var next = new Plan();
        if (OrderToFill is { neededResource: { } block } order)
            next.Insist(block, order.RequiredResourcesAmount - order.CurrentResourcesAmount);

        var upgrades = GearByWorth.Select(kind => UpgradeOf(kind, next)).OfType<ItemSO>().ToList();
        var tasks = QuestController.Instance.GetQuests()
            .Where(quest => quest is { State: QuestState.Active, Type: QuestType.Create or QuestType.Bake })
            .Select(quest => ItemsUtils.Require(quest.Id));
        foreach (var item in tasks.Union(upgrades))
        {
            if (upgrades.Contains(item)) next.WantToWear(item);
            else next.Want(item);
        }

        foreach (var slot in new[] { player.Contracts.Simple, player.Contracts.Complex }.Where(slot => slot.Contract is { IsTaken: true }))
            foreach (var goal in slot.Contract!.ContractGoals.Where(goal => !goal.IsDefeat && !goal.IsEmeralds))
                next.Want(goal.item!, goal.count);

        // The book lists the best potions last. One that is in the chest already is about to be drunk.
        foreach (var potion in PotionRecipe.All.Select(recipe => recipe.result).Reverse())
            if (IsOfUse(potion) && next.Spare(potion) == 0) next.Want(potion);
        return next;
    }

    /// <summary>The best piece within reach that beats the one worn. Wooden and stone armour are left to the tasks.</summary>
    ItemSO? UpgradeOf(ItemSO.Type kind, Plan next) => RecipeGrid.All.Select(recipe => recipe.output)
        .Where(gear => gear.type == kind && gear.sellPrice > (player.Worn(kind)?.itemSO.sellPrice ?? 0))
        .Where(gear => !IsArmour(gear.type) || IsForKeeps(new(gear)))
        .LastOrDefault(gear => next.CanGet(gear, mayUseWorn: true));

    static bool IsArmour(ItemSO.Type kind) => kind is >= ItemSO.Type.Head and <= ItemSO.Type.Boots;
}
