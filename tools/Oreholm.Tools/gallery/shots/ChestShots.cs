/*
 * Pictures the chest empty, with an item carried or selected, and with its help open. Apart from
 * the empty one, the shots go through Open, which stocks and dresses the player and then taps the
 * chest button.
 */
namespace Oreholm.Tools;

sealed class ChestShots : IShots
{
    /// <summary>
    /// In chest-item-gear an enchanted sword is put into the slot of the plain one, so Open must
    /// have stocked that sword first.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("chest-empty", player => player.Tap("ChestButton")),
        new("chest-carrying", player => Open(player).Press(player.Slot("Golden Boots")).MoveTo(new(330, player.App.Screen.Y - 820))),
        new("chest-item-block", player => Open(player).TapItem("Coal")),
        new("chest-item-material", player => Open(player).TapItem("Iron Ingot")),
        new("chest-item-dearest", player => Open(player.WithItems(("Worldheart", 1))).TapItem("Worldheart")),
        new("chest-item-potion", player => Open(player).TapItem("Sword Potion")),
        new("chest-item-gear", player => Open(player).With(() => player.SlotOf("Starsteel Sword").Put(
            player.Hub.RestoreItem("Starsteel Sword", Enchantment.All[0].Id, "Sword Effect", 6), 1)).TapItem("Starsteel Sword")),
        new("chest-item-equipped", player => Open(player).TapItem("Golden Boots").Tap("EquipButton")),
        new("chest-help", player => Open(player).Tap("HelpButton")),
    ];

    /// <summary>
    /// CraftingShots starts from this stock too. Shots there and here look items up by these names,
    /// so removing one can leave a shot unable to reach its screen.
    /// </summary>
    public static Player Stocked(Player player) => player.WithItems(
        ("Plank", 12), ("Stick", 7), ("Coal", 64), ("Iron Ingot", 3), ("Starsteel Sword", 1), ("Golden Boots", 1), ("Sword Potion", 2),
        ("Birch", 5), ("Iron Ore", 9), ("Sand", 1), ("Arrow", 30));

    static Player Open(Player player) =>
        Stocked(player).Wearing("Iron Helmet", "Diamond Chestplate", "Iron Sword", "Stone Pickaxe").Tap("ChestButton");
}
