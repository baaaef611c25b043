/*
 * Plays the game's tutorials through a simulated player and checks that they can be finished, that
 * the overlay hides nothing it points at, and that interruptions leave the game usable. Begin
 * prepares and launches a game in which the named tutorial starts, FollowTutorial carries it on
 * until its callback returns true or the tutorial is over, and AssertPassed compares the stages
 * reported with StagesOf. Many callbacks return false throughout, so they serve as checks made
 * along the way and not as stopping points. Progress is read through static objects such as
 * UserProgress.Current, which is why IsPassed takes no player.
 */
namespace Oreholm.Tests;

public class TutorialTests
{
    /// <summary>
    /// The exact order in which each tutorial reports its stages, repeats included. The first run
    /// reports 6 twice, as 1 to 6 is followed by the 25 numbers from 6 to 30, which makes 31
    /// entries. The village repeats 36, and the tower reports 53 before 52. Stage 31 opens both the
    /// village and the tower, so a stage number alone does not tell which tutorial is running.
    /// </summary>
    static readonly Dictionary<string, int[]> StagesOf = new()
    {
        ["first run"] = [.. Enumerable.Range(1, 6), .. Enumerable.Range(6, 25)],
        ["village"] = [31, 32, 33, 34, 35, 36, 36, 37, 38, 39],
        ["shop"] = [40, 41, 42, 43, 44],
        ["tower"] = [31, 48, 49, 50, 51, 53, 52, 54, 55],
    };

    /// <summary>
    /// The keys feed the theories, so a tutorial added to StagesOf is tested at once. It then needs
    /// its own arm in Begin and IsPassed too, whose default arms stand for the first run.
    /// </summary>
    public static TheoryData<string> Tutorials => [.. StagesOf.Keys];

    [Theory, MemberData(nameof(Tutorials))]
    public void TheFingerAloneLeadsThroughOnBothScreensInEveryLanguage(string tutorial)
    {
        // Right to left, the rows of the lists run the other way.
        foreach (var (language, narrow) in ((string, bool)[])[("en", false), ("en", true), ("ru", true), ("ar", false), ("ar", true)])
        {
            // A new player for each pair, since AssertPassed compares the whole list of stages and
            // would fail on those left by an earlier round.
            using var player = Begin(tutorial, narrow, language: language);
            player.UsesTouch = narrow;
            player.FollowTutorial(until: () =>
            {
                // An inactive message may lie anywhere. An active one must stay clear of each lit
                // window, not just of the one that the finger points at.
                var message = player.Guide.overlay.Node.Find("Message")!;
                Assert.False(message.Active && player.Guide.overlay.Windows.Any(message.WorldRect.Overlaps), "It covers its target.");
                return false;
            });
            AssertPassed(player, tutorial);
            AssertPlayable(player);
        }
    }

    /// <summary>
    /// Follows one block label through three states: one block lit, both lit for the merge, and a
    /// window on top. Lifted compares sorting orders, so it tells whether the gold is drawn above
    /// the tutorial's layer, not whether it is visible.
    /// </summary>
    [Fact]
    public void TheGoldOfALitBlockFloatsOverTheHighlightAndThatOfAShadedOneStaysInTheShade()
    {
        // The new crate is lit, and the block that is already open is not.
        using var player = Player.New();
        // Stops while the new crate is still closed beside the open block. The short wait lets the
        // sorting order catch up with the step. False sorts before true, so the closed crate comes
        // first in the comparison and the expected pair reads lit, then shaded.
        player.FollowTutorial(until: () => player.Blocks.Count(block => !block.Open) == 1 && player.Blocks.Count == 2).Wait(0.2);
        Assert.Equal([true, false], player.Blocks.OrderBy(block => block.Open).Select(Lifted));

        player.FollowTutorial(until: () => player.Blocks is [{ Open: true }, { Open: true }]).Wait(0.2);
        Assert.All(player.Blocks, block => Assert.True(Lifted(block)));

        player.Tap("SettingsButton");
        Assert.All(player.Blocks, block => Assert.False(Lifted(block), "A window has come between."));

        static bool Lifted(BrickController block) => block.coinText.Node.SortingOrder > Layers.Tutorial;
    }

    /// <summary>
    /// Checks captions against the hand at both ends of its gesture, and nearby texts against the
    /// rim. The list compared at the end proves that each button was really pointed at, since the
    /// checks would otherwise pass by not running.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void NeitherTheHandNorARimHidesTheNameOfWhatTheyPointAt(string language, bool narrow)
    {
        using var player = Begin("first run", narrow, language: language);
        var (finger, seen) = (player.Guide.overlay.Finger, new HashSet<string>());
        player.FollowTutorial(until: () =>
        {
            // This is where the hand is for the finger's start. Its place at the other end is
            // found by shifting the rectangle by the way from From to To, so a drag that ends on
            // the chest is checked there as well.
            var hand = finger.Node.Find("Hand")!.WorldRect;
            foreach (var button in ((string[])["ChestButton", "TasksButton", "NewBlockPopup/OkButton"]).Where(player.Sees))
            {
                var (target, caption) = (player.Find(button).WorldRect, player.Find(button).All<Label>()[0].TextRect);
                // The order of the conditions matters: seen.Add comes last, so a button and
                // gesture are recorded only when an active finger has its tip on the button. As
                // Add returns false for a known pair, the caption is compared once for each pair.
                foreach (var (tip, shift) in ((Vector2, Vector2)[])[(finger.From, Vector2.Zero), (finger.To, finger.To - finger.From)])
                    if (finger.Active && target.Contains(tip) && seen.Add($"{button} {finger.Gesture}"))
                        Assert.False(new Rect(hand.Min + shift, hand.Max + shift).Overlaps(caption), $"The hand hides {button}'s name.");
            }
            // Texts that stand close by a lit window: the chest's heading, the shop's name below the chest, the title by a close button.
            foreach (var path in (string[])["InventoryPopup/ScrollUp", "StoreButton", "TasksPopup/TitlePlate"])
            {
                // A text whose centre is inside a lit window belongs to that window and is left
                // out. For the others the window is widened by 18 units: one that spans 100 to 200
                // reaches 82 to 218, so on the same height a text starting at 210 fails and one
                // starting at 220 passes.
                if (!player.Sees(path)) continue;
                var text = player.Find(path).All<Label>()[0].TextRect;
                // The rim is drawn just outside the lit window.
                Assert.DoesNotContain(player.Guide.overlay.Windows, lit => !lit.Contains(text.Center) && lit.Grow(18).Overlaps(text));
            }
            return false;
        });
        Assert.Equal(["ChestButton Drag", "ChestButton Tap", "NewBlockPopup/OkButton Tap", "TasksButton Tap"], seen.Order());
    }

    /// <summary>
    /// Four tutorials in three languages on two shapes of screen give 24 cases.
    /// </summary>
    public static TheoryData<string, string, bool> TutorialsInEveryLanguageOnBothShapes()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var tutorial in StagesOf.Keys)
            foreach (var language in (string[])["en", "ru", "ar"])
                foreach (var narrow in (bool[])[false, true]) cases.Add(tutorial, language, narrow);
        return cases;
    }

    /// <summary>
    /// Holds each lit window between two bounds: it must be large enough for its frames and what
    /// stands over their edges, which Lit asserts, and no larger than what those covered while the
    /// step was watched. Containment is tested by union throughout: if a.Union(b) equals a, then b
    /// lies inside a.
    /// </summary>
    [Theory, MemberData(nameof(TutorialsInEveryLanguageOnBothShapes))]
    public void ALitWindowIsItsTargetWithItsPicturesWholeAndTheHandLeavesThemInView(string tutorial, string language, bool narrow)
    {
        using var player = Begin(tutorial, narrow, language: language);
        // Frames are cut to the screen less 8 units on each side before they are compared, so a
        // window need not follow a target past that margin.
        var (overlay, screen) = (player.Guide.overlay, player.App.Root.WorldRect.Grow(-8));
        var (windows, taps, watched) = (0, 0, (Step?)null);
        player.FollowTutorial(until: () =>
        {
            // A step without aims has no target to measure. The pattern also guarantees that
            // step.Aims[0] exists further down.
            if (!player.IsGuided || overlay.Shown is not { Aims.Length: > 0 } step) return false;
            // What stands over an edge may bob or pulse, so each step is watched, once what came in with it has settled, for
            // longer than its slowest loop, a bob.
            if (!ReferenceEquals(step, watched))
            {
                // Set before the waiting starts, so that the same step is watched in full once and
                // goes to the cheaper check in the else branch in later calls.
                watched = step;
                var reach = new Dictionary<int, Rect>();
                // Each step is counted once, with every window that it lights.
                windows += Lit(step, posed: false).Count;
                // With the 24 samples at 0.1 seconds that follow, a step is watched for about 3
                // seconds in all. The wait moves the game on, so the step can change meanwhile;
                // hence the comparisons of overlay.Shown with step before each sample and again
                // before the windows are judged.
                player.Wait(0.6);
                for (var moment = 0; moment < 24 && ReferenceEquals(overlay.Shown, step); moment++)
                {
                    // Keeps, for each window's index, the union of what it had to light in the
                    // samples so far. A picture that bobs thereby counts with its whole path and
                    // not just with its place at one moment.
                    foreach (var (index, lit) in Lit(step, posed: true).Index())
                        reach[index] = reach.TryGetValue(index, out var before) ? before.Union(lit) : lit;
                    player.Wait(0.1);
                }
                // Not a unit more than that. A plot's price tag over its edge draws the rim in from the texts beside it.
                foreach (var (index, window) in overlay.Windows.Index())
                {
                    // Once the step has changed, the windows belong to another one and can't be
                    // judged by this reach.
                    if (!ReferenceEquals(overlay.Shown, step) || !reach.TryGetValue(index, out var lit)) continue;
                    // The slack is 40 units if a text of any aim sticks out of its frame,
                    // otherwise 1 for rounding and small movements.
                    var slack = step.Aims.Any(aim => Drawn(aim.Frame)
                        .Any(drawn => drawn.Text && drawn.Rect.Union(aim.Frame.WorldRect) != aim.Frame.WorldRect)) ? 40 : 1;
                    Assert.True(lit.Grow(slack).Union(window) == lit.Grow(slack), $"{window} lights {lit} at \"{step.Message}\"");
                }
            }
            else Lit(step, posed: false);
            // The two gestures form one pattern, so the finger must be active for either of them.
            // Drags are left out here.
            if (step.Gesture is Gesture.Tap or Gesture.KeepTapping && overlay.Finger.Active)
            {
                var hand = overlay.Finger.Node.Find("Hand")!.WorldRect;
                var target = step.Aims[0];
                foreach (var icon in target.Node.All<Image>().Where(image => image is { Sprite: ArtSprite, Node.ActiveInHierarchy: true }))
                {
                    // Only the part of a picture inside the target counts, and an empty part is
                    // skipped, which also avoids a division by zero. For a picture of 50 by 40, an
                    // overlap of 20 by 15 hides 300 of 2000, or 15%, and passes; 20 by 25 hides
                    // 25% and fails.
                    var picture = icon.Node.WorldRect.Intersect(target.Target);
                    if (picture.Width <= 0 || picture.Height <= 0) continue;
                    var hidden = hand.Overlaps(picture) ? hand.Intersect(picture).Area / picture.Area : 0;
                    Assert.True(hidden < 0.2f, $"The hand hides {hidden:P0} of {icon.Node} at \"{step.Message}\"");
                    taps++;
                }
            }
            return false;
        });
        AssertPassed(player, tutorial);
        // As many windows as each tutorial lights in its steps. The shop's tutorial is short, and the tower's points at few pictures.
        var (leastWindows, leastPictures) = tutorial switch { "first run" => (61, 4), "village" => (12, 4), "tower" => (8, 2), _ => (3, 2) };
        // Guards against a run in which the checks above had nothing to look at. Windows are
        // counted once for each step watched, but pictures in each call, so the same picture can
        // count several times. The default arm holds the shop's minimums.
        Assert.True(windows >= leastWindows && taps >= leastPictures, $"{windows} windows and {taps} pictures");

        // Each window holds its frames, and whole and clear of the rim, what stands over their edge, at rest or where it is drawn
        // at this moment: a balance's icon over the end of its pill, a badge over a button's corner, a harvest's amount under its
        // bubble, a plot's marker. What each window must light at least.
        List<Rect> Lit(Step step, bool posed)
        {
            // Returns one rectangle for each window, in the order of overlay.Windows, so that the
            // caller can match them by index.
            var found = new List<Rect>();
            foreach (var window in overlay.Windows)
            {
                // Assigns to the window the aims whose visible part it overlaps. Aggregate has no
                // seed and throws on an empty list, so a window that lights none of the step's
                // aims fails the test here.
                var aims = step.Aims.Where(aim => aim.Frame.WorldRect.Intersect(screen) is var seen && window.Overlaps(seen)).ToList();
                var lit = aims.Select(aim => aim.Frame.WorldRect.Intersect(screen)).Aggregate((a, b) => a.Union(b));
                // The camera may glide on by a fraction after the light is set.
                Assert.True(window.Grow(1).Union(lit) == window.Grow(1), $"{window} cuts its frame {lit} at \"{step.Message}\"");
                // The window drawn in by the rim's inner width, with 1 unit of tolerance. What
                // stands over a frame's edge must fit in here, whereas the frame itself may reach
                // under the rim.
                var clear = window.Grow(1 - TutorialOverlay.RimInside);
                foreach (var aim in aims)
                    foreach (var drawn in Drawn(aim.Frame))
                    {
                        // Posed gives the place at this moment, otherwise the place at rest is
                        // used. What stays within half a unit of the frame was already covered by
                        // the check of the frame. The rest is added to the result with the rim's
                        // width around it, or the upper bound would reject a window that had
                        // rightly grown for it.
                        var now = (posed ? drawn.Node.Posed(drawn.Rect) : drawn.Rect).Intersect(screen);
                        if (aim.Frame.WorldRect.Grow(0.5f) is var edge && now.Union(edge) == edge) continue;
                        Assert.True(clear.Union(now) == clear, $"{window} cuts {drawn.Node} at {now} at \"{step.Message}\"");
                        lit = lit.Union(now.Grow(TutorialOverlay.RimInside));
                    }
                found.Add(lit);
            }
            return found;
        }
    }

    // What a frame's pictures and texts cover at rest where they touch it: a shape fills its rectangle, and art keeps its
    // proportions in it.
    static IEnumerable<(Node Node, Rect Rect, bool Text)> Drawn(Node frame)
    {
        // Art is scaled by the smaller of the two ratios and centred. A picture baked at 100 by 50
        // in a rectangle of 80 by 80 has the ratios 0.8 and 1.6, so it covers 80 by 40, and the
        // empty bands above and below it do not count as hidden or cut.
        var pictures =
            from image in frame.All<Image>()
            where image is { IsRunning: true, Sprite: not null }
            let rect = image.Node.WorldRect
            select (image.Node, image.Sprite is ArtSprite { Baked: var baked } && new Vector2(baked.Width, baked.Height) is var size
                ? Rect.Around(rect.Center, size * MathF.Min(rect.Width / size.X, rect.Height / size.Y))
                : rect, false);
        var texts = frame.All<Label>().Where(label => label is { IsRunning: true, Text.Length: > 0 })
            .Select(label => (label.Node, label.TextRect, true));
        // Children that lie wholly outside the frame are dropped, so they do not force the window
        // to grow.
        return pictures.Concat(texts).Where(drawn => drawn.Item2.Overlaps(frame.WorldRect));
    }

    [Fact]
    public void TheFirstRunLeavesASwordInHandAndIsNeverShownAgain()
    {
        // The relaunch comes before the checks, so they see what was saved and not what the
        // finished tutorial still held in memory.
        using var player = Player.New().FollowTutorial().Relaunch();
        Assert.False(player.IsInTutorial);
        Assert.Equal("Wooden Sword", player.Worn(ItemSO.Type.Weapon)?.itemSO.name);
        Assert.Single(player.Chest.slots, slot => slot.currentItem is not null);
        Assert.True(UserProgress.Current.Coins >= TutorialController.RewardGold);
        Assert.DoesNotContain(QuestController.Instance.GetQuests(), task => task is { State: QuestState.Finished, RewardAvailable: true });
    }

    [Fact]
    public void TheFirstRunSpeaksOnlyWhereItsStepsHaveAWordAndTheWindowsAndTheChestHaveNone()
    {
        using var player = Player.New();
        var said = new List<string>();
        player.FollowTutorial(until: () =>
        {
            // A hidden message gives null and is skipped, and a line equal to the last one
            // recorded is not added again. A message that vanishes and returns unchanged thus
            // counts once, but a line that returns after a different one would be recorded twice
            // and fail the comparison.
            var line = player.Sees("TutorialOverlay/Message") ? player.Reads("TutorialOverlay/Message") : null;
            if (line is not null && line != said.LastOrDefault()) said.Add(line);
            return false;
        });
        string[] terms =
        [
            "OpenBlockChest", "Tap10Times", "OpenBlockChest2", "MergeSameBlocks", "MoveBlockToChest", "OpenTasksPopup", "SpawnMonster",
            "MonsterTooStrong", "WorkbenchClose", "FightMonster",
        ];
        Assert.Equal(terms.Select(term => Player.Assets.Texts.Languages[0].Terms[$"Tutorial.{term}"]), said);
    }

    /// <summary>
    /// Turns the event log into one line, so that the order of stages, windows and crafting is
    /// compared as a whole. Moving a report to the other side of its window's opening or closing
    /// changes the string.
    /// </summary>
    [Fact]
    public void AClickReportsItsStageAfterTheButtonsOwnWorkButBeforeAWindowComesOrGoes()
    {
        using var player = Player.New().FollowTutorial();
        // Splitting at spaces and equals signs puts the event's name in words[0] and the value of
        // its first parameter in words[2]. A value with a space keeps its first word alone, as in
        // craft:Wooden. Other events become null, which OfType drops.
        var reports = player.Events.Select(entry => entry.Split(' ', '=')).Select(words => words[0] switch
        {
            "tutorialStagePass" => words[2],
            "openPopup" => $"open:{words[2]}",
            "closePopup" => $"close:{words[2]}",
            "workbenchItemCraft" => $"craft:{words[2]}",
            _ => null,
        }).OfType<string>();
        Assert.Equal(
            "1 2 3 4 5 6 6 open:TasksPopup 7 8 close:TasksPopup 9 10 11 open:InventoryPopup 12 craft:Plank 13 14 craft:Stick 15 16 "
            + "craft:Wooden 17 18 19 close:InventoryPopup open:InventoryPopup 20 21 22 close:InventoryPopup 23 24 open:TasksPopup "
            + "25 26 27 28 29 30 close:TasksPopup",
            string.Join(' ', reports));
    }

    [Theory, MemberData(nameof(Tutorials))]
    public void NeitherStrayPressesNorAPopupInEveryStepDerailIt(string tutorial)
    {
        using var player = Begin(tutorial);
        // A fixed seed repeats the same presses in each run. One draw in three aims at the centre
        // of a lit window, where a press can do something; the other points are spread over the
        // screen, except for a strip of 140 units of the minimum height.
        var dice = new Random(5);
        Vector2 Anywhere() => player.Guide.overlay.Windows is { Count: > 0 } lit && dice.Next(3) == 0
            ? lit[dice.Next(lit.Count)].Center
            : new(dice.Next((int)App.Width), dice.Next((int)App.MinHeight - 140));

        // The limit ends a tutorial that is stuck, and AssertPassed then reports how far it came.
        // Each round raises a popup, closes it, presses at random and makes one guided move.
        // IsInTutorial is asked again before each press because the one before may have ended the
        // tutorial.
        for (var moves = 0; player.IsInTutorial && moves < 300; moves++)
        {
            player.With(() => player.Hub.Notify("Save.Damaged")).Wait(moves % 10 == 0 ? 4 : 0);
            Assert.False(player.Sees("TutorialOverlay/Message"));
            player.Tap("NotificationPopup/OkButton");
            for (var i = 0; i < 3 && player.IsInTutorial; i++) player.PressAt(Anywhere()).MoveTo(Anywhere()).Release();
            if (player.IsInTutorial) player.TapAt(Anywhere());
            if (player.IsInTutorial) player.FollowFinger();
        }
        AssertPassed(player, tutorial);
    }

    /// <summary>
    /// Things that can happen in the middle of a tutorial, by name. Each action must bear being
    /// repeated, as the test runs it again whenever new stages have been reported: the monster is
    /// set only where there is none, and the field is filled only as far as there is space.
    /// </summary>
    static readonly Dictionary<string, Action<Player>> Arrivals = new()
    {
        ["welcome back"] = player => player.Minimise().Wait(minutes: 10).Restore(),
        ["video"] = player => player.With(() => AdsController.Instance.ShowInterstitial()),
        ["monster"] = player => player.With(() => GameController.Instance.CurrentMonster ??= MonstersController.Instance.GetMonster(1)),
        ["new block"] = player => player.With(() =>
            MergeController.Instance.UpdateMaxOpenLevel(MergeController.Instance.MaxOpenLevel + 1, initial: false)),
        ["full field"] = player => player.With(() =>
        {
            while (GameController.Instance.HasEmptySpace()) GameController.Instance.SpawnBrick(2, BrickType.Default, open: true);
        }),
        ["village is due"] = player => player.With(() => UserProgress.Current.BuildingBlocks += 30),
    };

    // A first run has nothing on the field to be merged up to a new level or to fill it, and no monster but its own.
    public static TheoryData<string, string> ArrivalsInTutorials()
    {
        // Four tutorials with six arrivals would be 24 cases; the first run leaves out three,
        // which makes 21.
        var cases = new TheoryData<string, string>();
        foreach (var tutorial in StagesOf.Keys)
            foreach (var arrival in Arrivals.Keys)
                if (tutorial != "first run" || arrival is not ("new block" or "full field" or "monster")) cases.Add(tutorial, arrival);
        return cases;
    }

    [Theory, MemberData(nameof(ArrivalsInTutorials))]
    public void WhateverArrivesAtAnyStageTheTutorialMakesWayAndGoesOn(string tutorial, string arrival)
    {
        using var player = Begin(tutorial);
        for (var (moves, stages) = (0, 0); player.IsInTutorial; moves++)
        {
            Assert.True(moves < 1000, $"Stuck after the stages {string.Join(' ', player.Stages)}.");
            // The arrival strikes each time the list of stages has grown. Stages reported together
            // in one move bring a single arrival.
            if (player.Stages.Count > stages)
            {
                stages = player.Stages.Count;
                Arrivals[arrival](player);
            }
            if (player.IsGuided) player.FollowFinger();
            else LeaveWhatCameBetween(player);
        }
        // Several things may lie on top of each other, and each call closes one at most. A call
        // with nothing to close just waits.
        for (var i = 0; i < 5; i++) LeaveWhatCameBetween(player);
        AssertPlayable(player);
        // Only the shop has to give up: a bought block needs a free cell. A tutorial that came due meanwhile follows.
        if (arrival == "full field" && tutorial == "shop") return;
        // Compares the beginning of the list alone, because the stages of a tutorial that followed
        // may come after it.
        Assert.Equal(StagesOf[tutorial], player.Stages[..StagesOf[tutorial].Length]);
        Assert.True(IsPassed(tutorial));
    }

    [Theory, MemberData(nameof(Tutorials))]
    public void QuittingAtAnyStageLeavesAPlayableGame(string tutorial)
    {
        for (var stages = 0; stages < StagesOf[tutorial].Length; stages++)
        {
            using var player = Begin(tutorial);
            // The count reached is written back to the loop variable. If two stages come in one
            // move, as when 2 are asked for and 3 are there, the next round asks for 4 and does
            // not repeat the same state.
            stages = player.FollowTutorial(until: () => player.Stages.Count >= stages).Stages.Count;
            // After the relaunch the tutorial may either be over or go on. If it goes on it must
            // reach its last stage. The shop's may also be left neither running nor passed.
            if (player.Relaunch().IsInTutorial) Assert.Equal(StagesOf[tutorial][^1], player.FollowTutorial().Stages[^1]);
            Assert.True(IsPassed(tutorial) || tutorial == "shop");
            AssertPlayable(player);
        }
    }

    [Fact]
    public void ATutorialWhoseTargetIsGoneEndsAndReleasesItsLocks()
    {
        using var player = Player.New();
        // Closes the chest directly instead of following the finger, which takes the target away
        // after stage 11. The tutorial then has to count as passed and leave the crafting cells
        // usable.
        player.FollowTutorial(until: () => player.Stages.Contains(11)).With(CharacterInventoryManager.CloseInventory).Wait(4);
        Assert.True(IsPassed("first run"));
        Assert.All(player.Hub.craftController.inputs, cell => Assert.True(cell.interactable));
        AssertPlayable(player);
    }

    [Fact]
    public void TheFingerFindsThePlanksAndTheStickAfterTheyTradePlaces()
    {
        using var player = Player.New();
        // After stage 15 the plank and the stick both exist. Dragging one onto the other swaps
        // their cells, so a finger that remembered cells instead of items would point at the wrong
        // one, and the stages would not match.
        player.FollowTutorial(until: () => player.Stages.Contains(15)).Wait(1).Drag("Stick", to: "Plank").FollowTutorial();
        Assert.Equal(StagesOf["first run"], player.Stages);
    }

    [Fact]
    public void TheSettingsStayWithinReachAndARestartBeginsTheFirstRunAnew()
    {
        using var player = Player.New();
        player.FollowTutorial(until: () => player.Stages.Contains(10)).Tap("SettingsButton");
        Assert.True(player.CanTap("QuitButton"));

        player.With(RestartButton.OnClick).Tap("SettingsPopup/CloseButton").FollowTutorial();
        // The stages from before the restart are still in the list, so just the last 31 are
        // compared, which is the length of a whole first run.
        Assert.Equal(StagesOf["first run"], player.Stages[^31..]);
    }

    [Fact]
    public void TutorialsThatAreDueTogetherTakeTurnsAfterThePopup()
    {
        // Begin starts the village tutorial with 30 building blocks and the shop's at level 7.
        // Here the balance is 29 and two blocks of level 6 are merged, so that both come due at
        // about the same time. Neither may start while the popup for the new block is open.
        using var player = new Player().PastFirstRun().Launch().WithBalances(buildingBlocks: 29);
        player.WithBlocks(6, 6).Drag(player.Blocks[0], player.Blocks[1]).Wait(5);
        Assert.False(player.IsInTutorial);

        player.Tap("NewBlockPopup/OkButton").FollowTutorial();
        Assert.Equal([.. StagesOf["shop"], .. StagesOf["village"]], player.Stages);
        Assert.Contains(player.Events, entry => entry.Contains("t9fu2x"));
        Assert.True(player.Wait(4).Sees("ReviewPopup"));
    }

    [Fact]
    public void TheShopLetsGoWhenTheFieldFillsUpAndTriesAgainLater()
    {
        // The tower's tutorial is marked as passed beforehand, so that reaching level 8 at the end
        // can't start it in place of the shop's.
        using var player = Begin("shop", towerPassed: true).FollowFinger().With(() => GameController.Instance.SpawnChests());
        Assert.False(player.IsInTutorial || IsPassed("shop"));
        player.Tap("StorePopup/CloseButton").WithLevel(3).Wait(3);
        Assert.True(Discover(player, 8).IsGuided);
    }

    /// <summary>
    /// Level 10 is past the level 8 at which Begin starts the tower's tutorial. In each situation
    /// the tutorial must end as passed, but the watchtower is built only where the player has a
    /// block or has room to be given one. The first situation needs no preparation and so has no
    /// branch.
    /// </summary>
    [Theory]
    [InlineData("given a block", true)]
    [InlineData("holds a block", true)]
    [InlineData("full chest", false)]
    [InlineData("full field", false)]
    public void APlayerWhoIsPastTheTowersBlockIsTaughtOrLetOff(string situation, bool isTaught)
    {
        using var player = new Player().PastFirstRun(village: true).Launch().WithBlockLevel(10);
        if (situation == "holds a block") player.WithItems(("Birch", 1));
        if (situation == "full chest") player.WithFullChest();
        if (situation == "full field") player.WithBlocks(1, 2, 3, 4, 5, 6);

        player.Relaunch().FollowTutorial();
        Assert.True(IsPassed("tower"));
        Assert.Equal(isTaught, player.Building("watchtower").Levels[0].IsBuilt);
    }

    /// <summary>
    /// Screen and language are set before the launch, so the game starts with them. The caller owns
    /// the player and disposes of it. For the tower MaxOpenLevel is first set to 7 directly, so
    /// that Discover's step to 8 is a new level and brings the popup that it closes.
    /// </summary>
    static Player Begin(string tutorial, bool narrow = false, bool towerPassed = false, string language = "en")
    {
        var player = narrow ? new Player().OnNarrowScreen() : new Player();
        player.Device.LanguageCode = language;
        return tutorial switch
        {
            "village" => player.PastFirstRun().Launch().WithMonster().WithBalances(buildingBlocks: 30),
            "shop" => Discover(player.PastFirstRun(village: true, towerPassed).Launch(), 7),
            "tower" => Discover(
                player.PastFirstRun(village: true).Launch().WithBlocks(8).With(() => MergeController.Instance.MaxOpenLevel = 7), 8),
            _ => player.Launch(),
        };
    }

    static Player Discover(Player player, int level) =>
        player.With(() => MergeController.Instance.UpdateMaxOpenLevel(level, initial: false)).Tap("NewBlockPopup/OkButton");

    static bool IsPassed(string tutorial) => tutorial switch
    {
        "village" => UserProgress.Current.VillageTutorialPassed,
        "shop" => UserProgress.Current.StoreTutorialPassed,
        "tower" => UserProgress.Current.CollectibleVillageTutorialPassed,
        _ => UserProgress.Current.TutorialPassed,
    };

    /// <summary>
    /// Demands the whole list, so it suits a player who has gone through this one tutorial and
    /// nothing else.
    /// </summary>
    static void AssertPassed(Player player, string tutorial)
    {
        Assert.Equal(StagesOf[tutorial], player.Stages);
        Assert.True(IsPassed(tutorial));
    }

    /// <summary>Sits out a video, and closes what else is on top by its own way out.</summary>
    static void LeaveWhatCameBetween(Player player)
    {
        // The wait gives a popup time to appear or a step time to return; if the player is guided
        // again, nothing may be pressed. Otherwise the last button found that has a name in
        // WaysOut, can be tapped and sits in a popup is taken. Without one nothing happens, and
        // the caller's loop tries again.
        player.Wait(0.2);
        if (player.IsGuided) return;
        if (player.Sees("IntermissionPopup")) player.WatchVideo();
        else if (player.App.Root.All<Button>().LastOrDefault(button => WaysOut.Contains(button.Node.Name) && player.CanTap(button.Node)
            && button.Node.GetInParents<Popup>() is not null) is { } way) player.Tap(way);
    }

    /// <summary>
    /// Compared with the names of the buttons' nodes. A popup that can be left only by a button of
    /// another name would hold up the arrival test until its limit of moves.
    /// </summary>
    static readonly string[] WaysOut = ["OkButton", "CloseButton", "CollectButton", "NoButton"];

    /// <summary>
    /// Checks that nothing a tutorial takes hold of is still held: drags, the chest, the village
    /// camera, the time that item infos stay up and the scrolling of lists. The village is left
    /// first, as the two buttons must be within reach.
    /// </summary>
    static void AssertPlayable(Player player)
    {
        if (player.Sees("VillageView")) player.LeaveVillage();
        Assert.True(player.CanTap("TapButton") && player.CanTap("ChestButton"));
        Assert.False(player.Hub.blockDragging || player.Hub.blockChestDragging || player.Blocks.Exists(block => block.BlockDragging));
        Assert.False(player.Chest.tutorHold || player.VillageCamera.blocked || TutorialFlags.VillageTutorialInProgress.Value);
        Assert.Equal(CharacterInventoryManager.UsualInfoTime, player.Chest.infoTime);
        Assert.All(player.App.Root.All<ScrollView>(), list => Assert.True(list.Vertical));
    }
}
