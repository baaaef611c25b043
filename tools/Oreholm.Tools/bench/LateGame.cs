namespace Oreholm.Tools;

/// <summary>The game that is measured: a full field of late blocks, a full chest and the whole village.</summary>
static class LateGame
{
    public static Player Begin()
    {
        var player = new Player().PastTutorials();
        player.Time.Now = DateTimeOffset.UtcNow;
        var goods = Enumerable.Range(40, 30);
        return player.Launch().WithWholeVillage().WithLevel(40).WithBlocks([.. Enumerable.Range(62, 24)])
            .WithItems([.. goods.Select(level => (MergeController.Instance.GetPresset(level)!.Item.name, level))]);
    }

    /// <summary>The managed heap in megabytes after the first and the last of some simulated hours of play.</summary>
    public static (double First, double Last) HeapOverHours(int hours)
    {
        using var player = Begin();
        var heaps = Enumerable.Range(0, hours).Select(_ => PlayAnHour(player)).ToList();
        return (heaps[0], heaps[^1]);
    }

    static double PlayAnHour(Player player)
    {
        for (var minute = 0; minute < 60; minute++)
        {
            player.With(() => player.Hub.SpawnBrick(0, BrickType.Store)).Wait(minutes: 1);
            player.With(() => player.Hub.DestroyBrick(player.Blocks.First(block => block.Type == BrickType.Store)));
        }
        // What the driver has noted down is not the game's memory.
        player.ForgetReports();
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
