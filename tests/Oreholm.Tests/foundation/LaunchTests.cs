/*
 * Starts the whole game with chosen services, remote values, saves and content, and checks what
 * the launch makes of them. A test sets up the Player first, since services and remote values take
 * effect when the game starts. Start stops at the loading or title screen, Launch goes on into the
 * game, and Relaunch runs it again on the same save, which shows what is done once and what
 * sticks. StandIn lets a test decide when and how the remote service answers, and RecordingTracker
 * lists the calls that set up the tracker.
 */
using Oreholm.Desktop;

namespace Oreholm.Tests;

public class LaunchTests
{
    [Fact]
    public void TheMainSceneWaitsBehindAFullBarForTheRemoteValues()
    {
        // The check is left unanswered, so the launch has to wait for as long as the test wants.
        var service = new StandIn { Check = new() };
        using var player = service.Serving(new Player()).Start().Wait(30);
        // After 30 seconds the bar is full, but the main scene still hasn't come.
        Assert.Equal(("100%", false), (player.Reads("Percent"), player.Sees("TapButton")));

        service.Check.SetResult(DependencyStatus.Available);
        player.Wait(1.3);
        Assert.Equal((false, true), (player.Sees("LoadingScreen"), player.Sees("TapButton")));
        // Keeps the fetch events and the one screen event, so the comparison proves their order:
        // the screen is reported after the fetch has finished.
        Assert.Equal(
            ["fbFetchStart", "fbFetchFinish status=success", "screenLoad stage=1"],
            player.Events.Where(line => line.StartsWith("fb") || line == "screenLoad stage=1"));
    }

    /// <summary>
    /// 72.5 goes to 72 and 73.5 to 74, the even neighbour in both cases, and anything above the
    /// whole is held at 100.
    /// </summary>
    [Theory]
    [InlineData(0.725f, "72%")]
    [InlineData(0.735f, "74%")]
    [InlineData(1.3f, "100%")]
    public void TheBarShowsWholePercentsWithHalvesToTheEvenOne(float progress, string text)
    {
        using var player = new Player().Start().Frame(0);
        var loader = player.Find("LoadingScreen").Require<Loader>();
        // AddProgress adds to what the bar holds, so it is emptied first, at once and without
        // animation.
        loader.progressBar.SetProgress(0, instant: true);
        loader.AddProgress(progress);
        Assert.Equal(text, loader.percentLoaded.Text);
    }

    [Fact]
    public void AStartWithoutTheRemoteServiceKeepsTheDefaults()
    {
        var service = new StandIn { Check = new() };
        // The answer is given before the start; with an open check the launch would stay behind
        // the loading screen.
        service.Check.SetResult(DependencyStatus.UnavailableOther);
        using var player = service.Serving(new Player()).Launch();

        Assert.True(RemoteServicesInitializer.Instance.fetchFailed);
        Assert.Equal((true, false), (FeaturesState.Instance.CltblOrderOn, FeaturesState.Instance.CltblOrderOffSeen));
        Assert.Equal(-1, RemoteServicesInitializer.GetIntValue("building_blocks_offer2_buildend"));
    }

    [Fact]
    public void TheTrackerStartsOnceWithTheKeyFromTheSettings()
    {
        var tracker = new RecordingTracker();
        // The same tracker serves both launches, so its list holds two rounds of three calls. In
        // each, the buffering period and the debug mode are set before the key is given.
        using var player = new Player { Services = services => services with { Tracker = tracker } }.Launch().Relaunch();

        Assert.Equal(
            ["buffering 00:00:30", "debug True", "key 73086215947730158264", "buffering 00:00:30", "debug True", "key 73086215947730158264"],
            tracker.Calls);
    }

    [Fact]
    public void PausingOrQuittingOnTheTitleScreenLeavesTheSaveAlone()
    {
        // A full game is played and quit first, so the save has blocks, offers and progress that
        // the title screen could spoil.
        using var player = new Player().PastTutorials().WithOffers().MeetingSpecialChests().Launch().WithBlocks(1, 2).Quit();
        var saved = player.Save.ReadAll();

        // Three starts that never enter the game: one quits at once, one is minimised for ten
        // minutes and then quits, and one is killed without quitting.
        player.Start().Quit().Start().Wait(1).Minimise().Wait(minutes: 10).Restore().Quit().Start().Wait(2).Kill();
        Assert.Equal(saved, player.Save.Values);
    }

    [Fact]
    public void APictureThatCannotBeBakedStopsTheStart()
    {
        var folder = Directory.CreateTempSubdirectory();
        var content = ContentFolder.BesideProgram;
        foreach (var file in content.Files("text", "*").Concat(content.Files("tables", "*"))) Write(file, content.Read(file));
        // These get valid models of one dot each, so that the complaint about "teak" can come from
        // the broken picture alone.
        foreach (var name in (string[])["title_island", "title_logo", "icon_pickaxe"])
            Write($"art/{name}.art", $"model {name}\n  dot 0 0 0 #ffffff");
        Write("art/broken.art", "model broken\n  dot 0 0 0 teak");

        var game = new OreholmApp(
            new(new(new(folder.FullName)), new SimulatedTime(), 1, new MemoryLogger()),
            LocalServices.Create(new MemorySaveFile(), new MemoryJournal(), new SimulatedDevice(), isDevBuild: false, dataFolder: null));
        // The error comes out of Tick, possibly after many ticks, so the game is ticked until it
        // throws. If it should start after all, Ticked returns true, the spinning ends without an
        // exception and the assertion fails; 30 seconds is the limit.
        var error = Assert.Throws<ContentException>(() => SpinWait.SpinUntil(() => Ticked(game), TimeSpan.FromSeconds(30)));
        Assert.Contains("teak", error.Message);
        folder.Delete(recursive: true);

        // WriteAllText doesn't create folders, so the file's folder is made first.
        void Write(string file, string text)
        {
            var target = new FileInfo(Path.Combine(folder.FullName, file));
            target.Directory!.Create();
            File.WriteAllText(target.FullName, text);
        }

        static bool Ticked(OreholmApp game)
        {
            game.Tick(0.1f);
            return GameController.InstanceOrNull is not null;
        }
    }

    [Fact]
    public void ABadPairIsSkippedAndABadTableSpoilsNoOther()
    {
        // The first table has a price that isn't a whole number and a name given twice, the second
        // has a wrong heading, and the third is in order.
        using var player = new Player().WithRemote(
            ("premium_items", """{"PrimeShop":[{"tnt":"1.5","sword":"7","sword":"8"}]}"""),
            ("alchemy_chest_probability", """{"Misnamed":{}}"""),
            ("craft_chest_probability", """{"CraftChest":{"string":9}}""")).Launch();

        var remote = RemoteServicesInitializer.Instance;
        var tnt = PremiumShopUtils.Require("tnt");
        tnt.PriceRU = 44.9f;
        // Of the sword's two prices the first stands. The tnt's "1.5" is skipped, so its price
        // comes from PriceRU, where 44.9 is cut to 44.
        Assert.Equal((7, 44), (remote.GetEmeraldsPrice(PremiumShopUtils.Require("sword")), remote.GetEmeraldsPrice(tnt)));
        // The table with the wrong heading is ignored, and bone keeps its default weight.
        Assert.Equal(4, remote.GetAlchemyChestPrizeWeight("bone"));
        // A valid table counts as complete: the diamond isn't in it and weighs 0.
        Assert.Equal((9, 0), (remote.GetCraftChestPrizeWeight("string"), remote.GetCraftChestPrizeWeight("diamond")));
    }

    [Fact]
    public void ARemoteEventKeepsItsNumbersAsNumbersAndSendsAnythingElseAsText()
    {
        using var player = Player.AfterTutorial();
        RemoteServicesInitializer.LogEvent("Probe",
            ("Count", 3), ("Gold", 5_000_000_000L), ("Level", (byte)7), ("Share", 0.5f), ("Name", "ok"), ("Type", BrickType.Store));
        RemoteServicesInitializer.LogEvent("Bare");

        // The "or" belongs to the pattern after "is", so the channel is required for both names.
        var sent = player.Journal.Entries.Where(entry => entry.Channel == "remote" && entry.Name is "Probe" or "Bare").ToList();
        // Whole numbers arrive as long and the float as double, whatever their type was; the enum
        // value is sent by its name.
        Assert.Equal([("Count", 3L), ("Gold", 5_000_000_000L), ("Level", 7L), ("Share", 0.5), ("Name", "ok"), ("Type", "Store")],
            sent[0].Parameters);
        Assert.Empty(sent[1].Parameters);
    }

    [Fact]
    public void SwitchesStickUntilTheyAreForced()
    {
        using var player = Player.AfterTutorial();
        // The two switches stick in opposite directions. Skins stay on although skins_on is now
        // false, while orders go off here and don't come back in the next step when
        // clctbl_order_on is true. The force values override both.
        Expect(skins: true, orders: false, ("skins_on", false), ("clctbl_order_on", false));
        Expect(skins: false, orders: false, ("skins_force_off", true), ("clctbl_order_on", true));
        Expect(skins: true, orders: true, ("skins_force_off", false), ("clctbl_order_force_on", true));
        Assert.Contains("Skins_Activation State=Off", player.Events);
        Assert.DoesNotContain("Chest", player.Quit().Save.Values["FeaturesState"]);

        void Expect(bool skins, bool orders, params (string, object)[] values)
        {
            // Remote values are read at launch, so each change needs a relaunch on the same save.
            player.WithRemote(values).Relaunch();
            Assert.Equal((skins, orders), (FeaturesState.Instance.SkinsOn, FeaturesState.Instance.CltblOrderOn));
        }
    }

    [Fact]
    public void PremiumStructuresThatAreTakenAwayAreRefundedOnce()
    {
        using var player = new Player().PastTutorials().WithRemote(("premium_strctr", true)).Launch();
        var names = OrdinaryBuilding.All.Where(building => building.isPremium).Select(building => building.levels[0].name).ToList();
        // One structure is built with 30 bricks and one is unfinished with 4, so the refund is 34
        // and covers bricks in both states.
        UserProgress.Current.SetBuildingState(names[0], isBuilt: true, bricks: 30);
        UserProgress.Current.SetBuildingState(names[1], isBuilt: false, bricks: 4);

        // The second relaunch would raise the sum above 34 if the refund were paid again.
        player.WithRemote(("premium_strctr_force_off", true)).Relaunch().Relaunch();
        Assert.Equal(34, UserProgress.Current.BuildingBlocks);
        Assert.All(names, name => Assert.Equal(new(name, false, 0), UserProgress.Current.GetBuildingState(name)));
    }

    [Theory]
    [InlineData(true, 0, 12)]
    [InlineData(false, 12, 0)]
    public void OnlyASaveWithoutAVersionHasItsOldBlocksConverted(bool isOld, int oldLeft, int converted)
    {
        using var player = Player.AfterTutorial().Quit();
        // A save without this entry counts as an old one; the other case keeps it and must come
        // through unchanged.
        if (isOld) player.Save.Values.Remove("Version");
        // This relies on the saved inventory being empty, as the replacement finds nothing
        // otherwise. The two stacks of 5 and 7 make the 12 that are converted one for one, and the
        // stone shows that other items are left alone.
        player.Save.Values["UserProgress"] = player.Save.Values["UserProgress"].Replace("\"inventoryItems\":[]", """
            "inventoryItems":[{"item":"Coal Block","slot":0,"value":5},{"item":"Nothing","slot":1,"value":1},
            {"item":"Coal Block","slot":2,"value":7},{"item":"Stone","slot":3,"value":2}]
            """);

        // By the second launch the save has a version, so the conversion must not run again.
        player.Launch().Relaunch();
        Assert.Equal((oldLeft, converted, 2), (player.Holds("Coal Block"), player.Holds("Coal"), player.Holds("Stone")));
        Assert.Equal((GameServices.ApplicationVersion, false), (VersionState.Instance.Version, VersionState.Instance.IsHigherVersion));
    }

    sealed class RecordingTracker : IAnalyticsTracker
    {
        public List<string> Calls { get; } = [];

        public void SetBufferingPeriod(TimeSpan period) => Calls.Add($"buffering {period}");
        public void SetDebugMode(bool on) => Calls.Add($"debug {on}");
        public void Initialize(string key) => Calls.Add($"key {key}");
        /// <summary>
        /// Events and flushes leave no trace, so the list holds the setup calls alone.
        /// </summary>
        public void TrackEvent(string name, IReadOnlyDictionary<string, string> data) { }
        public void Flush() { }
    }

    /// <summary>A remote service without values of its own, whose dependency check the test answers.</summary>
    sealed class StandIn : IRemoteConfig
    {
        /// <summary>
        /// An incomplete source holds the launch at the dependency check; setting its result lets
        /// it go on.
        /// </summary>
        public required TaskCompletionSource<DependencyStatus> Check { get; init; }
        public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();
        public FetchInfo LastFetch => new(FetchStatus.Success);

        public Player Serving(Player player)
        {
            // Replaces the player's whole Services function, so one set earlier is lost.
            player.Services = services => services with { RemoteConfig = this };
            return player;
        }

        /// <summary>
        /// The defaults handed over become the service's values, and neither fetching nor
        /// activating changes them.
        /// </summary>
        public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => Values = defaults;
        public Task<DependencyStatus> CheckDependenciesAsync() => Check.Task;
        public Task FetchAsync(TimeSpan timeout, TimeSpan cacheExpiration) => Task.CompletedTask;
        public void Activate() { }
    }
}
