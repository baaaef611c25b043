namespace Oreholm.Tools;

/// <summary>Has the bot play a new game, prints its milestones, and holds them against the pace that the game is tuned for.</summary>
static class Playthrough
{
    // In the past, so that a save which is brought up to the present has no timer in the far future.
    static readonly DateTimeOffset FirstLaunch = new(2024, 3, 4, 18, 0, 0, TimeSpan.Zero);

    public static int Run(Arguments arguments)
    {
        var (untilBlock, folder) = (arguments.Number("--until-block", int.MaxValue), arguments.Text("--save-to"));

        using var player = new Player(arguments.Number("--seed", 1))
        {
            Content = arguments.Content(),
            Time = { Now = FirstLaunch },
            GestureSeconds = Bot.MenuSeconds,
        };
        player.Launch();
        var diary = new Diary(player);
        var bot = new Bot(player, diary);
        while (MergeController.Instance.MaxOpenLevel < untilBlock && !diary.IsComplete && !diary.HasStalled)
        {
            bot.PlayAWhile();
            diary.Update();
            player.ForgetReports();
        }

        diary.PrintSummary();
        var met = Targets.Check(diary);
        return (folder is null || Save(player, folder)) && met ? 0 : 1;
    }

    static bool Save(Player player, string folder)
    {
        player.Time.Now = TimeProvider.System.GetUtcNow();
        try
        {
            player.Frame().Quit().Save.CopyTo(folder);
            return true;
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return false;
        }
    }
}
