namespace Oreholm.Game;

/// <summary>The bow's button, on the tap button's shoulder, and its arrows in flight.</summary>
public static class BowScene
{
    const int Arrows = 6;
    const float ArrowSeconds = 0.9f, Flight = 0.5f, ArcHeight = 330;

    static readonly Clip Shrink = new(0.25f, t => Pose.Rest.Scaled(1 - Ease.In(t)));

    public static ShotButtonController Build(MainScreen screen)
    {
        screen.Footer.Holding(
            new Node("BowTarget").Sized(130, 120).At(Anchor.Bottom, -30, 240).As(out var target),
            Kit.Button("ShotButton", ButtonFace.Gold, null, Kit.Icon(100).At(0, 6).As(out var bow))
                .Holding(Kit.Pill(92, 46).Captioned(32, out var arrows).At(Anchor.Bottom, 0, 2))
                .With(new Animator(("Show", Motions.PopIn), ("Hide", Shrink)).As(out var animator))
                .Sized(140, 150).At(Anchor.Bottom, 174, 238).Hidden().As(out var button),
            new Node("Arrows", [.. Enumerable.Range(0, Arrows).Select(_ => Kit.Icon("item_arrow", 120).Playing(Motions.Unseen))])
                .InFront(Layers.Effects).As(out var sky));
        button.IsSilent = true;

        var (shotSfx, hitSfx) = (PlaySfx.Of("bow_shot", 0.06f), PlaySfx.Of("arrow_hit", 0.06f));
        return new ShotButtonController
        {
            _shotButton = button,
            animator = animator,
            _shotCounterText = arrows,
            _imageBowType = bow,
            shotSfx = shotSfx,
            hitSfx = hitSfx,
            target = target,
            arrowEffect = point =>
            {
                // The one that has been out longest flies again.
                var arrow = sky.Children[0];
                arrow.BringToFront();
                arrow.WorldPosition = point;
                arrow.Play(Lob(button.Node.WorldPosition - point));
            },
        }.On("ShotButtonController", shotSfx, hitSfx);
    }

    // A high arc from the bow, nose first, and then stuck for a moment. The picture points up and to the right.
    static Clip Lob(Vector2 from) => new(ArrowSeconds, t =>
    {
        var flown = Ease.Between(t, 0, Flight);
        var heading = float.RadiansToDegrees(MathF.Atan2(-from.Y + ArcHeight * 4 * (1 - 2 * flown), -from.X));
        return Pose.Rest.Moved(from.X * (1 - flown), from.Y * (1 - flown) + ArcHeight * 4 * flown * (1 - flown))
            .Turned(heading - 45).Faded(1 - Ease.Between(t, 0.75f, 1));
    });
}
