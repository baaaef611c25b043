namespace Oreholm.Game;

/// <summary>What a step asks of the player. <see cref="Read"/> goes on at a tap anywhere.</summary>
public enum Gesture { Watch, Read, Tap, KeepTapping, Hold, Drag }

/// <summary>A node that the pointer may reach, and the rectangle that is lit for it. The margin is added to its width and height.</summary>
public sealed record Aim(Node Node, Node Frame, float Margin)
{
    const float SmallMargin = 30, ButtonMargin = 60, CornerMargin = 120;

    /// <summary>False for what is only lit.</summary>
    public bool TakesPointer { get; init; } = true;

    public Aim OnlyLit => this with { TakesPointer = false };
    public Rect Window => Frame.WorldRect.Grow(Margin / 2);

    /// <summary>Where the finger points.</summary>
    public Vector2 Point => (Node.IsWithin(Frame) ? Node : Frame).WorldRect.Center;

    public static Aim At(IElement target, float margin = SmallMargin) => new(target.Node, target.Node, margin);
    public static Aim AtButton(IElement button) => At(button, ButtonMargin);

    /// <summary>A close button or a tab.</summary>
    public static Aim AtCorner(IElement button) => At(button, CornerMargin);

    public static Aim InRow(IElement button, IElement row, float margin = SmallMargin) => new(button.Node, row.Node, margin);

    /// <summary>The light stays on the cell while the block falls or is dragged.</summary>
    public static Aim AtBlock(BrickController block, float margin = SmallMargin) =>
        new(block.Node, GameController.Instance.CellOf(block)!.emptyBrick, margin);
}

/// <summary>One thing to do or to see. The finger points at the first aim, and a drag goes from there to the second.</summary>
public sealed record Step(Gesture Gesture, string? Message, params Aim[] Aims)
{
    public Func<bool>? Until { get; init; }

    /// <summary>The step ends by itself after so long in sight.</summary>
    public float Seconds { get; init; } = float.PositiveInfinity;

    /// <summary>What must stay true for the step to be possible.</summary>
    public Func<bool>? Needs { get; init; }

    public Action? EachFrame { get; init; }
    public float FingerDelay { get; init; }

    /// <summary>Whether all but the aims is darkened.</summary>
    public bool Shaded { get; init; } = Aims.Length > 0;

    /// <summary>The popup that the step takes place in. It makes way for any other.</summary>
    public Popup? Popup { get; init; } = Aims.FirstOrDefault()?.Node.GetInParents<Popup>();

    public static Step Tap(Aim aim, string? message, Func<bool> until) => new(Gesture.Tap, message, aim) { Until = until };
    public static Step Drag(Aim from, Aim to, string message, Func<bool> until) => new(Gesture.Drag, message, from, to) { Until = until };
    public static Step Read(Aim aim, string message) => new(Gesture.Read, message, aim.OnlyLit);
    public static Step Pause(float seconds, string? message = null) => new(Gesture.Watch, message) { Seconds = seconds };
    public static Step Await(Func<bool> until, string? message = null) => new(Gesture.Watch, message) { Until = until };

    /// <summary>The others are only lit, for the message to talk about.</summary>
    public static Step Click(Aim button, string message, params Aim[] others) =>
        new(Gesture.Tap, message, [button, .. others.Select(aim => aim.OnlyLit)]) { Until = Cue.Clicked(button.Node.Require<Button>()) };

    /// <summary>Points at the "OkButton" of a popup that speaks for itself.</summary>
    public static Step Dismiss(Popup popup) =>
        Tap(Aim.At(popup.Node.Find("OkButton")!), null, () => !popup.IsVisible) with { Shaded = false, FingerDelay = 0.8f };
}

/// <summary>Turns an event into a condition for a step to wait on: true once it has happened.</summary>
public static class Cue
{
    public static Func<bool> Clicked(Button button) => Once<Action>(fire => fire, it => button.Clicked += it, it => button.Clicked -= it);
    public static Func<bool> Raised(Signal signal) => Once<Action>(fire => fire, signal.Add, signal.Remove);
    public static Func<bool> Raised<T>(Signal<T> signal) => Once<Action<T>>(fire => _ => fire(), signal.Add, signal.Remove);

    public static Func<bool> Raised<T1, T2>(Signal<T1, T2> signal) =>
        Once<Action<T1, T2>>(fire => (_, _) => fire(), signal.Add, signal.Remove);

    static Func<bool> Once<THandler>(Func<Action, THandler> wrap, Action<THandler> subscribe, Action<THandler> unsubscribe)
    {
        var happened = false;
        THandler handler = default!;
        subscribe(handler = wrap(() =>
        {
            happened = true;
            unsubscribe(handler);
        }));
        return () => happened;
    }
}
