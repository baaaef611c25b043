namespace Oreholm.Tools;

sealed class TutorialShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        .. Steps("first", count: 33, () => new Player(), _ => { }),
        .. Steps("village", count: 12, () => new Player().PastFirstRun(),
            player => player.WithBlocks(1, 3, 4).WithBalances(buildingBlocks: 30)),
        .. Steps("shop", count: 3, () => new Player().PastFirstRun(village: true), player => Discover(player, 7)),
        .. Steps("tower", count: 6, () => new Player().PastFirstRun(village: true), player => Discover(player, 8)),
        // The gold that a lit block earns floats out of its window.
        new("tutorial-pulse", player => player.FollowTutorial(until: () => player.Blocks is [{ Open: true }, { Open: true }])
            .WaitUntil(() => player.Blocks.Any(block => block.coinAnimator.State == "Coin")))
        {
            Begin = () => new Player(),
            Settle = 0.5,
        },
    ];

    static void Discover(Player player, int level) =>
        player.WithLevel(6).WithBlocks(level - 1, level - 1, 2, 4).Drag(player.Blocks[0], player.Blocks[1]).Tap("NewBlockPopup/OkButton");

    /// <summary>A shot for each time that a tutorial says something new or points somewhere new without a word.</summary>
    static IEnumerable<Shot> Steps(string name, int count, Func<Player> begin, Action<Player> trigger) =>
        Enumerable.Range(1, count).Select(number => new Shot($"tutorial-{name}-{number:00}", player =>
        {
            trigger(player);
            for (var step = 1; step < number; step++)
            {
                var before = Shown(player);
                player.FollowTutorial(until: () => Shown(player) is { } now && now != before);
            }
            if (!player.IsGuided) throw new InvalidOperationException("The tutorial is over.");
        })
        { Begin = begin, Settle = number == 1 ? 2.1 : 1.05 });

    // A step without a word is told from the last by where its finger points.
    static string? Shown(Player player) =>
        player.Sees("TutorialOverlay/Message") ? player.Reads("TutorialOverlay/Message")
        : player.Sees("TutorialOverlay/Finger") ? $"{Vector2.Round(player.Guide.overlay.Finger.To)}" : null;
}
