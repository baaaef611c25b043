namespace Oreholm.Driver;

// A target is a node's name, or a path of names such as "SettingsPopup/CloseButton" that may skip levels.
public sealed partial class Player
{
    const int DragSteps = 4;

    /// <summary>Sends touches in place of mouse events.</summary>
    public bool UsesTouch { get; set; }

    /// <summary>The time that passes with each tap and each release.</summary>
    public float GestureSeconds { get; set; } = FrameSeconds;

    /// <summary>Whether such a node is active.</summary>
    public bool Sees(string path) => Matches(path).Count > 0;

    /// <summary>Whether such a node is active, uncovered and, if it is a button, unlocked.</summary>
    public bool CanTap(string path) => Matches(path).Exists(CanTap);

    public bool CanTap(Node node) => node.ActiveInHierarchy && node.Get<Button>() is not { Interactable: false } && Reaches(node);

    /// <summary>The active node of that name; of several, the first that the pointer reaches.</summary>
    public Node Find(string path)
    {
        var matches = Matches(path);
        return matches.Find(Reaches) ?? matches.FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no \"{path}\" on screen.");
    }

    /// <summary>The text of the active labels at and below a node, joined by spaces.</summary>
    public string Reads(string path) =>
        string.Join(' ', Find(path).All<Label>().Where(label => label.IsRunning && label.Text != "").Select(label => label.Text));

    public Player Tap(string path, int times = 1)
    {
        for (var i = 0; i < times; i++) Tap(Find(path));
        return this;
    }

    /// <summary>Presses and releases within one frame. Fails when the target is covered or locked.</summary>
    public Player Tap(IElement target) => TapAt(Aim(target.Node));

    public Player TapAt(Vector2 point) => Post(InputKind.PointerDown, point).Post(InputKind.PointerUp, point).Frame(GestureSeconds);

    /// <summary>Taps a point several times. The taps share one long frame, which makes hours of play cheap.</summary>
    public Player Drum(Vector2 point, int times, float secondsEach)
    {
        for (var i = 0; i < times; i++) Post(InputKind.PointerDown, point).Post(InputKind.PointerUp, point);
        return Frame(times * secondsEach);
    }

    /// <summary>A whole drag within one long frame.</summary>
    public Player Flick(Vector2 from, Vector2 to, float seconds) =>
        Post(InputKind.PointerDown, from).Post(InputKind.PointerMove, to).Post(InputKind.PointerUp, to).Frame(seconds);

    /// <summary>Two taps that arrive within one frame.</summary>
    public Player DoubleTapAt(Vector2 first, Vector2 second) =>
        Post(InputKind.PointerDown, first).Post(InputKind.PointerUp, first).TapAt(second);

    public Player Hold(string path, double seconds) => Press(Find(path)).Wait(seconds).Release();

    public Player Drag(IElement from, IElement to) => Drag(from, to.Node.WorldRect.Center);

    public Player Drag(IElement from, Vector2 to) => Press(from).MoveTo(to).Release();

    public Player Press(IElement target) => PressAt(Aim(target.Node));

    public Player PressAt(Vector2 point) => Post(InputKind.PointerDown, point).Frame();

    public Player MoveTo(Vector2 point)
    {
        var from = App.Input.PointerPosition;
        for (var step = 1; step <= DragSteps; step++)
            Post(InputKind.PointerMove, Vector2.Lerp(from, point, step / (float)DragSteps)).Frame();
        return this;
    }

    public Player Release() => Post(InputKind.PointerUp, App.Input.PointerPosition).Frame(GestureSeconds);

    public Player TurnWheel(Vector2 point, float notches) => Post(new(InputKind.Wheel, point) { Notches = notches }).Frame();

    public Player PressKey(Key key) => HoldKey(key, seconds: 0);

    public Player HoldKey(Key key, double seconds) =>
        Post(new(InputKind.KeyDown) { Key = key }).Wait(seconds).Post(new(InputKind.KeyUp) { Key = key }).Frame();

    public Player Type(string text) => Post(new(InputKind.Text) { Text = text }).Frame();

    Player Post(InputKind kind, Vector2 point) => Post(new(kind, point) { IsTouch = UsesTouch });

    Player Post(InputEvent input)
    {
        App.Input.Post(input);
        return this;
    }

    /// <summary>
    /// Where to press a node. A player looks at a button that spends before clicking it where it has just come under the pointer,
    /// so is not taken for quick clicks that run on into it.
    /// </summary>
    Vector2 Aim(Node node)
    {
        var point = PointOn(node);
        if (node.GetInParents<Button>() is not { Spends: true } button || App.Input.IsAimedAt(button.Node)
            || !App.Input.WouldRepeat(point)) return point;
        WaitUntil(() => !App.Input.WouldRepeat(point));
        return PointOn(node);
    }

    Vector2 PointOn(Node node)
    {
        // A player scrolls to what they want, unless the list is locked.
        if (node.Parent?.GetInParents<ScrollView>() is { Vertical: true } list) list.Reveal(node);
        var point = node.WorldRect.Center;
        if (!Reaches(node))
            throw new InvalidOperationException(
                $"{node} can't be reached: the pointer lands on {App.Input.NodeAt(point)?.Path ?? "nothing"}.");
        return CanTap(node) ? point : throw new InvalidOperationException($"{node} is locked.");
    }

    bool Reaches(Node node)
    {
        var point = node.WorldRect.Center;
        return App.Root.LocalRect.Contains(point) && App.Input.NodeAt(point)?.IsWithin(node) == true;
    }

    List<Node> Matches(string path)
    {
        var (names, found) = (path.Split('/'), new List<Node>());
        Search(App.Root, 0);
        return found;

        void Search(Node node, int matched)
        {
            if (!node.Active) return;
            if (node.Name == names[matched] && ++matched == names.Length) found.Add(node);
            else for (var i = 0; i < node.Children.Count; i++) Search(node.Children[i], matched);
        }
    }
}
