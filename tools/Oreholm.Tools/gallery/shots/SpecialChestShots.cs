/*
 * Pictures the special chests on the field, their offers and what comes out of them. Offered
 * places a chest of one kind and taps it, and the later stages continue from that popup.
 */
namespace Oreholm.Tools;

sealed class SpecialChestShots : IShots
{
    /// <summary>
    /// Once opening has begun, special-mystery-open waits for the button to become tappable again
    /// instead of counting seconds.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("special-field", player => player.WithLevel(6).WithBlocks(3, 5, 5, 8).WithSpecialChest(BrickType.Mystery).Wait(75)
            .WithSpecialChest(BrickType.DragonSlayer).WithSpecialChest(BrickType.RewardedAds)),
        new("special-mystery", player => Offered(player, BrickType.Mystery)),
        new("special-mystery-opening", player => Offered(player, BrickType.Mystery).Tap("GetButton")) { Settle = 0.4 },
        new("special-mystery-open", player => Offered(player, BrickType.Mystery).Tap("GetButton")
            .WaitUntil(() => player.CanTap("GetButton"))),
        new("special-dragonslayer-won", player => player.With(() => Popup.Find("DragonslayerRewardPopup")!.Show())) { Settle = 0.8 },
        new("special-dragonslayer-sale", player => Offered(player, BrickType.DragonSlayer)),
        new("special-video", player => Offered(player, BrickType.RewardedAds)),
        new("special-video-spin", Spin) { Settle = 1.2 },
        new("special-video-prize", Spin) { Settle = 4 },
    ];

    static Player Offered(Player player, BrickType kind) => player.WithSpecialChest(kind).TapChest(kind);

    /// <summary>
    /// Serves two shots directly as their Reach: at 1.2 seconds one pictures the spin, at 4 the
    /// other pictures the prize.
    /// </summary>
    static void Spin(Player player) => Offered(player, BrickType.RewardedAds).Tap("GetButton").WatchVideo();
}
