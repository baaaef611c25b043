/*
 * Runs small scene components inside a launched game and checks what they do to nodes, texts, time
 * and callbacks. xUnit makes a new instance of the class for each case, so the player and the list
 * of calls start fresh, and Dispose ends the player afterwards. A test hands its element to Show,
 * which puts it under the app's root, then acts on it directly or through the player. Results are
 * read from the nodes, from States, which writes the children as a row of # and dots, or from the
 * words that Note has put into the list.
 */
namespace Oreholm.Tests;

public sealed class BehaviourTests : IDisposable
{
    readonly Player player = new Player { IsDevBuild = true }.PastTutorials().Launch();
    readonly List<string> calls = [];

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The rows of marks are the children in order, # for on and a dot for off. StartEnablingAll,
    /// for one, goes from "..." to "#..", "##." and "###", then stays there, since the fourth
    /// sample is the same as the third.
    /// </summary>
    [Theory]
    [InlineData(nameof(EnableChildren.StartEnablingAll), "...", "#.. ##. ### ###")]
    [InlineData(nameof(EnableChildren.StartEnablingInCircle), "...", "#.. ##. ### #..")]
    [InlineData(nameof(EnableChildren.StartEnablingIterative), ".#.", "..# #.. .#. ..#")]
    [InlineData(nameof(EnableChildren.StartEnablingIterativeWithMessage), "#..", ".#. ..# #.. .#.")]
    [InlineData(nameof(EnableChildren.StartDisablingAll), "###", "### .## ..# ...")]
    public void ChildrenAreSwitchedOneForEachInterval(string sequence, string before, string steps)
    {
        // Builds one child for each character of the starting row, so the string's length sets how
        // many there are.
        var children = Show(new EnableChildren().On("Parent",
            [.. before.Select(state => new Node("Child") { Active = state == '#' }.With(new Leaver()))]));
        // The sequence is found by name, so it has to be a public method that takes the interval,
        // here one second, as its one argument.
        typeof(EnableChildren).GetMethod(sequence)!.Invoke(children, [1f]);

        // Half an interval of offset puts the samples at 0.5, 1.5, 2.5 and 3.5 seconds, midway
        // between the switches, so a small shift in timing can't change what is read. The first
        // step is already due in the first sample.
        player.Wait(0.5);
        foreach (var step in steps.Split(' '))
        {
            Assert.Equal(step, States(children));
            player.Wait(1);
        }
    }

    [Fact]
    public void ASelectionWrapsAroundAndAPlaceThatNoChildHasSelectsNone()
    {
        var helper = new TransformChildrenHelper();
        var children = new EnableChildren { invokeWhenChildrenChange = true };
        // C is left out here and added by the first step, so that step shows the selection being
        // made anew when the children change.
        Show(children.On("Parent", new Node("A"), new Node("B")).With(helper));
        (Action Act, string Then)[] steps =
        [
            (() => children.Holding(new Node("C")), "#.."), (children.SelectPrev, "..#"), (children.SelectNext, "#.."),
            (() => children.EnableChild(2.9f), "..#"), (() => children.ToggleChildByName("A"), "#.#"),
            (() => helper.ActivateOnlyChildN(3), "..."), (() => helper.ActivateChild("Missing"), "..."),
            (() => helper.ActivateChild("B"), ".#."),
        ];
        // Each step starts from the state the one before it left, so the order of the table
        // matters. SelectPrev goes from the first child round to the last, and SelectNext comes
        // back. The place 2.9 means index 2, as its fraction is dropped; rounding would give 3,
        // which no child has. ToggleChildByName leaves C on beside A, whereas index 3 and the name
        // Missing switch everything off.
        foreach (var (act, then) in steps)
        {
            act();
            Assert.Equal(then, States(children));
        }
        Assert.Contains("Couldn't find child Missing", player.Logger.Lines);
    }

    /// <summary>
    /// The popup's delay runs on game time, which the shown Pause holds, and the overlay's delay on
    /// real time. After one second the popup is therefore still there, while the overlay has gone
    /// off.
    /// </summary>
    [Fact]
    public void APauseHoldsGameTimeWaitsButNotRealOnes()
    {
        var (pause, popup) = (Show(new Pause().On("Pause")), Show(new DestroyPopup().On("Popup")));
        var overlay = Show(new OnEnableBehaviour { onEnable = Note("on"), onDisable = Note("off") }.On("Overlay"));
        popup.DestroyOnClose();
        overlay.SwitchOffWithDelay();
        player.Wait(1);
        Assert.False(popup.IsDestroyed);

        // Letting time run again is enough for the popup's wait to end; DestroyOnClose isn't
        // called a second time.
        pause.Active = false;
        overlay.EnableGameObject();
        player.Wait(0.3);
        Assert.True(popup.IsDestroyed);
        // The overlay is on when the game quits, yet the list ends with "on": quitting doesn't
        // raise onDisable.
        player.Quit();
        Assert.Equal(["on", "off", "on"], calls);
    }

    [Fact]
    public void EffectsClearThemselvesAwayWhenTheyDieOrAreHidden()
    {
        var stage = Show(new Node("Stage"));
        Effects.Sparkles().PlayAt(stage, default);
        // The effect is still there after 0.7 seconds and gone after 1.7, so its life ends
        // somewhere between the two.
        player.Wait(0.7);
        Assert.Single(stage.Children);
        player.Wait(1);
        Assert.Empty(stage.Children);

        Effects.Sparkles().PlayAt(stage, default);
        // Hiding the stage removes the effect at once; no time passes before the check.
        stage.Active = false;
        Assert.Empty(stage.Children);
    }

    [Fact]
    public void AThresholdHearsOnceInEachFrameOfChange()
    {
        var counter = Show(new CounterActivator(new CountEvent(3, Note("reached"), Note("short"))).On("Counter"));
        // Both additions come before time moves on, and together they leave a single "short" in
        // the list.
        counter.AddOne();
        counter.AddOne();
        // The third addition brings the count to the threshold of 3 and gives "reached"; the reset
        // takes it below again and gives the second "short".
        player.Wait(1).With(counter.AddOne).Wait(1).With(counter.ResetCounters);
        Assert.Equal(["short", "reached", "short"], calls);
    }

    [Fact]
    public void NodesKeepTheirPlaceWhenAdoptedAndCountTheirCornersOnScreen()
    {
        var box = Show(new TransformUtility().On("Box").Sized(100).At(250, 0));
        // Doubling around the origin moves the offset from 250 to 500 as well as the size from 100
        // to 200. The world position is then 540 + 500 = 1040 across, and the box reaches from 940
        // to 1140, so its two right corners are off the screen.
        box.ScaleAround(Vector2.Zero, new(2));
        // The parent has an offset of its own, (-300, 70), which would show in the world position
        // if adoption kept the local place instead.
        box.SetParentPreservingPos(Show(new Node("Parent").At(-300, 70)));
        Assert.Equal(new(1040, 960), box.Node.WorldPosition);
        Assert.Equal((2, true, false), (box.Node.CountCornersVisibleFrom(), box.Node.IsVisibleFrom(), box.Node.IsFullyVisibleFrom()));

        // The corners are where they were, but a node that is switched off doesn't count as
        // visible.
        box.Toggle();
        Assert.False(box.Node.IsVisibleFrom());
    }

    [Fact]
    public void ButtonsDoWhatIsPutOnThem()
    {
        // The BaseButton, the OpenUrlButton and the panel's hide button share the one node "Play",
        // so a single tap has to set off all three.
        var (play, content) = (new BaseButton(), new Node("Content").Hidden());
        Show(Kit.Column(0,
            Kit.TextButton("Play", ButtonFace.Green, "").With(play).With(new OpenUrlButton("https://example.org")).As(out var hide),
            new Toggle().On("Toggle").Sized(100).As(out var toggle),
            content).With(new Panel { showToggle = toggle, content = content, hideButtons = [hide] }));
        play.Init(() => play.prtDbgLog(play, "clicked"), "Go");

        player.Tap("Toggle");
        Assert.True(content.Active);
        player.Tap("Play");
        // Single also proves that the tap opened the address once and not twice.
        Assert.Equal((false, "Go", "https://example.org"), (content.Active, player.Reads("Play"), player.Device.OpenedUrls.Single()));
        Assert.Contains("dlvr::Play::BaseButton::clicked", player.Logger.Lines);
    }

    [Fact]
    public void TheSettingsQuitButtonAsksTheHostToClose() => Assert.True(player.Tap("SettingsButton").Tap("QuitButton").App.QuitRequested);

    [Fact]
    public void ASingletonMakesItselfOnceAndNotAfterTheQuit()
    {
        // Asking for the instance is what creates it, on a node that takes the name of the type.
        Assert.True(Show(Lone.Instance!).IsRunning);
        // The first instance keeps its place, and a later one is destroyed as it is shown.
        Assert.True(Show(new Lone().On("Second")).IsDestroyed);
        Assert.Equal("Lone", Lone.Instance!.Node.Name);
        // After the quit the property gives null instead of making another instance.
        player.Quit();
        Assert.Null(Lone.Instance);
    }

    /// <summary>
    /// The view is 400 high and position 1 is the top. Rows of 900 leave 500 below it at the top
    /// and nothing at position 0; rows of 200 fit, so there is nothing to shade even at the top.
    /// </summary>
    [Theory]
    [InlineData(900, 1, true)]
    [InlineData(900, 0, false)]
    [InlineData(200, 1, false)]
    public void AListIsShadedOnlyWhileThereIsMoreBelow(float height, float position, bool shaded)
    {
        var list = Show(Kit.Scroll(new Node("Rows").Sized(300, height), out var view).Sized(400));
        player.With(() => view.NormalizedPosition = position);
        Assert.Equal(shaded, list.Require<Image>("MoreBelow").Enabled);
    }

    [Fact]
    public void ANewItemLingersAndFadesEachTimeEvenWhileGameTimeStandsStill()
    {
        Clock.TimeScale = 0;
        // The second item matters: the first leaves the image at alpha 0, so the fade has to start
        // again from a visible picture.
        foreach (var name in (string[])["Coal", "Stick"])
        {
            player.With(() => UserProgress.Current.OnItemSeen(ItemsUtils.Require(name))).Tap("OkButton");
            var image = player.Find("Afterimage").Require<Image>();
            // Below 255 the fade has begun, and from 150 up the picture is still easy to see. Two
            // seconds of real time then bring it to 0, though the game's time scale is 0.
            Assert.InRange(image.Color.Alpha, 150, 254);
            player.Wait(2);
            Assert.Equal(0, image.Color.Alpha);
        }
    }

    [Fact]
    public void ReplacingStartsFromTheTemplateAndComposingAddsUp()
    {
        var (composer, replacer, setter) = (new SetLabelText(), new TextReplacerBehaviour(), new SetText { textFormat = "x{0}" });
        var label = Show(Kit.Text(40, "{0} of {1}").With(composer).With(replacer).With(setter));
        composer.onTextSet = setter.onTextSet = calls.Add;

        // The second replacement gives "2 of {1}" because it starts from the template; the text
        // left by the first, "1 of {1}", has no {0} to fill. Compose works on the current text
        // instead and makes "2 of 9".
        replacer.ReplacePatternWith("1");
        replacer.ReplacePatternWith("2");
        composer.Compose("{1}", "9");
        // 1299.9 becomes "1,2k": digits are cut off, not rounded, and the format then puts the x
        // in front.
        setter.SetTextValue(1299.9f);
        // Emerald values are written in full and without the format.
        setter.isEmerald = true;
        setter.SetTextValue(1299);
        // The last entry is the label's own text. The list of calls therefore holds just the four
        // before it, which means that setting the emerald value doesn't call onTextSet.
        Assert.Equal(["1 of {1}", "2 of {1}", "2 of 9", "x1,2k", "1299"], [.. calls, label.Text]);
    }

    [Fact]
    public void GoodsAreShownWithTheSkinsBonusInTheLanguageOfTheMoment()
    {
        (VillageProgress.Instance.Goods, VillageProgress.Instance.AdditionalGoodsBonus) = (10, 3);
        var label = Kit.Text(40);
        Show(label).With(new SetLabelTextWithVariable("Main.PerSecond", label, VillageProgress.GoodsAmount)
        {
            fieldType = FieldType.Goods,
        });
        // The amount shown is the 10 goods plus the bonus of 3.
        Assert.Equal("+13 / sec", label.Text);
        // Nothing sets the label again; the change of language alone has to rewrite it.
        player.Speaking(Locale.Languages[1].Name);
        Assert.Equal("+13 / сек", label.Text);
    }

    [Fact]
    public void OnlyAListedToastIsShown()
    {
        var helper = Show(new NotificationHelperExt(new NotificationDataWithName("Known", () => new("Hello"))).On("Alerts"));
        // An unknown name is passed over quietly: no toast and no exception.
        Assert.False(player.With(() => helper.ShowNotificationWithName("Unknown")).Sees("Toast"));
        Assert.Equal("Hello", player.With(() => helper.ShowNotificationWithName("Known")).Reads("Toast"));
    }

    [Fact]
    public void LabelsAndPicturesAreFilledFromATermOrFromEachOther()
    {
        var (source, copy, twin, muted) = (Kit.Text(40), Kit.Text(40), Kit.Text(40), Kit.Text(40));
        var (coin, blank, copier) = (Kit.Icon("icon_coin", 50), Kit.Picture(null), new CopyText(source, copy));
        Show(new Node("Labels", source, copy, twin, muted, coin, blank).With(new SetLabelTextRtl("Settings.Score", source)).With(copier)
            .With(new AssignText("Settings.Score", muted) { isReceptMonoColor = true }));
        // The copier takes its text when Init is called, so the source must be shown, and filled
        // from its term, before this.
        copier.Init();
        // These two copy what their sources hold, so they are shown after the labels and the coin
        // are in place.
        Show(new SetTextToCollection(twin) { sourceTextField = source }.On("Copiers")
            .With(new SetSpriteToCollection(blank) { sourceImage = coin }));

        Assert.All([source, copy, twin, muted], label => Assert.Equal("Score", label.Text));
        Assert.Equal((coin.Sprite, Colors.Rgb(0x877b6d)), (blank.Sprite, muted.Color));
    }

    [Fact]
    public void HelpersHideResizeAndRelayerTheirNodes()
    {
        var (popup, aid, hint) = (new Popup().On("Popup"), new EditorOnlyBehaviour().On("Aid"), new DeactivateOnDisable().On("Hint"));
        var popups = new PopupsController(popup);
        player.OnNarrowScreen();
        // The hint gets layer 3, unlike its parent, so that the replacement of 3 by 4 below can be
        // seen to change the hint and leave the parent's layer alone.
        var parent = Show(new Node("Parent", popup, aid, hint.InFront(3)).With(popups).With(new BGResizeHelper()));
        player.With(popup.Show).With(popups.CloseInterruptedPopups);
        parent.ReplaceLayerRecursive(3, 4);
        // Going off with its parent makes the hint switch itself off, so it stays off when the
        // parent returns. The popup was closed by the controller, and the aid goes off without any
        // step of the test.
        parent.Active = false;
        parent.Active = true;

        Assert.Equal("...", States(popups));
        Assert.Equal((new Vector2(965, 925), Layers.Tutorial, 4), (parent.Size, parent.SortingOrder, hint.Node.SortingOrder));
    }

    [Fact]
    public void TheSettingsHoldTheGameAndShowItsScores()
    {
        player.Tap("SettingsButton");
        var state = UserProgress.Current.GetGameState(player.Hub.GameId)!;
        state.Score = 2500;
        // A lower score replaces the current one but leaves the best at 2500, shown as "2,5k".
        state.Score = 7;
        Assert.Equal(("7", "2,5k", 0f), (player.Reads("Score"), player.Reads("TopScore"), Clock.TimeScale));
        player.Tap("SettingsPopup/CloseButton");
        Assert.Equal(1, Clock.TimeScale);
    }

    /// <summary>
    /// The limit lies between 20 and 21: a movement of up to 20 counts as a tap and gives Down, a
    /// longer one gives the command of its direction.
    /// </summary>
    [Theory]
    [InlineData(20, "Down")]
    [InlineData(21, "Right")]
    [InlineData(-170, "Left")]
    public void OneMovementOfThePointerIsOneCommand(float distance, string command)
    {
        var centre = Show(new PointerInputController().On("Pad").Stretched().With(new StandaloneInputController())).Node.WorldRect.Center;
        InputController.Left.Add(Note("Left"));
        InputController.Right.Add(Note("Right"));
        InputController.Down.Add(Note("Down"));

        // The pointer goes up at the new place with no move reported in between, so the distance
        // has to be taken from the press and the release.
        player.PressAt(centre).App.Input.Post(new(InputKind.PointerUp, centre + new Vector2(distance, 0)));
        // The frame lets the posted release be handled before the key is pressed, which fixes the
        // order of the two commands.
        player.Frame().PressKey(Key.Right);
        Assert.Equal([command, "Right"], calls);
    }

    /// <summary>
    /// Reads the child's own switch, so a child that is on still counts as # under a parent that is
    /// off.
    /// </summary>
    static string States(Component parent) => string.Concat(parent.Node.Children.Select(child => child.Active ? '#' : '.'));

    /// <summary>
    /// Returns the element itself, so a test can build, show and keep it in one expression. The
    /// layer set here is the one that the relayering test expects its parent to keep.
    /// </summary>
    T Show<T>(T element) where T : IElement => player.App.Root.AddChild(element.InFront(Layers.Tutorial));

    /// <summary>
    /// The word is added when the action runs, not when it is made, so the list keeps the order of
    /// the callbacks.
    /// </summary>
    Action Note(string call) => () => calls.Add(call);

    /// <summary>
    /// A type of its own keeps this singleton's instance apart from those of the game.
    /// </summary>
    sealed class Lone : Singleton<Lone>;

    sealed class Leaver : Component
    {
        public void OnScreenDisappeared() => Active = false;
    }
}
