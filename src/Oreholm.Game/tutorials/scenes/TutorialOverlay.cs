namespace Oreholm.Game;

/// <summary>How a step looks: a shade with lit windows in it, a finger, and the mascot's message where it covers neither.</summary>
public sealed class TutorialOverlay : Component
{
    const float MessageHeight = 236, FingerRoom = 150, Gap = 44, CornerRadius = 34, ShadeSeconds = 0.2f;

    // How far the rim is drawn outside its window.
    const float RimReach = 18;

    // The rim's ink is this wide. It lies over the window's edge, where it rounds the plain cut of the shade.
    const float RimWidth = 16;

    /// <summary>How far a window's rim lies in over its edge.</summary>
    public const float RimInside = 6;

    // The arrow that points up at a thing to read hangs lower than a finger does, and the mascot's hat must clear it.
    const float ArrowRoom = 180;

    static readonly Shape Rim = new((canvas, rect) =>
    {
        canvas.Ring(rect, CornerRadius + 4, RimWidth, Look.Ink);
        canvas.Ring(rect.Inset(4), CornerRadius, 8, Look.Yellow);
    });

    static readonly Clip Glow = new(1.2f, t => Pose.Rest.Flashed(0.15f + 0.15f * Ease.Wave(t)), Loops: true);

    readonly List<Rect> windows = [], lit = [], cut = [];
    int cuts;
    List<Rect> texts = [];
    readonly Node shade, rims = new Node("Windows").Stretched();
    readonly Node message, mascot, goOn;
    readonly Label text;
    Step? shown;

    public TutorialOverlay()
    {
        shade = new Drawing(DrawShade) { State = Holes }.On("Shade").Tinted(Look.Ink.WithAlpha(150)).Stretched().Hidden().Node;
        shade.Alpha = 0;
        message = Kit.Bubble(
            Kit.Heading(42).Wrapping().Stretched(272, 16, 30, 28).As(out text),
            Kit.Icon("mascot", 280).At(Anchor.Left, 116, 22).As(out var beaver),
            Kit.Plaque(520, 62, Kit.Text(32).Translating("Tutorial.GoOn").Stretched(16, 0, 16, 0)).At(Anchor.Bottom, 110, -14)
                .Playing(Motions.Pulse).As(out var hint)).Named("Message").Sized(1000, MessageHeight).Mirroring().Hidden().Node;
        (mascot, goOn) = (beaver.Node, hint.Node);
    }

    public TutorialFinger Finger { get; } = new TutorialFinger().On("Finger").Hidden();

    /// <summary>The step on screen.</summary>
    public Step? Shown => shown;

    /// <summary>What is lit.</summary>
    public IReadOnlyList<Rect> Windows => rims.Active ? windows : [];

    /// <summary>Called in every frame of a step, so that all follows the aims wherever they are.</summary>
    public void Show(Step? step)
    {
        rims.Active = step is { Aims.Length: > 0 };
        if (rims.Active) Light(step!);
        else texts.Clear();
        Rect? box = null;
        if (step?.Message is not null)
        {
            message.WorldPosition = new(App.Width / 2, MessageY(step));
            box = message.WorldRect.Union(mascot.WorldRect);
        }
        Finger.Show(step, texts, box);
        if (ReferenceEquals(step, shown)) return;

        if (step?.Message is { } term && term != shown?.Message)
        {
            text.Translating(term);
            message.Play(Motions.SpringOpen);
            mascot.Play(Motions.Squash, delay: 0.1f);
        }
        (shown, message.Active, goOn.Active) = (step, step?.Message is not null, step?.Gesture == Gesture.Read);
    }

    protected override void OnAttach() => Node.Holding(shade, rims, message, Finger.InFront(Layers.Finger));

    protected override void OnUpdate()
    {
        shade.Alpha = Math.Clamp(shade.Alpha + (shown is { Shaded: true } ? 1 : -1) * Clock.RealDelta / ShadeSeconds, 0, 1);
        shade.Active = shade.Alpha > 0;
    }

    void Light(Step step)
    {
        windows.Clear();
        lit.Clear();
        foreach (var aim in step.Aims)
        {
            var target = aim.Window(RimInside);
            var window = target.Intersect(Node.WorldRect.Grow(-8));
            // Windows that touch become one.
            for (var i = windows.Count - 1; i >= 0; i--)
            {
                if (!windows[i].Overlaps(window)) continue;
                (window, target) = (window.Union(windows[i]), target.Union(lit[i]));
                windows.RemoveAt(i);
                lit.RemoveAt(i);
                i = windows.Count;
            }
            windows.Add(window);
            lit.Add(target);
        }

        texts = TextsUnder(step);
        for (var i = 0; i < windows.Count; i++) windows[i] = ClearOf(texts, windows[i], lit[i]);

        while (rims.Children.Count < windows.Count) rims.AddChild(Kit.Picture(Rim, "Window").Playing(Glow));
        for (var i = 0; i < rims.Children.Count; i++)
        {
            var rim = rims.Children[i];
            rim.Active = i < windows.Count;
            if (rim.Active) (rim.Size, rim.WorldPosition) = (Vector2.Round(windows[i].Grow(RimWidth - RimInside).Size), windows[i].Center);
        }
    }

    /// <summary>The texts that the step's screen or popup shows under the overlay. A block's gold and the like, in front, pass.</summary>
    List<Rect> TextsUnder(Step step)
    {
        static bool IsUnder(Node? node) =>
            node is null || (node.SortingOrder is { } order ? order < Layers.Tutorial : IsUnder(node.Parent));
        return [.. (step.Popup?.Node ?? App.Current.Root).All<Label>()
            .Where(label => label is { IsRunning: true, Text.Length: > 0, Node.SortingOrder: null })
            .Where(label => !label.Node.IsWithin(Node) && IsUnder(label.Node))
            .Select(label => label.TextRect)];
    }

    /// <summary>
    /// The window with each side drawn in, as far as the lit target allows, wherever its rim would cross a text that stands outside it.
    /// </summary>
    static Rect ClearOf(List<Rect> texts, Rect window, Rect target)
    {
        var (min, max) = (window.Min, window.Max);
        foreach (var text in texts)
        {
            if (!new Rect(min, max).Grow(RimReach).Overlaps(text)) continue;
            if (text.Center.Y < min.Y) min.Y = MathF.Max(min.Y, MathF.Min(target.Min.Y, text.Max.Y + RimReach));
            else if (text.Center.Y > max.Y) max.Y = MathF.Min(max.Y, MathF.Max(target.Max.Y, text.Min.Y - RimReach));
            else if (text.Center.X < min.X) min.X = MathF.Max(min.X, MathF.Min(target.Min.X, text.Max.X + RimReach));
            else if (text.Center.X > max.X) max.X = MathF.Min(max.X, MathF.Max(target.Max.X, text.Min.X - RimReach));
        }
        return new(min, max);
    }

    /// <summary>Below all that is lit where there is room; otherwise as little above the target as leaves every window in sight.</summary>
    float MessageY(Step step)
    {
        const float Half = MessageHeight / 2, Caption = 380;
        if (step.Aims.Length == 0) return Caption;

        var bottom = float.MaxValue;
        foreach (var window in windows) bottom = MathF.Min(bottom, window.Min.Y);
        var room = step.Gesture == Gesture.Read ? ArrowRoom : FingerRoom;
        if (bottom - room - MessageHeight >= Gap) return bottom - room - Half;

        // A tapping hand may have to come from above, to leave what it points at in view.
        var top = step.Gesture is Gesture.Tap or Gesture.KeepTapping ? step.Aims[0].Target.Max.Y : step.Aims[0].Point.Y;
        var foot = top + FingerRoom + Gap;
        for (var pass = 0; pass < windows.Count; pass++)
            foreach (var window in windows)
                if (window.Max.Y + Gap > foot && window.Min.Y - Gap < foot + MessageHeight) foot = window.Max.Y + Gap;
        return foot + Half;
    }

    // The shade is painted again only when its holes have moved.
    double Holes()
    {
        if (windows.SequenceEqual(cut)) return cuts;
        cut.Clear();
        cut.AddRange(windows);
        return ++cuts;
    }

    void DrawShade(Painter painter, SKRect rect, SKColor color)
    {
        painter.Canvas.Save();
        foreach (var window in windows)
        {
            // The rim hides the corners of a plain rectangle, which is far cheaper to cut out than a rounded one.
            var hole = window.Grow(-2);
            var cut = SKRect.Create(rect.Left + hole.Min.X, rect.Bottom - hole.Max.Y, hole.Width, hole.Height);
            painter.Canvas.ClipRect(cut, SKClipOperation.Difference);
        }
        painter.Fill(rect, color);
        painter.Canvas.Restore();
    }
}
