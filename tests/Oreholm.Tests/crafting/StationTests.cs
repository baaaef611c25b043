/*
 * Plays the crafting stations through a simulated player who taps, drags and waits by node name,
 * then checks what the slots, the chest, the sounds and the event log hold. A test builds its own
 * player, stocks the chest, opens a station with TapInRow and only then drags into that station's
 * slots. Kill followed by Launch drops the running game, so what is asserted afterwards has come
 * back from the save. Expected numbers are mostly computed from the recipe and item data, so a
 * retuned recipe does not break the tests. The small helpers at the end pick recipes, open a
 * stocked oven and print what lies on the open station.
 */
namespace Oreholm.Tests;

public class StationTests
{
    [Fact]
    public void FromALogToAnEnchantedAndStrengthenedSwordByTheBook()
    {
        using var player = Player.AfterTutorial().WithLevel(15).WithItems(("Log", 1));
        // Single fails when no recipe or more than one bears the name. The enchantment serves only
        // to compute the expected damage below: the table makes its own pick, which has to be
        // worth the same bonus.
        var (tonic, rune) =
            (PotionRecipe.All.Single(recipe => recipe.name == "BR_Sword"), Enchantment.All.First(it => it.Type == ItemSO.Type.Weapon));

        player.TapInRow("WorkbenchButton").Craft("GR_Plank").Craft("GR_Stick").Craft("GR_Wooden_Sword");
        // A newly built station raises a popup, which is closed before the next one is crafted.
        foreach (var station in (string[])["GR_Brewing_Stand", "GR_ET_Altar"])
            player.WithIngredients(Recipe(station)).Craft(station).Tap("NewItemPopup/OkButton");
        // The video watched to its end finishes the brew without waiting out its duration, and
        // closing the chest hands the potion over from the stand.
        player.CloseChest().WithIngredients(tonic).TapInRow("BrewingStandButton").Brew(tonic.name)
            .Tap("SpeedUpButton").WatchVideo().CloseChest();
        player.TapInRow("EnchantingButton").Drag("Wooden Sword", to: "EnchantSlot").Tap("EnchantButton");
        // The sword still lies in the slot, so a second tap would enchant it again if the button
        // stayed live.
        Assert.False(player.CanTap("EnchantButton"));
        // The book's glow is the chest's own, so it fades though the open chest holds game time still.
        Assert.False(player.Wait(2).Hub.enchanceController.bookLight.Active);

        // One kill comes between the enchanting and the equipping, the other after the drinking,
        // so both the enchantment and the potion's effect have to come back from the save.
        player.Kill().Launch().Tap("ChestButton").Drag("Wooden Sword", to: "WeaponSlot")
            .TapItem("Sword Potion").Tap("DrinkButton").Kill().Launch();

        // The sword's own bonus, the enchantment's and the potion's add up, each exactly once. A
        // bonus lost or counted twice by a relaunch changes the sum.
        var damage = ItemsUtils.Require("Wooden Sword").bonuses[0]
            .value + rune.Bonus.value + ((PotionSO)tonic.result).PotionBonuses[0].value;
        // All fifteen levels are gone by the end, and three sticks are what a single log leaves
        // once the sword is made.
        Assert.Equal((damage, 0, 3), (player.Hub.Damage, player.Hub.CurrentExpirienceLevel, player.Holds("Stick")));
        Assert.Contains("Item_Craft Type=Wood ID=Wooden Sword", player.Events);
        Assert.Contains("Enchanting_Create", player.Events);
    }

    [Fact]
    public void AnUpgradeKeepsTheEnchantmentAndThePotion()
    {
        using var player = Player.AfterTutorial();
        // The middle cell of a recipe may be empty, hence the null check. A weapon there marks the
        // recipe as an upgrade of that weapon.
        var upgrade = RecipeGrid.All.First(recipe => recipe.middle?.type == ItemSO.Type.Weapon);
        // WithIngredients has to come first: it puts the plain weapon into the chest, and the
        // action then overwrites that slot with an enchanted, strengthened copy for the recipe to
        // consume.
        player.WithIngredients(upgrade).With(() => player.SlotOf(upgrade.middle!.name)
            .Put(player.Hub.RestoreItem(upgrade.middle.name, Enchantment.All[0].Id, "Sword Effect", 6), 1));

        // The item is read after a kill, so this covers the save of the crafted weapon as well as
        // the crafting itself.
        var made = player.TapInRow("WorkbenchButton").Craft(upgrade.name).Kill().Launch().SlotOf(upgrade.output.name).currentItem!;

        Assert.Equal((Enchantment.All[0], "Sword Effect", 6), (made.enchantment, made.potionBonus?.name, made.potionBonusValue));
    }

    [Fact]
    public void AStationIsBuiltOnlyOnce()
    {
        using var player = Player.AfterTutorial().WithStations();
        // WithStations has already provided the oven, so this craft has to be refused although its
        // ingredients are there.
        player.WithIngredients(Recipe("GR_Oven")).TapInRow("WorkbenchButton").Craft("GR_Oven");

        Assert.Contains("Furnace", player.Reads("NotificationPopup"));
        // The refused craft used nothing up: the coal among the ingredients is back in the chest
        // once the grid is closed.
        Assert.Equal(1, player.Tap("OkButton").CloseChest().Holds("Coal"));
    }

    [Fact]
    public void GhostsStayUntilACellContradictsThem()
    {
        using var player = Player.AfterTutorial().WithItems(("Plank", 2)).TapInRow("WorkbenchButton").PickRecipe("GR_Wooden_Sword");

        // A plank in GridSlot4 agrees with the picked sword recipe, so the helper stays. One in
        // GridSlot7 does not, and drops it, yet the two planks form a finished recipe of their
        // own, which is why crafting is possible next.
        Assert.NotNull(player.Drag("Plank", to: "GridSlot4").Hub.craftController.helperRecipe);
        Assert.Null(player.Drag("Plank", to: "GridSlot7").Hub.craftController.helperRecipe);
        Assert.True(player.CanTap("CraftButton"));
        // Pressing a filled cell takes the craft button away, though the planks in the grid made a
        // recipe a moment before.
        Assert.False(player.Press(player.Slot("GridSlot7")).CanTap("CraftButton"));
    }

    // The chest starts with 3 Coal, 1 Log, 2 Birch, 2 Iron Ore and 1 Sand.
    [Theory]
    [InlineData("WorkbenchButton", "Coal>GridSlot0 Log>GridSlot0", "GridSlot0=1 Log", 3)]
    [InlineData("WorkbenchButton", "Coal>GridSlot0 Coal>GridSlot0 Coal>ResultSlot", "GridSlot0=1 Coal", 2)]
    [InlineData("WorkbenchButton", "Log>GridSlot0 Coal>GridSlot1 GridSlot0>GridSlot1", "GridSlot0=1 Coal GridSlot1=1 Log", 2)]
    [InlineData("WorkbenchButton", "Log>GridSlot0 GridSlot0>Coal", "GridSlot0=1 Coal", 2)]
    [InlineData("OvenButton", "Coal>ResourceSlot Sand>FuelSlot", "", 3)]
    [InlineData("OvenButton", "Log>FuelSlot FuelSlot>Coal", "FuelSlot=3 Coal", 0)]
    [InlineData("OvenButton", "Sand>ResourceSlot ResourceSlot>ChestSlot3", "ResourceSlot=1 Iron Ore", 3)]
    [InlineData("OvenButton", "Sand>ResourceSlot ResourceSlot>Coal", "ResourceSlot=1 Sand", 3)]
    [InlineData("EnchantingButton", "Coal>EnchantSlot", "", 3)]
    public void DropsOnAndOffAStation(string station, string drags, string lying, int coalLeft)
    {
        // A grid cell takes one unit: a second Coal on GridSlot0 changes nothing and leaves 2 in
        // the chest. The fuel slot takes a stack: Log, then FuelSlot>Coal, swaps all 3 Coal in and
        // leaves 0. A swap that would put an unfit item into a slot is refused, as Coal for Sand
        // in ResourceSlot.
        using var player = Player.AfterTutorial().WithStations()
            .WithItems(("Coal", 3), ("Log", 1), ("Birch", 2), ("Iron Ore", 2), ("Sand", 1));
        player.TapInRow(station);
        // The script is cut at spaces, so a name that contains one cannot be written in it. That
        // is why the Iron Ore is aimed at as ChestSlot3.
        foreach (var ends in drags.Split(' ').Select(drag => drag.Split('>'))) player.Drag(ends[0], ends[1]);

        Assert.Equal((lying, coalLeft), (Lying(player), player.Holds("Coal")));
        // Closing the chest gives back whatever lay on the station, so every case ends with the
        // same 3 Coal, even the one that had 0 left in the chest.
        Assert.Equal(("", 3), (Lying(player.CloseChest()), player.Holds("Coal")));
    }

    [Fact]
    public void TheFirstRunTutorialCanSteerTheGrid()
    {
        using var player = Player.AfterTutorial().WithItems(("Plank", 3), ("Coal", 1)).TapInRow("WorkbenchButton");
        var (placed, ready, cells) = (0, 0, player.Hub.craftController.inputs);
        // These events are static, so the handlers are added without going through the player's
        // own controller.
        CharacterInventorySlot.OnGridPlaced.Add(() => placed++);
        CraftingMenuGrid.OnStickReadyCraft.Add(() => ready++);
        (UserProgress.Current.TutorialPassed, cells[0].interactable, ((GridSlot)cells[4]).allowedItem) =
            (false, false, ItemsUtils.Require("Plank"));

        // The first two drags are refused, since cell 0 is not interactable and cell 4 allows
        // planks alone. Neither may raise the placed event.
        player.Drag("Plank", to: "GridSlot0").Drag("Coal", to: "GridSlot4").TapItem("Coal");
        player.Drag("Plank", to: "GridSlot4").Drag("GridSlot4", to: "ChestSlot9").Drag("Plank", to: "GridSlot7");
        // Two placings are the planks in cells 4 and 7. The recipe can be ready only if the plank
        // in cell 4 stayed there, so the drag back to the chest was refused too.
        Assert.Equal((2, 1), (placed, ready));

        Assert.Equal(1, player.Tap("CraftButton").With(player.Hub.craftController.ClearGrid).Holds("Stick"));
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("Russian", false)]
    [InlineData("Arabic", true)]
    public void TheCountdownDarkensFromWhereTheBarFillsAndReadsOverTheFillAndTheTrack(string language, bool fromRight)
    {
        // Half of the job's time is chosen so that the bar is half full and the countdown has both
        // darkened and light digits.
        using var player = Furnace(("Coal", 1)).Speaking(language).Smelt("Iron Ore", "Coal").Wait(minutes: Iron.duration * 0.5);
        var timer = player.Find("Oven/Timer").Require<Label>();
        // The darkened digits are the ones wrapped in a colour tag. They come first where the bar
        // fills from the left, and last where it fills from the right.
        Assert.Equal((fromRight, !fromRight), (timer.Text.EndsWith("</color>"), timer.Text.StartsWith("<color=")));
        using var picture = player.Picture(scale: 1);
        using var pixels = SKBitmap.FromImage(picture);

        // The grounds on either side of the digits: the fill by the end where it begins, and the empty track by the other.
        var (bar, height) = (player.Find("Oven/Bar").WorldRect, player.App.Screen.Y);
        // The fraction is measured from the end where the fill begins, so for Arabic 0.1 lands at
        // 90% of the width. The height is turned over because world coordinates grow upwards and
        // bitmap rows downwards.
        SKColor At(float fraction) =>
            pixels.GetPixel((int)(bar.Min.X + bar.Width * (fromRight ? 1 - fraction : fraction)), (int)(height - bar.Center.Y));
        var (fill, track, outline) = (At(0.1f), At(0.9f), timer.Style.Outline);
        // The bound of 4.5 used below is the guidelines' AA minimum for text of normal size.
        // Distinct leaves one check for each colour and ground.
        foreach (var ink in RichText.Parse(timer.Text, timer.Color, bold: true).Select(span => span.Color).Distinct())
            // A digit turns dark only once the fill is under it; a light one may stand on either.
            foreach (var ground in ink == timer.Color ? [fill, track] : (SKColor[])[fill])
            {
                // A digit stands out by its own colour, or by an outline that stands out from the ground and from the digit.
                var reads = Contrast(ink, ground) >= 4.5
                    || (outline.Alpha == 255 && Contrast(outline, ground) >= 4.5 && Contrast(ink, outline) >= 4.5);
                Assert.True(reads, $"{ink} over {ground} in {language}");
            }
    }

    // As the web's guidelines for legible text reckon it, from 1 for a colour on itself to 21 for black on white.
    static double Contrast(SKColor first, SKColor second)
    {
        static double Luminance(SKColor color)
        {
            // Undoes the sRGB curve, since luminance is a weighted sum of linear light and not of
            // the stored channel values.
            static double Linear(byte channel) =>
                channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue);
        }
        var (a, b) = (Luminance(first), Luminance(second));
        // The lighter colour goes on top, so the order of the arguments does not matter: black and
        // white give 1.05 / 0.05 = 21. The 0.05 also keeps the divisor above zero.
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    [Fact]
    public void AJobTakesOnlyWhatItsRecipeAsksAndSurvivesKills()
    {
        // Dropping the log from the fuel slot onto the coal swaps the two, which puts all five
        // coals under the ore.
        using var player = Furnace(("Log", 1), ("Coal", 5)).Drag("Log", to: "FuelSlot").Drag("FuelSlot", to: "Coal");
        player.Hub.ReduceMeltingPercentage = 0.5f;
        player.Drag("Iron Ore", to: "ResourceSlot").Tap("MeltButton").Kill().Launch();
        // One coal of the five is used and the other four are back in the chest after the kill,
        // while the ore is spent.
        Assert.Equal((true, 4, 0), (player.Hub.meltingController.MeltingInProgress, player.Holds("Coal"), player.Holds("Iron Ore")));

        // Wait counts seconds and the duration is in minutes, so duration * 30 is half the job's
        // time: enough only because of the 0.5 set above. It passes while the game is not running,
        // and the finished output then has to survive another kill.
        player.Kill().Wait(Iron.duration * 30).Launch().Frame().Kill().Launch();
        Assert.Equal((true, 0), (player.Sees("OvenButton/Alert"), player.Holds("Iron Ingot")));

        // Taking the ingots out by hand clears the alert, and that too is saved.
        player.TapInRow("OvenButton").Drag("ResultSlot", to: "ChestSlot9").Kill().Launch();
        Assert.Equal((false, Iron.outputAmount), (player.Sees("OvenButton/Alert"), player.Holds("Iron Ingot")));
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(59, true, 1)] // the job ends by itself while the video plays
    [InlineData(0, false, 0)]
    public void AVideoWatchedToItsEndAddsAUnit(int secondsBefore, bool watched, int extra)
    {
        using var player = Furnace(("Coal", 1)).Smelt("Iron Ore", "Coal").Wait(secondsBefore).Tap("SpeedUpButton");
        // A skipped video gives nothing, so the job has to run its full time before its plain
        // output can be counted.
        _ = watched ? player.WatchVideo() : player.SkipVideo().Wait(minutes: Iron.duration);

        // Opening the oven and closing the chest moves the output into the chest, where it can be
        // counted.
        Assert.Equal(Iron.outputAmount + extra, player.Kill().Launch().TapInRow("OvenButton").CloseChest().Holds("Iron Ingot"));
    }

    [Fact]
    public void TheFireIsHeardForAsLongAsItsJobRuns()
    {
        using var player = Furnace(("Coal", 1)).Smelt("Iron Ore", "Coal").Wait(20);
        var fire = player.Hub.workFurnanceSfx.source;
        Assert.True(fire.IsPlaying);

        // Neither a skipped video nor a closed chest ends the job, so the sound plays on through
        // both.
        player.Tap("SpeedUpButton").SkipVideo().CloseChest();
        Assert.True(fire.IsPlaying);

        player.Wait(minutes: Iron.duration).TapInRow("OvenButton").CloseChest();
        Assert.False(fire.IsPlaying);
        // The ingot handed over by closing the chest is recorded, and once only, unlike a potion
        // handed over in the same way.
        Assert.Single(player.Events, "Ingot_Smelt State=Get ID=Iron Ingot");
    }

    // Analytics hear of a potion that the player takes, not of one that closing the stand hands to the chest.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void APotionTakenFromTheStandIsToldOfOnce(bool dragged, int told)
    {
        using var player = Player.AfterTutorial().WithStations();
        var recipe = PotionRecipe.All[0];
        // The extra frame lets the game notice that the brew is done before the result is dragged.
        player.WithIngredients(recipe).TapInRow("BrewingStandButton").Brew(recipe.name).Wait(minutes: recipe.duration).Frame();
        if (dragged) player.Drag("ResultSlot", to: "ChestSlot9");
        player.CloseChest();

        // The potion reaches the chest whether it was dragged or handed over. Only the count of
        // recorded takings differs.
        Assert.Equal(recipe.Yield.Amount, player.Holds(recipe.Yield.Item.name));
        Assert.Equal(told, player.Events.Count(line => line.StartsWith("Potion_Brew State=Get")));
        Assert.Single(player.Events, line => line.StartsWith("Potion_Brew State=End"));
    }

    [Fact]
    public void APotionDrunkBesideTheTablePaysForTheEnchantment()
    {
        using var player = Player.AfterTutorial().WithItems(("Wooden Sword", 1), ("Experience Potion", 1));
        // Unlocks the table directly, without crafting it, and closes the popup that this raises.
        player.With(() => UserProgress.Current.OnButtonUnlock(ItemsUtils.Require("EnchantingButton"))).Tap("NewItemPopup/OkButton");
        player.Hub.enchanceController.levelCost = 1;
        // The player has no level to pay with yet, so the button is dead although the sword lies
        // in place.
        Assert.False(player.TapInRow("EnchantingButton").Drag("Wooden Sword", to: "EnchantSlot").CanTap("EnchantButton"));

        // The sword is not moved in between: the open table has to notice the new level by itself.
        Assert.True(player.TapItem("Experience Potion").Tap("DrinkButton").Wait(1).CanTap("EnchantButton"));
    }

    [Fact]
    public void AnImprovedFurnaceEndsItsJobAndThenTakesSeconds()
    {
        // Furnace adds one Iron Ore of its own, so there are two ores and two coals for two jobs.
        using var player = Furnace(("Coal", 2), ("Iron Ore", 1)).Smelt("Iron Ore", "Coal");
        player.With(player.Hub.meltingController.OnImprovementActivation).Smelt("Iron Ore", "Coal");

        Assert.False(player.Sees("SpeedUpButton"));
        // Both outputs are counted: the first job was ended by the improvement, and the second
        // needs no more than these five seconds.
        Assert.Equal(2 * Iron.outputAmount, player.Wait(5.1).CloseChest().Holds("Iron Ingot"));
    }

    [Fact]
    public void AnOutputThatTheChestCannotTakeWaitsAndBlocksTheNextJob()
    {
        // The chest is filled while the job runs, so there is no room for the ingots when it ends.
        using var player = Furnace(("Coal", 5), ("Iron Ore", 4)).Smelt("Iron Ore", "Coal").WithFullChest().Wait(minutes: Iron.duration);
        player.Drag("Iron Ore", to: "ResourceSlot").Drag("Coal", to: "FuelSlot");
        // Ore and fuel are in place, so it is the output still lying there that blocks the next
        // job.
        Assert.False(player.CanTap("MeltButton"));

        player.Drag("ResultSlot", to: "Turf").Tap("NotificationPopup/OkButton").CloseChest().Tap("NotificationPopup/OkButton").Relaunch();
        // Emptying the Turf slot makes room, and the output that waited through the relaunch is
        // then handed over.
        player.With(() => player.SlotOf("Turf").Take(64)).TapInRow("OvenButton").CloseChest();
        // One coal of five was burnt. The one laid in for the blocked job is among the four that
        // came back.
        Assert.Equal((Iron.outputAmount, 4), (player.Holds("Iron Ingot"), player.Holds("Coal")));
    }

    [Fact]
    public void ARestartClearsWhatLiesAndRunsOnTheStations()
    {
        // Leaves something in each state a restart must clear: a finished ingot in the oven, a
        // running brew and, with the chest full, a log that cannot leave the grid.
        using var player = Furnace(("Coal", 1), ("Log", 1)).Smelt("Iron Ore", "Coal").CloseChest().Wait(minutes: Iron.duration);
        player.WithIngredients(PotionRecipe.All[0]).TapInRow("BrewingStandButton").Brew(PotionRecipe.All[0].name).CloseChest();
        player.TapInRow("WorkbenchButton").Drag("Log", to: "GridSlot0").WithFullChest().CloseChest().Tap("OkButton");

        // The hour gives a brew that outlived the restart time to end and show its potion.
        player.Tap("SettingsButton").Tap("RestartButton").Tap("ConfirmButton").Kill().Wait(minutes: 60).Launch().Frame();

        Assert.DoesNotContain(player.App.Root.All<CharacterInventorySlot>(), slot => slot.currentItem is not null);
    }

    /// <summary>
    /// Looked up anew at each use, so it reads the item data as it is at that moment.
    /// </summary>
    static MeltRecipeGrid Iron => MeltRecipeGrid.Matching(ItemsUtils.Require("Iron Ore"), ItemsUtils.Require("Coal"), 1)!;

    static RecipeGrid Recipe(string name) => RecipeGrid.All.Single(recipe => recipe.name == name);

    /// <summary>
    /// The given items come on top of one Iron Ore, and a second entry for the ore adds to it. The
    /// oven is left open, ready for dragging.
    /// </summary>
    static Player Furnace(params (string, int)[] items) =>
        Player.AfterTutorial().WithStations().WithItems([("Iron Ore", 1), .. items]).TapInRow("OvenButton");

    /// <summary>
    /// Gives for example "FuelSlot=3 Coal", in the order of the station's slots, and an empty
    /// string when nothing lies there.
    /// </summary>
    static string Lying(Player player) => string.Join(' ', player.Chest.stationSlots
        .Where(slot => slot.currentItem is not null)
        .Select(slot => $"{slot.Node.Name}={slot.currentItemAmount} {slot.currentItem!.itemSO}"));
}
