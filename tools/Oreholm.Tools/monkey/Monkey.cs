/*
 * Runs the random games step by step and stops at the first exception with exit code 1, printing
 * the latest moves and a command that repeats the failing game. Run makes a new Monkey for each
 * game and calls Begin once before the first Step. Step makes one move between the ledger's two
 * calls and then runs the checks. The random, player, ledger and trail belong to one game, while
 * the coverage is shared by the whole run and printed only if nothing broke.
 */
namespace Oreholm.Tools;

/// <summary>A promise of the game's that did not hold.</summary>
sealed class BrokenException(string message) : Exception(message);

/// <summary>
/// Plays one game at random, and checks after every step that nothing is broken. A run is a row of such games. Each depends only on
/// the seed and its place in the row, so a failure can be repeated without the games before it.
/// </summary>
sealed partial class Monkey
{
    /// <summary>
    /// StepsPerGame also maps a step number to its game, so changing it makes earlier repeat
    /// commands lead to other games.
    /// </summary>
    const int StepsPerGame = 4000, StepsRemembered = 12;

    readonly Random random;
    readonly Player player;
    readonly Ledger ledger;
    readonly Coverage coverage;
    readonly Queue<string> trail = [];

    // Some games are seldom restarted, because a start sets right what a long evening of play may have let drift.
    readonly bool isCalm;

    /// <summary>
    /// The calm roll and the player's own seed are the first two draws from the game's random, so
    /// their order matters to repeatability.
    /// </summary>
    Monkey(int seed, Coverage coverage)
    {
        (random, this.coverage) = (new(seed), coverage);
        isCalm = random.OneIn(3);
        player = new(random.Next(1 << 24)) { KeepsLog = true };
        ledger = new(player);
    }

    public static int Run(Arguments arguments)
    {
        var (seed, steps) = (arguments.Number("--seed", 1), arguments.Number("--steps", 20_000));
        // Rounds down to the first step of a game, since a game can only be replayed from its
        // beginning: 5000 gives 4999 / 4000 * 4000 + 1 = 4001.
        var first = Math.Max(0, arguments.Number("--from", 1) - 1) / StepsPerGame * StepsPerGame + 1;
        var coverage = new Coverage();
        Monkey? monkey = null;
        for (var step = first; step <= steps; step++)
        {
            var (game, stepOfGame) = Math.DivRem(step - 1, StepsPerGame);
            try
            {
                // The seed may wrap round without throwing. The field is assigned before Begin
                // runs, so a failure in Begin reports this game's trail. Games 0, 4, 8 and so on
                // are new ones.
                if (stepOfGame == 0) (monkey = new(unchecked(seed * 1_000_003 + game), coverage)).Begin(isNew: game % 4 == 0);
                monkey!.Step();
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"The last steps:\n  {string.Join("\n  ", monkey!.trail)}");
                Console.Error.WriteLine(exception is BrokenException ? exception.Message : exception);
                // A failure at step 4100 has stepOfGame 99, so the command runs from 4001 to 4100.
                Console.Error.WriteLine($"Broken. To repeat it: monkey --seed {seed} --from {step - stepOfGame} --steps {step}");
                if (arguments.Text("--picture") is { } file) monkey.SavePicture(file);
                return 1;
            }
        }
        coverage.Print();
        Console.WriteLine($"Seed {seed}: nothing broke in steps {first} to {steps}.");
        return 0;
    }

    void Begin(bool isNew)
    {
        Note(isNew ? "begin a new game" : "begin an advanced game");
        // Must come before the launch, and Advance copies these values.
        Openings.SetRemote(player, random);
        if (isNew) player.Launch();
        else Openings.Advance(player, random);
        ledger.Open();
        coverage.Learn(player);
        coverage.Note(player);
        player.ForgetReports();
    }

    /// <summary>
    /// The first case that applies wins: a requested quit, a held pointer, the way home, a rare
    /// interruption of a video or roulette, the errand, and only then a free choice.
    /// </summary>
    void Step()
    {
        ledger.BeforeStep();
        if (player.App.QuitRequested) Restart(kill: false);
        else if (player.App.Input.IsPointerDown) Choose(WhilePressing)();
        else if (stepsHomeward > 0) HeadHome();
        else if (IsInSuspense && random.OneIn(20)) Interrupt();
        else if (errand is not null) RunErrand();
        else Choose(Moves)();

        player.App.MakeCurrent();
        ledger.AfterStep();
        Checks.All(player);
        coverage.Note(player);
        player.ForgetReports();
    }

    void Note(string move)
    {
        trail.Enqueue(move);
        if (trail.Count > StepsRemembered) trail.Dequeue();
    }

    void SavePicture(string file)
    {
        if (!player.IsPlaying) return;
        using var picture = player.Picture();
        Gallery.WritePng(picture, file);
    }

    /// <summary>
    /// With WhilePressing the weights add up to 12. A roll of 6 becomes 1 after LetGo's 5 and -1
    /// after MoveOn's 2, so MoveOn is chosen. The lambda changes roll as it goes, so the list must
    /// be walked just once.
    /// </summary>
    Action Choose((int Weight, Action Move)[] moves)
    {
        var roll = random.Next(moves.Sum(move => move.Weight));
        return moves.First(move => (roll -= move.Weight) < 0).Move;
    }

    (int Weight, Action Move)[] Moves => field ??=
    [
        (700, Tap), (140, DoubleTap), (30, TapAnywhere), (30, Hold), (100, Drag), (40, Grab), (30, Swipe), (30, TurnWheel),
        (700, Work), (40, Restack), (120, Wait), (35, Windfall), (25, SetOut), (40, Disturb),
    ];

    (int Weight, Action Move)[] WhilePressing => field ??=
        [(5, LetGo), (2, MoveOn), (1, Wait), (1, TurnWheel), (2, Disturb), (1, Interrupt)];
}

static class Chance
{
    /// <summary>
    /// An empty list throws, so callers need at least one choice.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
}
