/*
 * Checks monsters from arrival to reward: who appears, how blows and arrows count, where things
 * are drawn on the tap button, and what a kill pays. Most tests set chances on the hub or on
 * MonstersController to 0 or 100, or give weights that leave one outcome, so that random choices
 * become certain. A kill makes an offer with a usual and an upgraded half; it must outlive crashes
 * and pay once. The layout tests measure world rectangles, or render parts alone through Drawn and
 * look at the painted pixels.
 */
namespace Oreholm.Tests;

public class MonsterTests
{
    /// <summary>
    /// Looked up at each use, so that the controller of the latest launch is meant.
    /// </summary>
    static MonstersController Monsters => MonstersController.Instance;

    [Fact]
    public void TapsStrikeTheMonsterInsteadOfMiningUntilItIsGone()
    {
        // The bonus is set before the monster comes, as it lowers the health that it starts with
        // by a quarter.
        using var player = Player.AfterTutorial().With(() => GameController.Instance.DecreaseMonsterHPBonus = 0.25f).WithMonster();
        var (hub, monster, killed) = (player.Hub, Monsters.GetMonster(0), new List<string>());
        MonstersController.OnMonsterKilled.Add(preset => killed.Add(preset.Id));

        player.Tap("TapButton", 2);
        // The counter of taps left to the next block stays at 10 while blows land on the monster.
        Assert.Equal((monster.Hp - monster.Hp / 4 - 2 * hub.Damage, 10), (hub.CurrentMonsterHp, hub.tapCounter));

        (hub.CritChance, hub.critMultiplier) = (100, 1000);
        // The first blow is certain to kill. The other two strike a dying monster and must neither
        // mine nor count as another kill.
        player.Tap("TapButton", 3);
        Assert.False(player.CanTap("VillageButton"));
        Assert.Equal((10, 1), (hub.tapCounter, killed.Count));

        // The wait lets the puff end and the reward open. The tap after it mines again, which
        // takes the counter to 9.
        player.Wait(0.8).Tap("TakeButton").Tap("TapButton");
        Assert.Equal(["zombie"], killed);
        Assert.True(player.CanTap("VillageButton"));
        Assert.Equal((9, monster.RewardFixed, monster.Exp), (hub.tapCounter, UserProgress.Current.Coins, hub.CurrentExpirience));
        player.Kill().Launch();
        Assert.Equal((1, monster.Exp), (UserProgress.Current.GetMonsterDefeatCount("zombie"), player.Hub.CurrentExpirience));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonsterHatAndAllStandsWithinTheFaceOfTheTapButton(bool narrow)
    {
        using var player = new Player().PastTutorials();
        // The screen is narrowed before the launch, so the layout is built for it from the start.
        if (narrow) player.OnNarrowScreen();
        player.Launch().WithMonster().Wait(3);

        var body = player.Find("Monster/Body").WorldRect;
        // With room for it to breathe, and off the button's outline.
        var (button, row) = (player.Find("TapButton").WorldRect.Grow(-Look.Outline), player.Find("ButtonRow").WorldRect);
        // Adds 4 % of the body's height on top, where Y grows upwards.
        var breathing = new Rect(body.Min, body.Max + new Vector2(0, body.Height * 0.04f));
        // A union that equals the button means that the body adds nothing to it, so it lies wholly
        // inside.
        Assert.True(breathing.Union(button) == button, $"{breathing} stands out of {button}");
        Assert.True(breathing.Max.Y < row.Min.Y);
    }

    // All that a monster draws, shadow, flashes, splashes, numbers and smoke too, is drawn alone at moments of every motion. Its
    // name is left out, being the caption that stands above the button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMonsterStaysWithinTheTapButtonAsItArrivesTakesBlowsAndPuffsAway(bool narrow)
    {
        // Half size keeps the many drawings cheap at the cost of precision; a motion is sampled
        // every 0.04 seconds.
        const float Scale = 0.5f, Step = 0.04f;
        using var player = new Player().PastTutorials();
        if (narrow) player.OnNarrowScreen();
        player.Launch();
        var face = player.Find("TapButton").WorldRect.Grow(-Look.Outline);
        // The centre and points 4 units inside the two upper corners, where effects come closest
        // to leaving the face.
        var blows = new[] { face.Center, new(face.Min.X + 4, face.Max.Y - 4), new(face.Max.X - 4, face.Max.Y - 4) };

        foreach (var preset in MonsterPreset.All)
        {
            // So that no reward covers the next one.
            preset.IsHidden = true;
            player.WithMonster(preset.Id);
            var monster = player.Find("TapButton/Monster");
            Watch("arriving", 0.7f);
            (player.Hub.CurrentMonsterHp, player.Hub.CritChance) = (int.MaxValue, 0);
            // Health is at its maximum and criticals are off, so this plain blow and the critical
            // ones after it can't end the monster early.
            player.TapAt(blows[0]);
            Watch("struck", 0.35f);
            player.Hub.CritChance = 100;
            foreach (var blow in blows)
            {
                player.TapAt(blow);
                Watch($"struck hard at {blow}", 0.35f);
            }
            (player.Hub.CurrentMonsterHp, player.Hub.CritChance) = (1, 0);
            // With one point of health left, the plain blow kills.
            player.TapAt(blows[0]);
            Watch("dying", 1.1f);
            Assert.Null(player.Hub.CurrentMonster);

            void Watch(string doing, float seconds)
            {
                for (var time = 0f; time < seconds; time += Step)
                {
                    // Bursts are gathered anew at every step, as they come and go while the motion
                    // runs.
                    var parts = player.Find("TapButton").All<Burst>().Select(burst => burst.Node)
                        .Concat(monster.Children.Where(part => part.Name != "Name")).ToList();
                    // A frame on which nothing is painted gives null, which passes below.
                    var drawn = Drawn(player, parts, Scale);
                    Assert.True(drawn is not { } rect || rect.Union(face) == face, $"{preset.Id} {doing} draws over {drawn}, out of {face}");
                    // Time moves on after the drawing, so the first sample shows the very start of
                    // the motion.
                    player.Frame(Step);
                }
            }
        }
    }

    /// <summary>
    /// The units on which parts of the screen paint, if any, to within half a pixel: they are drawn alone, with all that neither holds
    /// nor lies within one of them hidden, and the pictures of all that holds one too.
    /// </summary>
    static Rect? Drawn(Player player, IReadOnlyList<Node> parts, float scale)
    {
        // Old alphas are kept because they may differ from 1; of the graphics, only those that
        // were enabled are noted.
        var (faded, blank) = (new List<(Node Node, float Alpha)>(), new List<Graphic>());
        Leave(player.App.Root);
        var (width, height) = ((int)(player.App.Screen.X * scale), (int)(player.App.Screen.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using (var renderer = new Renderer())
        {
            surface.Canvas.Clear(SKColors.Transparent);
            renderer.Draw(player.App, surface.Canvas, Viewport.Fit(player.App.Screen, width, height));
        }
        // Restored before the pixels are read, so the game that the caller steps on with looks as
        // it did.
        faded.ForEach(hidden => hidden.Node.Alpha = hidden.Alpha);
        blank.ForEach(graphic => graphic.Enabled = true);

        using var picture = surface.Snapshot();
        using var pixels = picture.PeekPixels();
        var painted = pixels.GetPixelSpan<uint>();
        // A row may be longer in memory than the picture is wide, so rows are stepped by their
        // bytes, four to a pixel.
        var stride = pixels.RowBytes / 4;
        // Starting the wrong way round lets the first painted pixel set both ends, and leaves low
        // above high if there is none.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (painted[y * stride + x] >> 24 > 0)
                {
                    // Takes the pixel's centre, turns Y upwards and scales back to units. At half
                    // scale and a height of 100, pixel (0, 0) becomes (1, 199).
                    var point = new Vector2(x + 0.5f, height - y - 0.5f) / scale;
                    (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
                }
        return low.X > high.X ? null : new Rect(low, high);

        // Walks down from the root. A part is left alone with all below it, a branch without parts
        // is faded out whole, and a node that holds a part is entered.
        void Leave(Node node)
        {
            if (parts.Contains(node)) return;
            if (!parts.Any(part => part.IsWithin(node)))
            {
                faded.Add((node, node.Alpha));
                node.Alpha = 0;
                return;
            }
            // Fading this node would take the parts inside along, so only its own graphic is
            // switched off.
            if (node.Get<Graphic>() is { Enabled: true } graphic)
            {
                blank.Add(graphic);
                graphic.Enabled = false;
            }
            foreach (var child in node.Children) Leave(child);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABlowsNumberRisesWithinTheTapButtonOverTheHealthBarWhereverTheBlowLands(bool narrow)
    {
        using var player = new Player().PastTutorials();
        if (narrow) player.OnNarrowScreen();
        player.Launch().WithMonster().Wait(3);
        var (button, bar) = (player.Find("TapButton").WorldRect.Grow(-Look.Outline), player.Find("Monster/HitPoints").WorldRect);
        // The last blow lands 2 units above the health bar, where a number is likeliest to cover
        // it.
        Vector2[] blows = [button.Center, new(button.Min.X + 4, button.Max.Y - 4), new(button.Max.X - 4, button.Max.Y - 4),
            new(button.Center.X, bar.Max.Y + 2)];

        foreach (var critical in (bool[])[false, true])
            foreach (var blow in blows)
            {
                player.Hub.CritChance = critical ? 100 : 0;
                // Health is refilled for each blow, so that the monster is alive for all eight.
                player.Hub.CurrentMonsterHp = player.Hub.InitialMonsterHp;
                var numbers = player.App.Root.All<MonsterDamageHelper>().ToList();
                // Old texts are wiped, so the one label with text after the tap is the number of
                // this blow.
                numbers.ForEach(number => number.text.Text = "");
                player.TapAt(blow);
                var number = numbers.Single(number => number.text.Text.Length > 0);
                var size = number.text.Measure() * (critical ? number.criticalSize : 1);
                // The label's box is built around its own middle, then turned and moved to where
                // it stands, so a tilted number is measured with its corners.
                var popped = Rect.Around(Vector2.Zero, size).Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(number.Node.Rotation))
                    * Matrix3x2.CreateTranslation(number.Node.WorldPosition));
                // Joins the box at the start with the same box raised by the full rise, which
                // covers the path between.
                var flight = popped.Union(popped with { Min = popped.Min + new Vector2(0, number.rise), Max = popped.Max + new Vector2(0, number.rise) });
                Assert.True(flight.Union(button) == button, $"a blow at {blow} flies over {flight}, out of {button}");
                Assert.True(flight.Min.Y >= bar.Max.Y, $"a blow at {blow} flies over the health bar's {bar}");
                // Lets the number finish before the next blow.
                player.Wait(1);
            }
    }

    [Fact]
    public void AOneHitWinComesOnlyWithTheFirstBlowAndShowsTheWholeHealthInYellow()
    {
        using var player = Player.AfterTutorial().WithMonster();
        var hub = player.Hub;
        (hub.CritChance, hub.OneHitWinChance) = (0, 0);
        // Uses up the first blow while the chance is 0, so the certain win set next comes too late
        // for this monster.
        player.Tap("TapButton");
        hub.OneHitWinChance = 100;
        // Both plain blows may still be on show with the same text and colour; the set counts them
        // as one.
        Assert.Equal([("-" + hub.Damage, SKColors.White)], Numbers(player.Tap("TapButton")));
        Assert.Equal(hub.InitialMonsterHp - 2 * hub.Damage, hub.CurrentMonsterHp);

        player.KillMonster().Tap("TakeButton").GreetNewItem().WithMonster().Tap("TapButton");
        // Asks only that the yellow number is among those shown.
        Assert.Contains(("-" + hub.InitialMonsterHp, Look.Yellow), Numbers(player));
        Assert.Equal(0, hub.CurrentMonsterHp);

        static HashSet<(string, SKColor)> Numbers(Player player) =>
            [.. player.App.Root.All<MonsterDamageHelper>().Select(number => number.text)
                .Where(label => label.IsRunning && label.Text != "").Select(label => (label.Text, label.Color))];
    }

    [Fact]
    public void AKillPaysOnceWhicheverButtonsArePressed()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(8).WithMonster().KillMonster();
        var (usual, upgraded) = Monsters.Offer!.Value;

        // A skipped video pays nothing but leaves the offer open, as the same button is used again
        // below.
        player.Tap("DoubleButton").SkipVideo().Wait(2);
        Assert.Equal(0UL, UserProgress.Current.Coins);

        // Both handlers are called once more after the payment, as late callbacks would do, and
        // must add nothing.
        player.Tap("DoubleButton").WatchVideo().With(Monsters.OnRewardGet).With(Monsters.OnAdsDidFinish);
        Assert.Equal(2 * usual.Coins, UserProgress.Current.Coins);
        Assert.Equal(upgraded.Block, Assert.Single(player.Blocks).Level);
        Assert.Equal(upgraded.Drop!.count, player.Holds(upgraded.Drop.item.name));
    }

    [Fact]
    public void AnUntakenRewardWaitsThroughCrashesFromTheLastBlowOnAndPaysOnce()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(8).WithMonster();
        player.Hub.OneHitWinChance = 100;
        player.Tap("TapButton");
        // The offer is read right after the blow, before any popup, and the payment after the
        // crashes must match it, so it can't be drawn anew.
        var upgraded = Monsters.Offer!.Value.Upgraded;

        player.Kill().Launch().Relaunch().Tap("DoubleButton").WatchVideo().Kill().Launch();
        Assert.False(player.Sees("MonsterRewardPopup"));
        Assert.Equal((upgraded.Coins, upgraded.Block), (UserProgress.Current.Coins, Assert.Single(player.Blocks).Level));
        Assert.Equal(upgraded.Drop!.count, player.Holds(upgraded.Drop.item.name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastBlowCountsAtOnceThoughTheChestHoldsThePuffAndTheGameEnds(bool quits)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(1).TakeTaskRewards().WithBlockLevel(8).WithMonster();
        var killed = new List<string>();
        MonstersController.OnMonsterKilled.Add(preset => killed.Add(preset.Id));
        player.Hub.OneHitWinChance = 100;
        // The chest is opened while the monster still puffs away, yet kill and quest must count
        // already.
        player.Tap("TapButton").Tap("ChestButton");
        Assert.Equal(["zombie"], killed);
        Assert.Equal(QuestState.Finished, player.Quest("zombie_1").State);

        _ = quits ? player.Quit() : player.Kill();
        player.Launch();
        // A count of 1 shows that the kill was saved and not counted again at launch.
        Assert.Equal((1, QuestState.Finished), (UserProgress.Current.GetMonsterDefeatCount("zombie"), player.Quest("zombie_1").State));
        Assert.True(player.Sees("MonsterRewardPopup"));
        Assert.Null(player.Hub.CurrentMonster);
    }

    [Fact]
    public void OnAFullFieldTheBlockGoesToTheChestAndGoodsGoToTheVillage()
    {
        using var player = Player.AfterTutorial().WithBlocks(0, 1, 0, 1, 0, 2);
        // The only drop is Goods, so the offer is known.
        Monsters.GetMonster(0).Drop = [new() { item = ItemsUtils.Require("Goods"), count = 7, probability = 1 }];

        player.WithMonster().KillMonster().Tap("DoubleButton").WatchVideo();
        // The block lands in the chest as Stone, while the seven Goods go to the village's balance
        // and take no chest slot.
        Assert.Equal((1, 7, 0), (player.Holds("Stone"), UserProgress.Current.Goods, player.Holds("Goods")));
    }

    [Fact]
    public void EveryThirtiethBlockBringsAMonsterAndAHuntBringsExactlyItsNumber()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(2);
        // With a chance of 0, only the count of blocks can bring a monster.
        Monsters.MonsterSpawnChance = 0;
        // 28 raised events stand in for mined blocks. The next real one is the 29th and brings
        // nothing; the one after is the 30th.
        for (var i = 0; i < 28; i++) GameController.OnBrickSpawn.Raise(null!);
        Assert.Null(player.MineBlock().Hub.CurrentMonster);
        Assert.NotNull(player.MineBlock().Hub.CurrentMonster);

        player.BeatMonsters().With(() => Monsters.MonsterHunterOn(3)).BeatMonsters();
        // Four defeats are the one from the thirtieth block and the three of the hunt.
        Assert.Equal((4, 0f), (player.Events.Count(entry => entry.StartsWith("monsterDefeat")), Monsters.spawnChance));
    }

    [Theory]
    [InlineData(5, 40, 2)]
    [InlineData(8, 10, 5)]
    [InlineData(8, 11, 11)]
    public void StrongerMonstersWaitForABetterWeaponAndHigherBlocks(int damage, int blockLevel, int kinds)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(blockLevel);
        (player.Hub.RawDamage, Monsters.MonsterSpawnChance) = (damage, 1);
        // 600 draws must yield exactly the first kinds of the list: none beyond them, and none
        // missing. Damage 5 holds it to 2 even at level 40, and at damage 8 level 11 opens what
        // level 10 doesn't.
        Assert.Equal(Monsters.presets.Take(kinds).ToHashSet(), Enumerable.Range(0, 600).Select(_ => Monsters.SpawnMonster()!).ToHashSet());
    }

    /// <summary>
    /// At a highest level of 10 the upgraded block is 7 or 8, and the usual one 2 or 3 below it.
    /// Low levels squeeze the choice, down to the single pair 1/2.
    /// </summary>
    [Theory]
    [InlineData(2, "1/2")]
    [InlineData(4, "1/4 2/4")]
    [InlineData(5, "1/3 1/4 2/3 2/4")]
    [InlineData(7, "2/4 3/4 3/5 4/5")]
    [InlineData(10, "4/7 5/7 5/8 6/8")]
    public void RewardBlocksTrailTheHighestLevel(int highest, string pairs)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(highest);
        var drawn = Enumerable.Range(0, 100).Select(_ => MonstersController.GenerateRewardBlocks()).Distinct().Order();
        Assert.Equal(pairs, string.Join(' ', drawn.Select(pair => $"{pair.Usual}/{pair.Upgraded}")));
    }

    /// <summary>
    /// No weights give index 0, and weights that are all 0 give the last index. Otherwise a 0 is
    /// skipped: 2, 0, 1 yields 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "0")]
    [InlineData(new[] { 0, 0, 0 }, "2")]
    [InlineData(new[] { 0, 3, 0 }, "1")]
    [InlineData(new[] { 2, 0, 1 }, "0 2")]
    public void AWeightOfNothingIsNeverChosenUnlessAllAre(int[] weights, string chosen)
    {
        using var player = new Player().Start();
        var drawn = Enumerable.Range(0, 200).Select(_ => MonstersController.GetRandomWeightedIndex(weights)).Distinct().Order();
        Assert.Equal(chosen, string.Join(' ', drawn));
    }

    [Fact]
    public void AHiddenMonsterOffersNothingAndAnInactiveDropIsNeverOffered()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(8);
        var monster = Monsters.GetMonster(0);
        monster.IsHidden = true;
        Assert.False(player.WithMonster().KillMonster().Wait(1).Sees("MonsterRewardPopup"));
        Assert.Equal((0UL, null), (UserProgress.Current.Coins, Monsters.Offer));

        monster.IsHidden = false;
        // The inactive drop has a hundred times the weight of the other, so counting it would show
        // within the five kills.
        monster.Drop = [new() { item = ItemsUtils.Require("Goods"), count = 5, probability = 100, isInactive = true },
            new() { item = ItemsUtils.Require("Arrow"), count = 2, probability = 1 }];
        for (var kill = 0; kill < 5; kill++)
        {
            player.WithMonster().KillMonster();
            Assert.Equal("Arrow", Monsters.Offer!.Value.Upgraded.Drop!.item.name);
            player.Tap("TakeButton").GreetNewItem();
        }
    }

    [Fact]
    public void TheTutorialsMonsterNeedsAWeaponAndNeitherItNorTheSalesPays()
    {
        using var player = Player.AfterTutorial().WithMonster("sale_magma_cube").KillMonster();
        Assert.False(player.Sees("MonsterRewardPopup"));

        player.With(() => UserProgress.Current.TutorialPassed = false).WithMonster().Tap("TapButton");
        // Without a weapon the blow takes nothing off the 50.
        Assert.Equal(50, player.Hub.CurrentMonsterHp);
        player.Hub.RawDamage = 5;
        Assert.False(player.KillMonster().Sees("MonsterRewardPopup"));
    }

    [Fact]
    public void EachShotTakesAnArrowAndNoneIsWastedOnADyingMonster()
    {
        using var player = Player.AfterTutorial().Wearing("Wooden Bow").WithItems(("Arrow", 1));
        Assert.False(player.Sees("ShotButton"));

        var hub = player.WithMonster("wither").Tap("ShotButton").Hub;
        // The only arrow is spent, so the button is still there but can't be pressed.
        Assert.Equal((hub.InitialMonsterHp - hub.BowDamage, false), (hub.CurrentMonsterHp, player.CanTap("ShotButton")));

        hub.BowDamage = hub.InitialMonsterHp;
        // The first shot kills and the second meets a dying monster, so one arrow of three is
        // used.
        player.WithItems(("Arrow", 3)).Tap("ShotButton", 2).Wait(1.1);
        Assert.Equal((true, false), (player.Sees("MonsterRewardPopup"), player.Sees("ShotButton")));
        Assert.Equal(2, player.Kill().Launch().Holds("Arrow"));
    }

    [Fact]
    public void TheBowStaysThroughAHuntAndGoesWhenItIsTakenOff()
    {
        using var player = Player.AfterTutorial().Wearing("Wooden Bow").WithItems(("Arrow", 5)).With(() => Monsters.MonsterHunterOn(2));
        Assert.True(player.KillMonster().Wait(1).Tap("TakeButton").Sees("ShotButton"));

        // Emptying the slot takes the bow off while the second monster of the hunt still stands.
        player.With(() => player.Chest.GetEquippedBow()!.Put(null, 0)).Wait(1.1);
        Assert.False(player.Sees("ShotButton"));
    }

    [Fact]
    public void ARestartTakesEvenADyingMonsterAway()
    {
        using var player = Player.AfterTutorial().WithMonster();
        player.Hub.OneHitWinChance = 100;
        // The restart comes between the last blow and the reward, so neither may carry over; the
        // tap after it mines.
        player.Tap("TapButton").With(RestartButton.OnClick).Wait(1).Tap("TapButton");
        Assert.Equal((9, true), (player.Hub.tapCounter, player.CanTap("VillageButton")));
        Assert.False(player.Relaunch().Sees("MonsterRewardPopup"));
    }
}
