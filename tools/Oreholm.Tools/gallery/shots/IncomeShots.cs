/*
 * Pictures the boosters, the coin pulse, the reward for time away and the block shop. The
 * time-dependent shots wait for a duration or for an animation state before the picture is taken.
 */
namespace Oreholm.Tools;

/// <summary>The boosters, the welcome back and the block shop.</summary>
sealed class IncomeShots : IShots
{
    /// <summary>
    /// The shop is told of the unlocked level by a direct call before it is opened, next to setting
    /// the block level itself.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("income-boosters", player => player.WithBlocks(4, 6).StartBooster("GoldBooster").Wait(40).Tap("GoldBoosterButton"))
        {
            Settle = 1.4,
        },
        new("income-boosted", player => player.WithBlocks(4, 6).StartBooster("GoldBooster").StartBooster("AttackBooster")),
        new("income-pulse", player => player.WithLevel(40).WithBlocks([.. Enumerable.Range(60, 25)])
            .WaitUntil(() => TopRow(player).Any(block => block.coinAnimator.State == "Coin")))
        {
            // Counted from the moment a block in the top row enters its "Coin" state, so it
            // catches the pulse part way.
            Settle = 0.5,
        },
        new("income-welcome-back", player => player.WithBlocks(4, 6).Minimise().Wait(minutes: 90).Restore()),
        new("income-shop-locked", player => player.Tap("StoreButton")),
        new("income-shop", player => player.WithBlockLevel(6).WithBalances(gold: 900)
            .With(() => StorePanel.Instance.OnNewLevelUnlocked(true, 6)).Tap("StoreButton")),
        new("income-shop-late", player => player.WithBlockLevel(60).WithBalances(gold: 1_000_000_000_000)
            .With(() => StorePanel.Instance.OnNewLevelUnlocked(true, 60)).Tap("StoreButton")),
    ];

    /// <summary>
    /// Takes the blocks within one unit of the greatest Y, so small differences in height don't
    /// split the row. With no blocks the result is empty, as Max is then not evaluated.
    /// </summary>
    static IEnumerable<BrickController> TopRow(Player player) =>
        player.Blocks.Where(block => block.Node.WorldPosition.Y >= player.Blocks.Max(other => other.Node.WorldPosition.Y) - 1);
}
