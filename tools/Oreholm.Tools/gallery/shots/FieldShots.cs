/*
 * Pictures the merge field from its first block to a late game, along with its level, discovery
 * and notification messages, and the settings popup.
 */
namespace Oreholm.Tools;

sealed class FieldShots : IShots
{
    /// <summary>
    /// The drag in field-busy ends without a release, so the block is pictured in the hand. In
    /// field-late the second argument of Range is a count: 65 and 25 give the levels 65 to 89.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("field-start", player => player.WithBlocks(0).MineBlock().Tap("TapButton", 4)),
        new("field-busy", player => player.WithLevel(14).WithBalances(gold: 128_400, emeralds: 340, buildingBlocks: 57)
            .WithBlocks(1, 1, 4, 0, 6, 6, 8, 7, 9, 3, 10, 11, 2, 5).MineBlock().Wait(3)
            .Press(player.Blocks[4]).MoveTo(player.Cell(3).WorldRect.Center + new Vector2(60, -50))),
        new("field-late", player => player.WithLevel(40).WithBlocks([.. Enumerable.Range(65, 25)]).Wait(1)),
        new("field-level-up", player => player.WithBlocks(1, 2).With(() => player.Hub.UpdateLevelExpirience(1000))),
        new("field-new-block", player => player.WithBlocks(0, 0).Drag(player.Blocks[0], player.Blocks[1])),
        new("field-new-item", player => player.With(() => UserProgress.Current.OnItemSeen(ItemsUtils.Require("Coal")))),
        new("field-notification", player => player.With(() => player.Hub.Notify("Save.Damaged"))),
        new("settings", player => player.Tap("SettingsButton").Tap("MusicButton")),
        new("settings-restart", player => player.Tap("SettingsButton").Tap("RestartButton")),
    ];
}
