/*
 * Sends left, right and down through static signals, so listeners need not know whether a pointer
 * or the keyboard is in use. The pointer controller raises sides while dragging and settles the
 * rest on release; the keyboard one asks for its keys each frame.
 */
namespace Oreholm.Game;

/// <summary>Turns raw input into three commands, for whoever listens.</summary>
public abstract class InputController : Component
{
    public static readonly Signal Left = new(), Right = new(), Down = new();

    public static void OnLeft() => Left.Raise();

    public static void OnRight() => Right.Raise();

    public static void OnDown() => Down.Raise();
}

/// <summary>A drag or a short swipe to a side is that side, and a tap is down.</summary>
public sealed class PointerInputController : InputController, IPressHandler, IDragHandler
{
    public float swipeThreshold = 20, moveThreshold = 80;

    Vector2 lastMoveCallback;
    bool isMoved;

    public void OnPointerDown(PointerEvent pointer) => (isMoved, lastMoveCallback) = (false, pointer.Position);

    public void OnPointerClick(PointerEvent pointer)
    {
        // A drag that already gave a command must not end in another one. Otherwise 25 to the
        // right is a swipe, while exactly 20 is still a tap.
        if (isMoved) return;
        var distance = pointer.Position.X - pointer.PressPosition.X;
        if (distance > swipeThreshold) OnRight();
        else if (distance < -swipeThreshold) OnLeft();
        else OnDown();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Measured from the last command, so one long drag repeats: events at 85 and 165 each
        // raise Right.
        var distance = pointer.Position.X - lastMoveCallback.X;
        if (MathF.Abs(distance) < moveThreshold) return;
        if (distance > 0) OnRight();
        else OnLeft();
        (isMoved, lastMoveCallback) = (true, pointer.Position);
    }
}

/// <summary>The arrow keys.</summary>
public sealed class StandaloneInputController : InputController
{
    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Left)) OnLeft();
        if (Input.KeyWentDown(Key.Right)) OnRight();
        if (Input.KeyWentDown(Key.Down)) OnDown();
    }
}
