namespace Oreholm.Engine;

/// <summary>
/// Turns the host's queue of events into presses, clicks, drags and hovers on the scene tree. There is one pointer:
/// the mouse or the first finger. Because it is a queue, a press and a release within one frame are still a click.
/// </summary>
public sealed class InputSystem(App app)
{
    /// <summary>How far a press may wander, in units, before it is a drag.</summary>
    public const float DragThreshold = 18;

    /// <summary>How soon, in real seconds, a press on the spot of the one before it is a quick repeat of it.</summary>
    public const float RepeatSeconds = 0.5f;

    /// <summary>
    /// How near, in pixels of the window at the display's own scale, a press is on the spot of the one before it. A hand drifts
    /// that much in a quick double click, and a finger in quick taps; a move to another button goes farther.
    /// </summary>
    public const float RepeatPixels = 40;

    readonly Queue<InputEvent> queue = new();
    readonly List<Key> keys = [];
    readonly HashSet<Key> held = [];
    Node? pressed, dragged, hovered, passedOver, aimedAt;
    Vector2 pressPosition, lastDragPosition;
    double lastPressTime = double.NegativeInfinity;
    bool dragging, cancelling;

    /// <summary>How many units of the canvas a pixel of the window spans, at the display's own scale. Set as the canvas is fitted.</summary>
    public float UnitsPerPixel { get; internal set; } = 1;

    public Vector2 PointerPosition { get; private set; }
    public bool IsTouch { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool PointerWentDown { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 PointerMotion { get; private set; }

    /// <summary>Asks the host to hide the cursor and keep it in the window.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>The arrow keys that are held, as -1, 0 or 1 to the right and upward.</summary>
    public Vector2 Arrows => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    /// <summary>Notches that the wheel turned in this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>What was typed in this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The player pressed, released or typed in this frame.</summary>
    public bool PlayerActed { get; private set; }

    /// <summary>While it is set, the pointer reaches only the nodes that it lets through.</summary>
    public Predicate<Node>? Gate { get; set; }

    public void Post(InputEvent input) => queue.Enqueue(input);

    public bool KeyWentDown(Key key) => keys.Contains(key);

    /// <summary>The nearest node under a point that catches the pointer, unless the <see cref="Gate"/> keeps the pointer from it.</summary>
    public Node? NodeAt(Vector2 point) => TopmostAt(point) is { } node && Gate?.Invoke(node) != false ? node : null;

    /// <summary>The same, whatever the gate says.</summary>
    public Node? TopmostAt(Vector2 point) => HitTest.At(app.Root, point, passedOver);

    /// <summary>
    /// Has the press under way go on as if a node that has just come up over it were not there, so that a drag ends where it
    /// would have. The next press meets the node.
    /// </summary>
    public void PassOver(Node node)
    {
        if (IsPointerDown) passedOver = node;
    }

    /// <summary>The component of a kind that a press at this point would reach: how a drop finds its target.</summary>
    public T? Pick<T>(Vector2 point) where T : class => NodeAt(point)?.GetInParents<T>();

    /// <summary>
    /// Whether the latest press can be taken as meant for this node. It can't when it ends a run of quick presses, each on the spot
    /// of the one before, that reached something else: clicks that ran on into whatever they had brought up under the pointer.
    /// </summary>
    public bool IsAimedAt(Node node) => aimedAt == node;

    /// <summary>Whether a press at this point now would quickly repeat the last one, on its spot.</summary>
    public bool WouldRepeat(Vector2 point) => app.Clock.RealTime - lastPressTime < RepeatSeconds
        && Vector2.Distance(point, pressPosition) < RepeatPixels * UnitsPerPixel;

    /// <summary>Ends the press under way, if any, without a click.</summary>
    public void CancelPress()
    {
        if (IsPointerDown) Release(click: false);
    }

    internal void Dispatch()
    {
        (PointerWentDown, PlayerActed, Wheel, TypedText, PointerMotion) = (false, false, 0, "", default);
        keys.Clear();
        if (queue.Count == 0) return;
        while (queue.TryDequeue(out var input))
        {
            Handle(input);
            app.Scheduler.StartComponents();
        }
        Hover(IsTouch && !IsPointerDown ? null : HandlerAt<IHoverHandler>(NodeAt(PointerPosition)));
    }

    void Handle(InputEvent input)
    {
        PlayerActed |= input.Kind is not (InputKind.PointerMove or InputKind.Wheel);
        if (input.Kind == InputKind.KeyDown)
        {
            keys.Add(input.Key);
            held.Add(input.Key);
        }
        else if (input.Kind == InputKind.KeyUp) held.Remove(input.Key);
        else if (input.Kind == InputKind.Text) TypedText += input.Text;
        else
        {
            if (input.Kind == InputKind.PointerDown) CancelPress();
            IsTouch = input.IsTouch;
            Move(input.Position);
            if (input.Kind == InputKind.PointerDown) Press();
            else if (input.Kind == InputKind.PointerUp && IsPointerDown) Release(click: true);
            else if (input.Kind == InputKind.Wheel) Turn(input.Notches);
        }
    }

    int Axis(Key less, Key more) => (held.Contains(more) ? 1 : 0) - (held.Contains(less) ? 1 : 0);

    void Press()
    {
        (IsPointerDown, PointerWentDown) = (true, true);
        var repeats = WouldRepeat(PointerPosition);
        (pressPosition, lastDragPosition, lastPressTime) = (PointerPosition, PointerPosition, app.Clock.RealTime);
        var hit = NodeAt(PointerPosition);
        pressed = HandlerAt<IPressHandler>(hit);
        dragged = HandlerAt<IDragHandler>(hit);
        // A run of quick presses, each on the spot of the one before, is aimed only while all of it has reached one node.
        aimedAt = !repeats || aimedAt == pressed ? pressed : null;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void Move(Vector2 position)
    {
        if (position == PointerPosition) return;
        PointerMotion += position - PointerPosition;
        PointerPosition = position;
        if (dragged is null) return;
        if (!dragging)
        {
            if (Vector2.Distance(position, pressPosition) < DragThreshold) return;
            dragging = true;
            if (pressed != dragged) EndPress();
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
        lastDragPosition = position;
    }

    void Release(bool click)
    {
        (IsPointerDown, cancelling) = (false, !click);
        var clicked = click && pressed == HandlerAt<IPressHandler>(NodeAt(PointerPosition)) ? pressed : null;
        EndPress();
        Send<IPressHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (dragging) Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (dragged, dragging, cancelling, passedOver) = (null, false, false, null);
    }

    void EndPress()
    {
        var node = pressed;
        pressed = null;
        Send<IPressHandler>(node, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    void Turn(float notches)
    {
        Wheel += notches;
        Send<IWheelHandler>(HandlerAt<IWheelHandler>(NodeAt(PointerPosition)), (handler, _) => handler.OnWheel(notches));
    }

    void Hover(Node? node)
    {
        if (node == hovered) return;
        Send<IHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        hovered = node;
        Send<IHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    static Node? HandlerAt<T>(Node? node)
    {
        while (node is not null && !node.ComponentList.Exists(static component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    void Send<T>(Node? node, Action<T, PointerEvent> call)
    {
        if (node is null) return;
        var pointer = new PointerEvent(PointerPosition, PointerPosition - lastDragPosition, pressPosition, IsTouch) { Cancelled = cancelling };
        // Who is listening is settled first: one handler may hide the node that the next is on.
        foreach (var component in node.ComponentList.FindAll(static component => component is T && component.IsRunning))
            app.Log.Guard(() => call((T)(object)component, pointer));
    }
}
