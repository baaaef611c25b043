namespace Oreholm.Tools;

// The workbench, the furnace, the brewing stand and the enchanting table.
sealed partial class Bot
{
    // Levels that are spent have to be won back before the next cell opens, so the field comes first.
    const int LevelWithAllCells = 19;

    Item? GearToEnchant =>
        Has("EnchantingButton") && Hub.MaxExpirienceLevel >= LevelWithAllCells
        && Hub.CurrentExpirienceLevel >= Hub.enchanceController.levelCost
            ? GearByWorth.Select(player.Worn).FirstOrDefault(gear => gear is { enchantment: null } && IsForKeeps(gear))
            : null;

    bool NeedsTending<T>(TimedStation<T> station) where T : class, ITimedRecipe =>
        station.Job is null && Chest.HasFreeSpace() && (station.resultSlot.currentItem is not null || plan.Ready.OfType<T>().Any());

    void Craft()
    {
        for (; Chest.HasFreeSpace(2) && plan.Ready.OfType<RecipeGrid>().FirstOrDefault() is { } recipe; plan = MakePlan())
        {
            // An upgrade is built around the piece that is worn, to keep what has been put on it.
            if (recipe.middle is { } old && old.IsEquipment() && player.Worn(old.type)?.itemSO == old && !Chest.CheckItem(old, 1))
            {
                ReturnToField();
                TakeOff(old.type);
            }
            if (!Hub.craftController.IsOpen) player.TapInRow("WorkbenchButton");
            player.Craft(recipe.name);
            if (recipe.output.type == ItemSO.Type.Button || recipe.output.IsEquipment()) return;
            CollectFrom(Hub.craftController);
        }
    }

    void Smelt() => Tend(Hub.meltingController, "OvenButton", recipe => player.Smelt(recipe.resource.name, recipe.fuel.name));

    void Brew() => Tend(Hub.brewingController, "BrewingStandButton", recipe => player.Brew(recipe.name));

    void Tend<T>(TimedStation<T> station, string button, Action<T> start) where T : class, ITimedRecipe
    {
        player.TapInRow(button);
        CollectFrom(station);
        if (MakePlan().Ready.OfType<T>().FirstOrDefault() is { } recipe) start(recipe);
    }

    void CollectFrom<T>(RecipeStation<T> station) where T : class, IRecipe
    {
        player.CloseOffers();
        if (station.resultSlot.currentItem is not null) player.Tap(station.resultSlot);
    }

    void Enchant()
    {
        var gear = GearToEnchant!;
        TakeOff(gear.itemSO.type);
        player.TapInRow("EnchantingButton").Carry(Stacks.First(slot => slot.currentItem == gear), Hub.enchanceController.itemSlot)
            .Tap("EnchantButton").CloseChest();
        Wear();
    }
}
