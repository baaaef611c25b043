/*
 * Supplies the moves that reach the game from outside play: waits, gifts, changes of window,
 * language, clock and time zone, and restarts. Disturb and Interrupt each draw one move from a
 * weighted table, and Interrupt is itself an entry in Disturb's table, so an ordinary disturbance
 * can end in a kill. The draws come from the monkey's one seeded random, so adding, dropping or
 * reordering a draw changes the rest of that seed's game. Restart holds the game to a snapshot,
 * while ComeBackLater moves the clock between the two runs and compares nothing.
 */
namespace Oreholm.Tools;

// What happens to the game from outside: time, the window, the machine's clock, quits and kills.
sealed partial class Monkey
{
    /// <summary>
    /// Repeats act as weights: 0.02 comes up twice in 14, 7 once.
    /// </summary>
    static readonly double[] Pauses = [0.02, 0.02, 0.1, 0.1, 0.3, 0.3, 0.6, 0.6, 1, 1, 2, 2, 3, 7];
    /// <summary>
    /// From half a minute to 600,000 minutes, about 416 days.
    /// </summary>
    static readonly double[] JumpMinutes = [0.5, 2, 6, 11, 40, 200, 1500, 12_000, 600_000];

    // A tutorial counts on nothing coming from nowhere.
    bool MayGetGifts => UserProgress.Current.TutorialPassed && !player.IsInTutorial;

    (int Weight, Action Move)[] Disturbances => field ??=
    [
        (10, Resize), (6, SwitchLanguage), (6, SwitchHand), (12, Pause), (4, Advertise), (16, JumpClock), (4, Travel),
        (8, Stutter), (1, Draw), (6, Interrupt),
    ];

    (int Weight, Action Move)[] Interruptions => field ??=
        [(isCalm ? 80 : 2, Pause), (2, () => Restart(kill: false)), (3, () => Restart(kill: true)), (1, ComeBackLater)];

    /// <summary>A video or a roulette is on, and something is owed at its end.</summary>
    bool IsInSuspense => coverage.Showing.Exists(name => name == "IntermissionPopup" || name.Contains("Roulette"));

    void Disturb() => Choose(Disturbances)();

    /// <summary>
    /// A calm game restarts in 6 of 86 interruptions, another in 6 of 8; the rest are pauses.
    /// </summary>
    void Interrupt() => Choose(Interruptions)();

    void Wait()
    {
        // The coin is tossed only while a video shows. If it is lost, the wait is an ordinary
        // pause and the video may be left unfinished.
        var seconds = player.SeesVideo && random.OneIn(2) ? Intermission.RewardedSeconds : random.Pick(Pauses);
        Do($"wait {seconds} s").Wait(seconds);
    }

    /// <summary>
    /// A contract in progress is always met first. Otherwise the chained coins give goods in 1/2 of
    /// cases, riches in 1/4, a monster in up to 1/8, and blocks in what remains.
    /// </summary>
    void Windfall()
    {
        if (!MayGetGifts) return;
        var contract = random.OneIn(2) ? player.Contracts.Simple : player.Contracts.Complex;
        if (contract.State == ContractState.InProgress) Do("meet a contract's goals").WithGoalsMet(contract);
        else if (random.OneIn(2)) Give(random.Pick(Openings.Goods), random.Pick([1, 2, 9, 63]));
        else if (random.OneIn(2)) Do("find riches").With(() => Openings.Enrich(random));
        else if (random.OneIn(2) && player.Hub.CurrentMonster is null && Reach(player.Hub.tapButton.Node) is not null)
            Do("meet a monster").WithMonster(random.Pick(MonsterPreset.All.FindAll(monster => !monster.IsHidden)).Id);
        else Do("find two of the highest blocks").With(() =>
        {
            for (var i = 0; i < 2; i++) player.Hub.SpawnBrickFromInventory(MergeController.Instance.MaxOpenLevel);
        });
    }

    /// <summary>
    /// The stack limit caps what is given, but the label keeps the amount asked for.
    /// </summary>
    void Give(ItemSO item, int amount) =>
        Do($"get {amount} {item}").With(() => player.Hub.AddItemToInventory(new(item), Math.Min(amount, item.stackLimit)));

    void Resize()
    {
        var (width, height) = (random.Next(200, 2000), random.Next(200, 3000));
        Do($"resize to {width}x{height}").Resize(width, height).Frame();
    }

    void SwitchLanguage()
    {
        var language = random.Pick(player.App.Locale.Languages).Name;
        Do($"speak {language}").Speaking(language);
    }

    void SwitchHand()
    {
        // The pointer must not change its kind in the middle of a press.
        if (player.App.Input.IsPointerDown) return;
        player.UsesTouch = !player.UsesTouch;
        Note(player.UsesTouch ? "use a finger" : "use the mouse");
    }

    void Pause()
    {
        // The clock moves while the game is minimised, so the game meets the new time on its
        // return. In JumpClock it moves under a running game.
        var jump = Jump();
        Do($"minimise, and restore after {jump}").Minimise().Time.Now += jump;
        player.Restore();
    }

    void JumpClock()
    {
        var jump = Jump();
        Do($"set the clock on by {jump}").Time.Now += jump;
        player.Frame();
    }

    void Travel()
    {
        // Half-hour steps from -12 to +14 hours, as the upper bound is exclusive. TimeZoneInfo
        // accepts no offset beyond 14 hours.
        var offset = TimeSpan.FromMinutes(random.Next(-24, 29) * 30);
        Do($"move to the time zone {offset}").Time.Zone = TimeZoneInfo.CreateCustomTimeZone("Elsewhere", offset, null, null);
        player.Frame();
    }

    void Advertise()
    {
        if (!player.IsInTutorial && Reach(player.Hub.tapButton.Node) is not null && AdsController.Instance.IsInterstitialReady)
            Do("see an interstitial").With(AdsController.Instance.ShowInterstitial);
    }

    void Stutter() => Do("take a slow frame").Frame(0.25f);

    void Draw() => Do("draw").Picture(scale: 0.1f).Dispose();

    /// <summary>Ends the game and starts it again at once. It must come back as it was.</summary>
    void Restart(bool kill)
    {
        // A quit lets go of what is held, which is a move of its own.
        if (!kill) player.Minimise();
        // Taken after the minimising and before the end. A kill is compared without the stats, and
        // in the first-run tutorial there is no snapshot to compare.
        var before = Snapshot.Of(player, withStats: !kill);
        End(kill).Launch();
        before?.Compare(player);
    }

    void ComeBackLater()
    {
        var jump = Jump();
        End(kill: random.OneIn(2)).Time.Now += jump;
        if (random.OneIn(2)) Openings.SetRemote(player, random);
        Do($"come back after {jump}").Launch();
    }

    Player End(bool kill) => kill ? Do("kill the game").Kill() : Do("quit").Quit();

    /// <summary>
    /// One jump in five goes backwards, so 200 minutes may become -200.
    /// </summary>
    TimeSpan Jump() => TimeSpan.FromMinutes(random.Pick(JumpMinutes) * (random.OneIn(5) ? -1 : 1));
}
