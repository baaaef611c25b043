namespace Oreholm.Game;

/// <summary>The hand that acts a step's gesture out.</summary>
public sealed class TutorialFinger : Component
{
    const float HandSize = 160, DragSeconds = 1.7f;

    // The least room beside a caption for the finger to point into, and how far into a corner of its target it may point.
    const float BesideRoom = 50, CornerInset = 26;

    static readonly Vector2 Tip = new(0.1f, 0.93f), Aside = new(18, -18), Press = new(22, -26);
    static readonly Shape Circle = new((canvas, rect) => canvas.Ring(rect, 999, 9, SKColors.White));
    static readonly Clip Nudge = new(0.8f, t => Pose.Rest.Moved(0, -22 * Ease.Arch(t)), Loops: true);

    readonly Node hand = Kit.Icon("icon_finger", HandSize).Named("Hand").Pivoted(Tip).At(Aside.X, Aside.Y).Node;
    readonly Node ripple = Kit.Picture(Circle, "Ripple").Sized(130).At(Aside.X, Aside.Y).Node;
    readonly Node arrow = Kit.Icon("icon_upgrade", 90).At(0, -110).Playing(Nudge).Node;
    Step? shown;

    public Gesture Gesture => shown?.Gesture ?? Gesture.Watch;

    /// <summary>Where the finger points, and where its drag ends.</summary>
    public Vector2 From { get; private set; }

    public Vector2 To { get; private set; }

    /// <summary>
    /// Shows the step's gesture, with the hand where it hides least of the texts on screen, of the pictures on what it points at,
    /// and of the message.
    /// </summary>
    public void Show(Step? step, IReadOnlyList<Rect> texts, Rect? message = null)
    {
        if (!ReferenceEquals(step, shown)) Act(shown = step);
        if (!Active) return;
        var point = step!.Aims[0].Point;
        // It comes from the side on which there is room, and is out of the way while the player carries something.
        var turns = Gesture is not (Gesture.Drag or Gesture.Read);
        var side = new Vector2(turns && point.X > App.Width - HandSize - Aside.X ? -1 : 1, turns && point.Y < HandSize - Aside.Y ? -1 : 1);
        (From, Node.Scale) = Gesture == Gesture.Read ? (point, side) : Clear(step, InView(step, texts, message), point, side);
        To = Gesture == Gesture.Drag ? step.Aims[1].Point : From;
        Node.WorldPosition = From;
        Node.Alpha = Gesture == Gesture.Drag && Input.IsPointerDown ? 0 : 1;
    }

    /// <summary>
    /// The texts, the message, and but for a drag the pictures on the aims, such as a button's icon or a close button's cross. What the
    /// hand points at counts for more than its neighbours do.
    /// </summary>
    List<(Rect Rect, float Weight)> InView(Step step, IReadOnlyList<Rect> texts, Rect? message)
    {
        const float Own = 4, Message = 2;
        var target = step.Aims[0].Target;
        List<(Rect, float)> kept = [.. texts.Select(text => (text, text.Overlaps(target) ? Own : 1))];
        if (message is { } box) kept.Add((box, Message));
        // A dragged thing is taken by its middle.
        if (Gesture == Gesture.Drag) return kept;
        foreach (var aim in step.Aims)
            kept.AddRange(aim.Node.All<Image>().Where(image => image is { Sprite: ArtSprite, Node.ActiveInHierarchy: true })
                .Select(image => image.Node.WorldRect.Intersect(aim.Target)).Where(rect => rect.Width > 0 && rect.Height > 0)
                .Select(rect => (rect, Own)));
        return kept;
    }

    /// <summary>
    /// Of the places on the target and the sides on which the hand stays on screen, those where it hides least of what is kept in
    /// view. The middle of the target and the preferred side come first; a tap may also go beside a caption that the middle is on,
    /// or into a corner of the target, with the hand outside it.
    /// </summary>
    (Vector2 Tip, Vector2 Side) Clear(Step step, List<(Rect Rect, float Weight)> kept, Vector2 point, Vector2 side)
    {
        if (kept.Count == 0) return (point, side);
        var drag = Gesture == Gesture.Drag;
        Vector2[] turns = [side, side * new Vector2(1, -1), side * new Vector2(-1, 1), -side];
        List<Vector2> tips = [point];
        List<(Vector2 Tip, Vector2 Side)> places = [];
        var target = step.Aims[0].Target;
        if (!drag)
        {
            foreach (var (caption, _) in kept.Where(kept => kept.Rect.Grow(BesideRoom / 2).Contains(point)))
            {
                if (target.Max.X - caption.Max.X >= BesideRoom) tips.Add(point with { X = (caption.Max.X + target.Max.X) / 2 });
                if (caption.Min.X - target.Min.X >= BesideRoom) tips.Add(point with { X = (target.Min.X + caption.Min.X) / 2 });
            }
            // The fingertip just inside a corner, and the hand outside, beginning with the corner that it would hang from.
            var inset = Vector2.Min(new(CornerInset), target.Size / 4);
            foreach (var turn in turns)
            {
                var corner = target.Center + (target.Size / 2 - inset) * new Vector2(turn.X, -turn.Y);
                places.Add((corner - Aside * turn, turn));
            }
        }

        var screen = Node.Parent!.WorldRect;
        var (best, least) = ((point, side), float.PositiveInfinity);
        foreach (var (tip, turn) in tips.SelectMany(tip => turns.Select(turn => (tip, turn))).Concat(places))
        {
            var hands = drag ? [HandAt(tip, turn), HandAt(step.Aims[1].Point, turn)] : new[] { HandAt(tip, turn) };
            if (Array.Exists(hands, hand => hand.Intersect(screen) != hand)) continue;
            var hidden = hands.Sum(hand => kept.Where(it => hand.Overlaps(it.Rect)).Sum(it => hand.Intersect(it.Rect).Area * it.Weight));
            if (hidden < least) (best, least) = ((tip, turn), hidden);
        }
        return best;
    }

    /// <summary>Where the hand reaches when its tip is at the point, pressing included.</summary>
    static Rect HandAt(Vector2 point, Vector2 side)
    {
        var (low, high) = (Aside - Tip * HandSize + Press * Vector2.UnitY, Aside + (Vector2.One - Tip) * HandSize + Press * Vector2.UnitX);
        var (a, b) = (point + low * side, point + high * side);
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnAttach() => Node.Holding(ripple, hand, arrow);

    /// <summary>The hand comes down early in each round, and stays down for a part of it.</summary>
    static Clip Pressing(float seconds, float upAt) => new(seconds, t =>
    {
        var lift = 1 - Ease.In(Ease.Between(t, 0, 0.2f)) + Ease.InOut(Ease.Between(t, upAt, 1));
        return Pose.Rest.Moved(Press.X * lift, Press.Y * lift).Scaled(0.92f + 0.12f * lift);
    }, Loops: true);

    static Clip Rippling(float seconds) => new(seconds, t =>
        Pose.Rest.Scaled(0.3f + Ease.Out(Ease.Between(t, 0.2f, 1))).Faded(t < 0.2f ? 0 : 1 - Ease.Between(t, 0.3f, 0.9f)), Loops: true);

    void Act(Step? step)
    {
        Active = Gesture != Gesture.Watch;
        if (!Active) return;
        arrow.Active = Gesture == Gesture.Read;
        hand.Active = !arrow.Active;
        ripple.Active = hand.Active && Gesture != Gesture.Drag;

        var (seconds, upAt) = Gesture switch
        {
            Gesture.KeepTapping => (0.36f, 0.3f),
            Gesture.Hold => (2f, 0.85f),
            Gesture.Drag => (DragSeconds, 0.82f),
            _ => (0.95f, 0.35f),
        };
        hand.Play(Pressing(seconds, upAt));
        ripple.Play(Rippling(seconds));
        Node.Play(Gesture == Gesture.Drag ? new(DragSeconds, Dragging, Loops: true) : Motions.FadeIn, step!.FingerDelay);
    }

    Pose Dragging(float t)
    {
        // The node's turn to a side turns its motion too.
        var way = (To - From) * Node.Scale * Ease.InOut(Ease.Between(t, 0.22f, 0.78f));
        return Pose.Rest.Moved(way.X, way.Y).Faded(Ease.Between(t, 0, 0.08f) - Ease.Between(t, 0.9f, 1));
    }
}
