/*
 * Pictures a monster's arrival, the fight by tap and by bow, its death and its reward, all on the
 * same four blocks.
 */
namespace Oreholm.Tools;

sealed class MonsterShots : IShots
{
    /// <summary>
    /// In monster-fight the critical chance is raised only before the last tap. In monster-bow the
    /// first shot is 0.6 seconds old when pictured, the second 0.25.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("monster-arrives", player => Field(player).WithMonster()) { Settle = 0.8 },
        new("monster-fight", player => Field(player).WithMonster("creeper").Wait(3).Tap("TapButton", 9).Wait(0.3)
            .With(() => (player.Hub.CritChance, player.Hub.critMultiplier) = (100, 8)).Tap("TapButton")) { Settle = 0.15 },
        new("monster-bow", player => Field(player).Wearing("Iron Bow").WithItems(("Arrow", 12)).WithMonster("wither").Wait(3)
            .Tap("ShotButton").Wait(0.35).Tap("ShotButton")) { Settle = 0.25 },
        new("monster-dies", player => Field(player).WithMonster().Wait(3).Tap("TapButton", 10)) { Settle = 0.38 },
        new("monster-reward", player => Field(player).WithMonster("skeleton").KillMonster()),
    ];

    static Player Field(Player player) => player.WithBlocks(6, 8, 3, 9);
}
