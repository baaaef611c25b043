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

    float deltaX;

    public bool isDragging { get; private set; }

    public override void OnDragDelegate(PointerEvent pointer)
    {
        if (blocked) return;
        // The target may have run ahead, or far past a bound. A swipe takes hold of what is on screen.
        if (!isDragging) positionOnSpline = positionOnSplineSmooth;
        (isDragging, deltaX) = (true, StepOf(pointer));
        positionOnSpline = Math.Clamp(positionOnSpline + deltaX, 0, LastPoint);
        OnSplineUpdated.Raise(positionOnSpline);
    }

    public override void SnapToClosest()
    {
        isDragging = false;
        if (snapOnDragEnd) positionOnSpline = MathF.Round(positionOnSpline);
    }

    protected override void OnEnable()
    {
        var isOpen = UserProgress.Current.CollectibleVillageTutorialPassed || TutorialFlags.CltblVillageTutorialInProgress.Value;
        leftSplineEnd = isOpen ? CollectibleVillageEnd : OrdinaryVillageEnd;
        (positionOnSpline, isDragging, deltaX) = (positionOnSplineSmooth, false, 0);
    }

    protected override void OnUpdate()
    {
        if (!isDragging && !blocked) positionOnSpline += deltaX;
        // It dies away under a resting pointer too, or a swipe that had stopped would be flung on its release.
        deltaX = Toward(deltaX, 0, dampSpeed);
        var shown = lerpSpeed > 0 && !isDragging ? Followed : positionOnSpline;
        Show(Math.Min(Math.Max(shown, rightSplineEnd), leftSplineEnd));
    }
}
