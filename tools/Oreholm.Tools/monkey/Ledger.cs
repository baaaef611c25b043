using System.Text.RegularExpressions;

namespace Oreholm.Tools;

/// <summary>
/// Accounts for every item. Over a step, the total of each in the chest, the equipment, the stations and the village may change only
/// by what the game has reported: a grant, a sale, a craft and so on. A drag, a pause, a quit and a kill report nothing.
/// </summary>
sealed partial class Ledger(Player player)
{
    // A roulette of the store that has been paid for, and has yet to give its prize.
    const string Spin = "spin";

    Dictionary<string, int> expected = [];
    (App App, List<CharacterInventorySlot> Slots, List<StorePrizeChest> Roulettes)? scene;

    // What a step may use up. It has to be noted beforehand, because afterwards it is gone.
    RecipeGrid? onWorkbench;
    MeltRecipeGrid? inFurnace;
    List<ContractPreset> contracts = [];

    public void Open() => expected = Census();

    public void BeforeStep()
    {
        var hub = player.Hub;
        onWorkbench = hub.craftController.currentRecipe;
        inFurnace = hub.meltingController.Job;
        ContractSlot[] slots = [player.Contracts.Simple, player.Contracts.Complex];
        contracts = [.. slots.Where(slot => slot.State != ContractState.Finished).Select(slot => slot.Contract).OfType<ContractPreset>()];
    }

    public void AfterStep()
    {
        foreach (var line in player.Logger.Lines)
            if (Grant().Match(line) is { Success: true } grant) Book(grant.Groups[1].Value, int.Parse(grant.Groups[2].Value));
        foreach (var entry in player.Journal.Entries) Book(entry);
        foreach (var contract in contracts.Where(contract => contract.ContractState == ContractState.Finished))
            foreach (var goal in contract.ContractGoals.Where(goal => !goal.IsDefeat && !goal.IsEmeralds)) Book(goal.Name, -goal.count);

        var found = Census();
        var wrong = found.Keys.Union(expected.Keys).Where(item => found.GetValueOrDefault(item) != expected.GetValueOrDefault(item))
            .Select(item => $"{found.GetValueOrDefault(item)} {item} in place of {expected.GetValueOrDefault(item)}").ToList();
        if (wrong.Count > 0)
            throw new BrokenException($"The player has {string.Join(", ", wrong)}. Reported: {string.Join("; ", player.Events)}");
        expected = found;
    }

    [GeneratedRegex(@"^Added to inventory: (.+) \((\d+)\)$")]
    private static partial Regex Grant();

    static void Add(Dictionary<string, int> totals, string? item, int amount)
    {
        if (item is not null && amount != 0) totals[item] = totals.GetValueOrDefault(item) + amount;
    }

    // Special blocks that went into the village stay there, even over a restart.
    static Dictionary<string, int> InVillage()
    {
        var totals = new Dictionary<string, int>();
        foreach (var building in CollectibleBuilding.All)
            foreach (var level in building.levels) Add(totals, level.neededResource?.name, level.CurrentResourcesAmount);
        return totals;
    }

    /// <summary>A running job counts as what it will make.</summary>
    Dictionary<string, int> Census()
    {
        if (scene?.App != player.App)
            scene = (player.App, player.App.Root.All<CharacterInventorySlot>(), player.App.Root.All<StorePrizeChest>());
        var totals = InVillage();
        foreach (var roulette in scene!.Value.Roulettes) Add(totals, Spin, roulette.OwedCount);
        foreach (var slot in scene.Value.Slots) Add(totals, slot.currentItem?.itemSO.name, slot.currentItemAmount);
        foreach (var job in (IRecipe?[])[player.Hub.meltingController.Job, player.Hub.brewingController.Job])
            Add(totals, job?.Yield.Item.name, job?.Yield.Amount ?? 0);
        return totals;
    }

    void Book(JournalEntry entry)
    {
        switch (entry.Name)
        {
            case "chestItemSold" or "chestItemWithdraw": Book(entry.Parameters[0].Name, -1); break;
            case "inventoryPotionUse": Book(Value("potion"), -1); break;
            case "bowShot": Book("Arrow", -1); break;
            case "mineDinamiteUsed": Book("TNT", -1); break;
            case "workbenchItemCraft": BookCraft(onWorkbench ?? throw new BrokenException("A craft had no recipe.")); break;
            case "furnanceItemMelt": BookJob(player.Hub.meltingController.Job); break;
            case "Potion_Brew" when Value("State") == "Start": BookJob(player.Hub.brewingController.Job); break;
            case "Ads_Shown" when (Value("Placement"), Value("State")) == ("FurnaceSpeed", "Finished"):
                Book(inFurnace?.output.name ?? player.Hub.meltingController.resultSlot.currentItem?.itemSO.name, 1);
                break;
            case "villageItemsExchanged":
                var trade = VillageTradeInfo.All.First(trade => trade.RewardName == Value("reward"));
                Book(trade.resource?.name, trade.amount);
                break;
            case "emeraldsItemPurchase" when PremiumShopUtils.Find(Value("itemId"))?.Prizes is not null: Book(Spin, 1); break;
            case "Alchemy_Chest" or "Craftsman_Chest": Book(Spin, -1); break;
            case "settingsProgressReset": expected = new(InVillage()) { [Spin] = expected.GetValueOrDefault(Spin) }; break;
        }

        string Value(string name) => $"{Array.Find(entry.Parameters, parameter => parameter.Name == name).Value}";
    }

    // A station is built and not kept, and the first-run tutorial makes a single stick.
    void BookCraft(RecipeGrid recipe) => BookRecipe(recipe,
        recipe.output.type == ItemSO.Type.Button ? 0
        : recipe.output.name == "Stick" && !UserProgress.Current.TutorialPassed ? 1
        : recipe.outputAmount);

    void BookJob(IRecipe? job) => BookRecipe(job ?? throw new BrokenException("A job was reported, but none runs."), job.Yield.Amount);

    void BookRecipe(IRecipe recipe, int made)
    {
        foreach (var item in recipe.Cells) Book(item?.name, -1);
        Book(recipe.Yield.Item.name, made);
    }

    void Book(string? item, int amount) => Add(expected, item, amount);
}
