/*
 * Pictures the button row with locked buttons tapped and with its buttons unlocked, paging the row
 * to the wanted button before tapping at its position.
 */
namespace Oreholm.Tools;

sealed class ButtonRowShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("row-locked", player => player.PageRowTo("EnchantingButton").TapAt(player.Find("EnchantingButton").WorldPosition)),
        new("row-locked-place", player => player.PageRowTo("ContractsButton").TapAt(player.Find("ContractsButton").WorldPosition)),
        new("row-unlocked", player => player.WithUnlocked("MineButton", "BrewingStandButton", "EnchantingButton", "ContractsButton")
            .PageRowTo("ContractsButton")),
    ];
}
