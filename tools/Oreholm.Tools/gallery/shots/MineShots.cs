/*
 * Pictures the mine when fresh, just after a blast, with a gift and after several cells are
 * opened.
 */
namespace Oreholm.Tools;

sealed class MineShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("mine-fresh", player => Open(player)),
        new("mine-blast", player => Open(player).Tap("MineCell0")) { Settle = 0.15 },
        new("mine-gift", player => Open(player).Tap("MineCell4")) { Settle = 1 },
        new("mine-waiting", player => Open(player).Tap("GetTNTButton").Tap("ReduceTimerButton").WatchVideo()
            .Tap("MineCell1").Tap("TakeButton").Tap("MineCell5").Tap("TakeButton").Tap("MineCell6").Tap("TakeButton")) { Settle = 1 },
    ];

    /// <summary>
    /// The TNT and the unlocked button come before the tap that opens the mine, and the half second
    /// passes before a shot taps a cell.
    /// </summary>
    static Player Open(Player player) =>
        player.WithBlocks(9).WithItems(("TNT", 3)).WithUnlocked("MineButton").TapInRow("MineButton").Wait(0.5);
}
