namespace Oreholm.Game;

/// <summary>A camera that swipes on its node move along a path. Position 0 is its first point, 1 its second.</summary>
public abstract class RailCamera : Component, IDragHandler, IWheelHandler
{
    /// <summary>What the camera looks at. It is moved the other way.</summary>
    public required Node scenery;
    public required Vector2[] snapPositions;

    /// <summary>Where the camera is heading.</summary>
    public float positionOnSpline;

    /// <summary>Positions travelled by a swipe across the whole screen.</summary>
    public float swipeMultiplier = 1;

    /// <summary>How fast the camera follows.</summary>
    public float lerpSpeed = 3;

    /// <summary>Where the camera is.</summary>
    public float positionOnSplineSmooth { get; private set; }

    /// <summary>The point of the scenery that is in the middle of the view.</summary>
    public Vector2 Position => -scenery.Position;

    /// <summary>The nearest point of the path.</summary>
    public int currentCameraN => (int)MathF.Round(positionOnSplineSmooth);

    protected int LastPoint => snapPositions.Length - 1;

    /// <summary>Where the camera gets to in this frame on its way to <see cref="positionOnSpline"/>.</summary>
    protected float Followed => Toward(positionOnSplineSmooth, positionOnSpline, lerpSpeed);

    public abstract void OnDragDelegate(PointerEvent pointer);

    public abstract void SnapToClosest();

    public abstract void OnWheel(float notches);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDragDelegate(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => SnapToClosest();

    protected static float Toward(float from, float to, float rate) => float.Lerp(from, to, Math.Clamp(rate * Clock.Delta, 0, 1));

    // Scenery that is mirrored right to left moves the other way under the finger.
    protected float StepOf(PointerEvent pointer) =>
        swipeMultiplier * pointer.Delta.X / App.Width * (scenery.Parent is { MirrorsChildren: true } && Locale.IsRightToLeft ? -1 : 1);

    protected void Show(float position)
    {
        positionOnSplineSmooth = position;
        scenery.Position = -MiddleAt(position);
    }

    /// <summary>The point of the scenery that is in the middle of the view at a position of the path.</summary>
    protected Vector2 MiddleAt(float position)
    {
        var from = Math.Clamp((int)position, 0, LastPoint);
        var to = Math.Min(from + 1, LastPoint);
        return Vector2.Lerp(snapPositions[from], snapPositions[to], Math.Clamp(position - from, 0, 1));
    }

    protected override void OnCreate() => Show(positionOnSpline);
}

/// <summary>A camera that always comes to rest on a point of its path.</summary>
public sealed class CameraSnapRails : RailCamera
{
    /// <summary>Buttons that turn back and on. Each is locked while the camera can't go its way.</summary>
    public Button? backButton, onwardButton;

    public void Turn(float points) => positionOnSpline = Math.Clamp(positionOnSpline + points, 0, LastPoint);

    public override void OnDragDelegate(PointerEvent pointer) => Turn(-StepOf(pointer));

    public override void SnapToClosest() => positionOnSpline = MathF.Round(positionOnSpline);

    public override void OnWheel(float notches) => Turn(-MathF.Sign(notches));

    protected override void OnUpdate()
    {
        Show(Followed);
        if (backButton is not null) backButton.Interactable = positionOnSpline > 0;
        if (onwardButton is not null) onwardButton.Interactable = positionOnSpline < LastPoint;
    }
}
