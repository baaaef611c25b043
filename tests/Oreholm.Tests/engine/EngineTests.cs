/*
 * Drives the engine through small scenes and checks what they did. xUnit builds a new instance for
 * each test, so each starts with its own App on simulated time, an empty list of calls and an
 * empty logger. Time is moved on by Tick with a chosen step, never by waiting. Tests set up nodes,
 * post input or change state, tick where that is needed, and then read the calls, the logged
 * faults, positions or drawn pixels.
 */
namespace Oreholm.Tests;

public class EngineTests
{
    readonly MemoryLogger logger = new();
    readonly List<string> calls = [];
    readonly App app;

    public EngineTests() => app = new App(new(Player.Assets, new SimulatedTime(), 1, logger));

    [Fact]
    public void AWholeSceneIsCreatedBeforeAnyOfItRuns()
    {
        var scene = app.Root.AddChild(new Node("Scene", new Probe(calls, "a").On("A"), new Probe(calls, "b").On("B").Hidden()));
        app.Tick(0.1f);
        scene.Destroy();

        // The hidden b gets only create and destroy. Both creates come before a.enable, and a is
        // disabled before either is destroyed.
        Assert.Equal("a.create b.create a.enable a.start a.update a.disable a.destroy b.destroy", string.Join(' ', calls));
    }

    [Fact]
    public void RoutinesKeepTheirOwnKindOfTimeAndStopWithTheirNode()
    {
        // The probe writes to a throwaway list, so its own lifecycle calls don't mix with what the
        // routines add.
        var owner = app.Root.AddChild(new Probe([], "").On("Owner"));
        owner.After(1, () => calls.Add("game"));
        owner.AfterReal(1, () => calls.Add("real"));
        owner.AfterReal(3, () => calls.Add("too late"));

        app.Clock.TimeScale = 0;
        app.Tick(1);
        Assert.Equal(["real"], calls);

        // After the next tick game time stands at 1, which lets "game" run, and real time at 2,
        // short of the 3 that the last routine waits for.
        app.Clock.TimeScale = 1;
        app.Tick(1);
        (owner.Active, owner.Active) = (false, true);
        // Real time would reach 7 here, well past 3, so only switching the node off and on can
        // have kept "too late" from running.
        app.Tick(5);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void ClipsAndParticlesOverTheWorldStandStillWithGameTimeAndTheRestGoOn()
    {
        app.Resize(1080, 1920);
        var world = app.Root.AddChild(new Node("World") { KeepsGameTime = true }.Stretched());
        var (still, moving) = (Slider(world, 200), Slider(app.Root, -200));
        var sparks = world.AddChild(new Burst { Life = 0.5f }.On("Sparks"));

        app.Clock.TimeScale = 0;
        app.Tick(0.5f);
        // Half a second at 600 units a second takes the free square from -320 to -20, while the
        // one under the world hasn't moved.
        Assert.Equal((-320, -20), (CentreAt(200), CentreAt(-200)));
        Assert.True(sparks.IsAlive);

        app.Clock.TimeScale = 1;
        app.Tick(0.5f);
        // The world's square now makes the same 300 units, half a second late, and the sparks
        // reach the end of their life of 0.5.
        Assert.Equal((-20, 280), (CentreAt(200), CentreAt(-200)));
        Assert.False(sparks.IsAlive);

        // A square that slides 600 units to the right in a second.
        static Node Slider(Node parent, float y) => parent.AddChild(Drawing.Fill(SKColors.White).On("Square")
            .Sized(40).At(-320, y).Playing(new Clip(1, t => Pose.Rest.Moved(600 * t, 0)))).Node;

        // Where the middle of the square on a line is drawn, from the middle of the screen.
        int CentreAt(float y)
        {
            using var surface = SKSurface.Create(new SKImageInfo(108, 192));
            using var renderer = new Renderer();
            surface.Canvas.Clear(SKColors.Black);
            renderer.Draw(app, surface.Canvas, Viewport.Fit(app.Screen, 108, 192));
            using var pixels = SKBitmap.FromImage(surface.Snapshot());
            // The picture is a tenth of the 1080 by 1920 screen, and its rows count down while y
            // counts up: y = 200 falls on row 76.
            var row = (int)((960 - y) / 10);
            // The first bright pixel is the square's left edge, and half its width, 20, leads to
            // the middle. A square at -320 begins at column 20, and 20 * 10 - 540 + 20 is -320
            // again.
            return Enumerable.Range(0, 108).First(x => pixels.GetPixel(x, row).Red > 128) * 10 - 540 + 20;
        }
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheRestStillRun()
    {
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException());
        signal.Add(() => calls.Add("second"));
        signal.Raise();
        Assert.Equal((1, 1), (calls.Count, logger.Faults.Count));

        // Only the making of another App lies between the two raises, and calls stays at one
        // entry: listeners added before it no longer run.
        _ = new App(new(Player.Assets, new SimulatedTime(), 1, logger));
        signal.Raise();
        Assert.Single(calls);
    }

    [Fact]
    public void NoClickIsLostWithinOneFrame()
    {
        var button = app.Root.AddChild(ButtonNamed("button"));
        for (var i = 0; i < 200; i++) Gesture(button.Node.WorldPosition);
        app.Tick(0.01f);
        Assert.Equal(200, calls.Count);
    }

    [Fact]
    public void DraggingAListScrollsItAndClicksNothing()
    {
        // Ten rows of 100 in a window of 300 show rows 0 to 2 at first, with row 1 in the middle.
        var content = Kit.Column(0, [.. Enumerable.Range(0, 10).Select(i => ButtonNamed($"row {i}"))]).Docked(Anchor.Top);
        var list = app.Root.AddChild(new ScrollView { Content = content }.On("List", content).Sized(300));
        var middle = list.Node.WorldPosition;

        Gesture(middle, middle + new Vector2(0, 100));
        // The drag has moved the content up by 100, so the middle is now 250 below the content's
        // top, which is in row 2.
        Gesture(middle);
        Gesture(middle - new Vector2(0, 200)); // a row is there, but outside the list's window
        app.Tick(0);

        Assert.Equal(100, list.Offset);
        Assert.Equal(["row 2"], calls);
    }

    [Fact]
    public void ASortingOrderWinsOverTreeOrderAndAClipMovesNoTarget()
    {
        // Both buttons share one place, where tree order alone would favour "later". The tap lands
        // where the node stands, though the clip shows the button 400 units aside.
        var lifted = app.Root.AddChild(ButtonNamed("lifted").InFront(5).Playing(new(1, _ => Pose.Rest.Moved(400, 0))));
        app.Root.AddChild(ButtonNamed("later"));
        Gesture(lifted.Node.WorldPosition);
        app.Tick(0.5f);
        Assert.Equal(["lifted"], calls);
    }

    [Theory]
    [InlineData("Short", false, false)]
    [InlineData("Needs to shrink a bit", false, false)]
    [InlineData("Far too long a text to stand on a single line", false, true)]
    [InlineData("Far too long a <color=orange>text</color> for a <sprite=icon_coin> line", true, false)]
    public void TextShrinksOrWrapsToFitAndOwnsUpWhenItCannot(string text, bool wraps, bool overflows) =>
        Assert.Equal(overflows, new Label(new(48) { Wraps = wraps }) { Text = text }.On("Label").Sized(340, 110).Overflows);

    [Fact]
    public void AMirroringRowBeginsOnTheRightInArabic()
    {
        var (docked, stretched) = (new Node("Docked").Sized(100).Docked(Anchor.Left, 20), new Node("Stretched").Stretched(150, 0, 50, 0));
        app.Root.AddChild(new Node("Row", docked, stretched).Sized(600, 100).Docked(Anchor.BottomLeft).Mirroring());
        Assert.Equal((20, 150), (docked.WorldRect.Min.X, stretched.WorldRect.Min.X));

        Locale.Current = Locale.Languages.First(language => language.RightToLeft);
        // Mirrored in a row 600 wide, the docked node begins at 600 - 20 - 100 = 480, and the
        // stretched one takes its right inset of 50 as its left.
        Assert.Equal((480, 50), (docked.WorldRect.Min.X, stretched.WorldRect.Min.X));

        // Setting a world position must allow for the mirroring, or it would read back as another
        // place.
        docked.WorldPosition = new(300, 50);
        Assert.Equal(new Vector2(300, 50), docked.WorldPosition);
    }

    Button ButtonNamed(string name)
    {
        var button = new Button().On(name).Sized(300, 100);
        button.Clicked += () => calls.Add(name);
        return button;
    }

    /// <summary>
    /// Without a second point the pointer goes up where it went down, which makes a tap. Events are
    /// only posted here, so callers tick before they check.
    /// </summary>
    void Gesture(Vector2 from, Vector2? to = null)
    {
        app.Input.Post(new(InputKind.PointerDown, from));
        app.Input.Post(new(InputKind.PointerUp, to ?? from));
    }

    sealed class Probe(List<string> calls, string name) : Component
    {
        protected override void OnCreate() => calls.Add(name + ".create");
        protected override void OnEnable() => calls.Add(name + ".enable");
        protected override void OnStart() => calls.Add(name + ".start");
        protected override void OnUpdate() => calls.Add(name + ".update");
        protected override void OnDisable() => calls.Add(name + ".disable");
        protected override void OnDestroy() => calls.Add(name + ".destroy");
    }
}
