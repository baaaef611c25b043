namespace Oreholm.Game;

/// <summary>The village's camera. It keeps some of a swipe's speed, and stays off the collectible half until its tutorial begins.</summary>
public sealed class SplineSnapping : RailCamera
{
    public const float OrdinaryVillageEnd = 0.99f, CollectibleVillageEnd = 2;

    /// <summary>Raised with the new target after each step of a swipe.</summary>
    public static readonly Signal<float> OnSplineUpdated = new();

    /// <summary>How fast a swipe's speed dies away.</summary>
    public float dampSpeed = 3;
    public bool snapOnDragEnd;

    /// <summary>Set by tutorials: swipes are ignored, but the camera still glides to its target.</summary>
    public bool blocked;

    /// <summary>The lowest and the highest position that are shown.</summary>
    public float rightSplineEnd, leftSplineEnd = OrdinaryVillageEnd;

    /// <summary>How fast the measure of a swipe's speed forgets: a pointer that rested before it let go flings nothing.</summary>
    const float MeasureRate = 25;
    const float UnitsPerNotch = 300;

    /// <summary>Positions swiped in this frame, however many reports the mouse made of them, and positions a second.</summary>
    float deltaX, speed;

    /// <summary>Where every visit begins.</summary>
    float start;

    public bool isDragging { get; private set; }

    public override void OnDragDelegate(PointerEvent pointer)
    {
        if (blocked) return;
        // The target may have run ahead, or far past a bound. A swipe takes hold of what is on screen.
        if (!isDragging) (positionOnSpline, speed, isDragging) = (positionOnSplineSmooth, 0, true);
        // The stretches differ in length, and the ground keeps to the pointer on all of them.
        var step = StepOf(pointer) * StretchAt(0) / StretchAt(positionOnSpline);
        deltaX += step;
        positionOnSpline = Math.Clamp(positionOnSpline + step, 0, LastPoint);
        OnSplineUpdated.Raise(positionOnSpline);
    }

    /// <summary>Whether swipes, as far as they may go now, can bring a point of the scenery this near the middle of the view.</summary>
    public bool CanBring(Vector2 point, float across)
    {
        float[] middles =
        [
            MiddleAt(rightSplineEnd).X, MiddleAt(leftSplineEnd).X,
            .. snapPositions.Where((_, stop) => stop > rightSplineEnd && stop < leftSplineEnd).Select(stop => stop.X),
        ];
        return point.X >= middles.Min() - across && point.X <= middles.Max() + across;
    }

    public override void SnapToClosest()
    {
        isDragging = false;
        if (snapOnDragEnd) positionOnSpline = MathF.Round(positionOnSpline);
    }

    public override void OnWheel(float notches)
    {
        if (blocked || isDragging) return;
        var from = Math.Clamp(positionOnSpline, rightSplineEnd, leftSplineEnd);
        (positionOnSpline, speed) = (from + notches * UnitsPerNotch / StretchAt(from), 0);
    }

    protected override void OnCreate()
    {
        start = positionOnSpline;
        base.OnCreate();
    }

    // Each visit begins at home, whatever the last one ended on.
    protected override void OnEnable()
    {
        var isOpen = UserProgress.Current.CollectibleVillageTutorialPassed || TutorialFlags.CltblVillageTutorialInProgress.Value;
        leftSplineEnd = isOpen ? CollectibleVillageEnd : OrdinaryVillageEnd;
        (positionOnSpline, isDragging, deltaX, speed) = (start, false, 0, 0);
        Show(start);
    }

    protected override void OnUpdate()
    {
        if (Clock.Delta <= 0) return;
        speed = isDragging || deltaX != 0 ? Toward(speed, deltaX / Clock.Delta, MeasureRate) : Toward(speed, 0, dampSpeed);
        deltaX = 0;
        // The glide carries the camera along with its target. Were it to follow, it would stop dead on the release and set off again.
        var glide = isDragging || blocked ? 0 : speed * Clock.Delta;
        var shown = (lerpSpeed > 0 && !isDragging ? Followed : positionOnSpline) + glide;
        positionOnSpline += glide;
        Show(Math.Min(Math.Max(shown, rightSplineEnd), leftSplineEnd));
    }

    float StretchAt(float position)
    {
        var from = Math.Clamp((int)position, 0, LastPoint - 1);
        return Vector2.Distance(snapPositions[from], snapPositions[from + 1]);
    }
}
