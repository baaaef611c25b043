/*
 * Plays 400 random steps per seed and compares two counts after each: a ledger of what should
 * exist and a census of what the slots and running jobs hold. Act picks the step, and whatever
 * creates, uses up or destroys items enters that in the ledger; moving, closing, minimising and
 * relaunching enter nothing, so they must leave the census unchanged. The ledger starts empty,
 * which requires a player who owns nothing at first.
 */
namespace Oreholm.Tests;

/// <summary>Whatever is dropped where, however full the chest and whenever the game dies, no item is lost or doubled.</summary>
public class ConservationTests
{
    static readonly string[] Screens = ["ChestButton", "WorkbenchButton", "OvenButton", "BrewingStandButton", "EnchantingButton"];
    static readonly string[] Gear = ["Wooden Sword", "Iron Sword", "Iron Helmet"];
    static readonly string[] Actions = ["SellButton", "WithdrawButton", "EquipButton", "DrinkButton"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomPlayConservesEveryItem(int seed)
    {
        // One seed feeds both the game and the choice of steps, so a failing run can be repeated.
        using var player = Player.AfterTutorial(seed).WithStations().WithLevel(40);
        var (random, ledger, made) = (new Random(seed), new Dictionary<string, int>(), 0);
        string[] stock = [.. Gear, "Log", "Coal", "Sand", "Iron Ore", .. PotionRecipe.All[0].Cells.Select(item => item.name)];
        player.UsesTouch = seed == 4;
        foreach (var item in stock) Grant(item);

        for (var step = 0; step < 400; step++)
        {
            if (!CharacterInventoryManager.IsOpen()) Open(Pick(Screens));
            Act(random.Next(100));
            foreach (var popup in (string[])["NotificationPopup", "ItemPopup", "NewItemPopup", "IntermissionPopup", "WelcomeBackPopup"])
                Popup.Find(popup)?.Hide();

            Assert.Equal(Listed(ledger), Listed(Census(player)));
            Assert.Equal(player.Worn(ItemSO.Type.Weapon) is not null, player.Hub.RawDamage > 0);
        }
        // Guards against a run that passes only because it hardly used the stations.
        Assert.True(made >= 5, $"The play reached only {made} crafts and jobs.");

        void Act(int roll)
        {
            var slots = player.App.Root.All<CharacterInventorySlot>().FindAll(slot => slot.IsRunning);
            var (filled, above) = (slots.FindAll(slot => slot.currentItem is not null), slots.FindAll(slot => slot.scrollRect is null));
            // Half the time, if possible, the source is a filled slot outside the scrolling lists,
            // which would otherwise be picked rarely among the many chest slots.
            var source = Pick(filled.Intersect(above).ToList() is { Count: > 0 } lying && random.Next(2) == 0 ? lying : filled);

            if (roll < 50) player.Carry(source, Pick(random.Next(2) == 0 ? above : slots));
            else if (roll < 68) Work();
            else if (roll < 72) Grant(Pick(stock));
            else if (roll < 76) UseItem();
            // Stacks of all kinds, so that a full chest still leaves whole stacks to drop on occupied station slots.
            else if (roll < 78) while (player.Chest.HasFreeSpace()) Grant(Pick(stock));
            else if (roll < 84) Discard(Pick(player.Chest.slots));
            else if (roll < 90) player.CloseChest();
            else if (roll < 93) player.Minimise().Wait(minutes: 4).Restore().Frame();
            else
            {
                // The game goes down while a stack is still held by the pointer, and that stack
                // must be there afterwards. The grant is synced first, as the ledger already
                // includes it.
                player.Press(source).Wait(0.6).MoveTo(new(540, 1100));
                Grant(Pick(stock));
                player.With(player.Hub.SyncInventory);
                _ = roll < 98 ? player.Kill().Launch() : player.Relaunch();
            }
        }

        void Work()
        {
            var hub = player.Hub;
            if (hub.craftController.IsOpen) Make(hub.craftController, RecipeGrid.All[0], "CraftButton");
            else if (hub.meltingController.IsOpen) Make(hub.meltingController, MeltRecipeGrid.All[0], "MeltButton");
            else if (hub.brewingController.IsOpen) Make(hub.brewingController, PotionRecipe.All[0], "BrewButton");
            else if (player.CanTap("EnchantButton")) player.Tap("EnchantButton");

            // A video ends a furnace job with one unit more.
            if (random.Next(3) > 0 || !player.CanTap("SpeedUpButton")) return;
            // The job is taken before the video, because finishing it clears the station and the
            // output could no longer be read.
            var melting = hub.meltingController is { IsOpen: true, Job: { } job } ? job : null;
            player.Tap("SpeedUpButton").WatchVideo();
            if (melting is not null) Count(ledger, melting.output, 1);
        }

        // What the item popup does takes one unit at most, and that unit stays taken when the game dies straight after.
        void UseItem()
        {
            var lying = player.App.Root.All<CharacterInventorySlot>()
                .FindAll(slot => slot.currentItem is not null && slot is not StationSlot && player.CanTap(slot.Node));
            if (lying.Count == 0) return;
            var slot = Pick(lying);
            var (item, action) = (slot.currentItem!.itemSO, $"ItemPopup/{Pick(Actions)}");
            if (!player.Tap(slot).CanTap(action)) return;
            var before = Census(player).GetValueOrDefault(item.name);
            // The effect depends on the item and the action, so it is measured, limited to one
            // unit and then entered. The census after a kill shows whether it was saved.
            var change = Census(player.Tap(action)).GetValueOrDefault(item.name) - before;
            Assert.InRange(change, -1, 0);
            Count(ledger, item, change);
            if (random.Next(2) == 0) player.Kill().Launch();
        }

        void Make<T>(RecipeStation<T> station, T wanted, string button) where T : class, IRecipe
        {
            station.ClearGrid();
            // The filter runs lazily between grants, so an ingredient that fills several cells is
            // granted once, not once per cell.
            foreach (var missing in wanted.Cells.OfType<ItemSO>().Where(item => player.Holds(item.name) == 0)) Grant(missing.name);
            foreach (var (slot, item) in station.inputs.Zip(wanted.Cells))
                if (item is not null && player.Holds(item.name) > 0 && !player.Sees("NotificationPopup"))
                    player.Carry(player.SlotOf(item.name), slot);
            // A full chest or a popup can leave the grid incomplete, so the recipe the station
            // recognises is entered, not the wanted one. It is read before the tap uses up the
            // inputs.
            if (!player.CanTap(button) || station.currentRecipe is not { } recipe) return;
            player.Tap(button);
            foreach (var item in recipe.Cells.OfType<ItemSO>()) Count(ledger, item, -1);
            Count(ledger, recipe.Yield.Item, recipe.Yield.Amount);
            made++;
        }

        void Grant(string name) => player.With(() =>
        {
            var item = ItemsUtils.Require(name);
            var amount = Math.Min(Pick([1, 2, 5, 63]), item.stackLimit);
            // An amount that does not fit is not entered at all, so the chest must refuse it
            // whole; a partial add would fail the next comparison.
            if (player.Hub.AddItemToInventory(new(item), amount).LeftOver <= 0) Count(ledger, item, amount);
        });

        void Discard(CharacterInventorySlot slot) => player.With(() =>
        {
            // Entered before the swap, which empties the slot. An empty slot enters nothing.
            Count(ledger, slot.currentItem?.itemSO, -slot.currentItemAmount);
            CharacterInventoryManager.SwapItemWithSlot(slot);
            player.Chest.BinItem();
        });

        void Open(string screen) => _ = screen == "ChestButton" ? player.Tap(screen) : player.TapInRow(screen);

        T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
    }

    // A running job counts as what it will make.
    static Dictionary<string, int> Census(Player player)
    {
        var found = new Dictionary<string, int>();
        // Searches the whole interface, so stations and worn gear count along with the chest.
        foreach (var slot in player.App.Root.All<CharacterInventorySlot>()) Count(found, slot.currentItem?.itemSO, slot.currentItemAmount);
        foreach (var job in (IRecipe?[])[player.Hub.meltingController.Job, player.Hub.brewingController.Job])
            Count(found, job?.Yield.Item, job?.Yield.Amount ?? 0);
        return found;
    }

    static void Count(Dictionary<string, int> counts, ItemSO? item, int amount)
    {
        if (item is not null) counts[item.name] = counts.GetValueOrDefault(item.name) + amount;
    }

    /// <summary>
    /// Dropping zeros makes a used-up item equal to one that was never owned, and sorting removes
    /// the effect of insertion order.
    /// </summary>
    static string Listed(Dictionary<string, int> counts) =>
        string.Join(", ", counts.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key));
}
