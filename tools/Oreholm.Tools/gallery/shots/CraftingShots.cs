/*
 * Pictures the workbench, furnace, brewing stand and enchanting table, with their recipe books and
 * help. Shots enter a station through Open, which builds on the stock from ChestShots; Brewing and
 * Enchanting go on from there to a station in use. Waits inside a shot let work advance, and a
 * short Settle catches an effect in motion.
 */
namespace Oreholm.Tools;

sealed class CraftingShots : IShots
{
    /// <summary>
    /// For craft-row-marks each station is closed after its work is started, so that the row is in
    /// view when the 61 seconds have passed.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("craft-workbench-ghosts",
            player => Open(player, "WorkbenchButton").PickRecipe("GR_Wooden_Sword").Drag("Stick", to: "GridSlot7")),
        new("craft-workbench-made", player => Open(player, "WorkbenchButton").Craft("GR_Stick")) { Settle = 0.2 },
        new("craft-book-basics", player => Open(player, "WorkbenchButton").Tap("RecipesButton")),
        new("craft-book-armor", player => Open(player, "WorkbenchButton").Tap("RecipesButton").Tap("ArmorTab")),
        new("craft-book-melting", player => Open(player, "OvenButton").Tap("RecipesButton")),
        new("craft-book-potions", player => Open(player, "BrewingStandButton").Tap("RecipesButton")),
        new("craft-furnace-empty", player => Open(player, "OvenButton")),
        new("craft-furnace-working", player => Open(player, "OvenButton").Smelt("Iron Ore", "Coal").Wait(28)),
        new("craft-furnace-help", player => Open(player, "OvenButton").Tap("HelpButton")),
        new("craft-brewing-empty", player => Open(player, "BrewingStandButton")),
        new("craft-brewing-working", player => Brewing(player).Wait(minutes: 2)),
        new("craft-row-marks",
            player => Brewing(player).CloseChest().TapInRow("OvenButton").Smelt("Iron Ore", "Coal").CloseChest().Wait(61)),
        new("craft-enchanting-empty", player => Open(player, "EnchantingButton")),
        new("craft-enchanting-offer", player => Enchanting(player)),
        new("craft-enchanting-done", player => Enchanting(player).Tap("EnchantButton")) { Settle = 0.3 },
    ];

    /// <summary>
    /// The station is given by the name of its button in the row.
    /// </summary>
    static Player Open(Player player, string station) => ChestShots.Stocked(player).WithStations().TapInRow(station);

    /// <summary>
    /// Ingredients and brew both come from the first recipe, so reordering the recipes changes the
    /// picture but keeps the two matched.
    /// </summary>
    static Player Brewing(Player player) =>
        Open(player, "BrewingStandButton").WithIngredients(PotionRecipe.All[0]).Brew(PotionRecipe.All[0].name);

    /// <summary>
    /// The level is raised before the station opens, and the sword dragged to the slot comes from
    /// the shared stock.
    /// </summary>
    static Player Enchanting(Player player) => Open(player.WithLevel(20), "EnchantingButton").Drag("Starsteel Sword", to: "EnchantSlot");
}
