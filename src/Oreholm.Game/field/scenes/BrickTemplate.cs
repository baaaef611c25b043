/*
 * Builds the two things the field is made of, an empty cell and a block, which the hub calls for
 * through the method references it gets from FieldScene. Block places its parts with Part, adds
 * two animators, one for the body and one for the coin text, and hands them all to a
 * BrickController. Icon and box lie on top of each other in the body and start without a picture.
 */
using ColorType = Oreholm.Game.SetThemeColor.ColorType;

namespace Oreholm.Game;

/// <summary>A cell and a block. The hub gives them their size, so their parts are laid out in fractions of it.</summary>
public static class BrickTemplate
{
    /// <summary>
    /// Times are shares of the clip. Spawn holds a tall, thin pose, fades in from 0.15 to 0.25, and
    /// squashes from 0.33 on, which is 0.15 seconds into its 0.45. Merge's flash is down to zero at
    /// 0.4.
    /// </summary>
    static readonly (string, Clip)[] BlockClips =
    [
        ("Spawn", new(0.45f, t => t < 0.33f
            ? Pose.Rest.Scaled(0.85f, 1.15f).Faded(Ease.Between(t, 0.15f, 0.25f))
            : Motions.Squash.Curve(Ease.Between(t, 0.33f, 1)))),
        ("Land", new(0.3f, t => Pose.Rest.Scaled(1 + 0.12f * Ease.Wobble(t, 1.5f), 1 - 0.14f * Ease.Wobble(t, 1.5f)))),
        ("Open", new(0.35f, t => Pose.Rest.Scaled(0.5f + 0.5f * Ease.Back(t)).Moved(0, 26 * Ease.Arch(t)))),
        ("Merge", new(0.45f, t => Pose.Rest.Scaled(1 + 0.6f * Ease.Wobble(t, 1.5f)).Flashed(1 - t * 2.5f))),
        // A block pays every few seconds by itself, with a pulse.
        ("Blink", new(0.6f, t => Pose.Rest.Scaled(1 + 0.04f * Ease.Arch(t), 1 + 0.07f * Ease.Arch(t)).Flashed(0.18f * Ease.Arch(t)))),
        ("Lift", new(0.12f, t => Pose.Rest.Scaled(1 + 0.16f * Ease.Out(t)).Moved(0, 16 * t))),
    ];

    /// <summary>
    /// The hidden pill has the size and place of a block's countdown text, 132 by 44 at the bottom,
    /// and so serves as its plate.
    /// </summary>
    public static Node Cell() => new Node("Cell",
        Kit.Picture(Soil.Plot, "Plot").With(new SetThemeColor(ColorType.Sprite, 3)).Stretched(5),
        Kit.Pill(132, 44).Named("bgtimer").Docked(Anchor.Bottom).InFront(1).Hidden()).Entering(Motions.PopIn);

    public static BrickController Block()
    {
        // The clips move the Body alone, so highlight, shadows and texts keep still. Its pivot
        // lies low, at 0.2 of the height, so that a squash presses the block towards the ground.
        var node = new Node("Block",
            Kit.Picture(Shapes.Highlight, "Highlight").Stretched(3).Hidden().As(out var highlight),
            Part(Kit.Picture(Shapes.Shadow, "Ground"), 0.14f, 0.05f, 0.86f, 0.29f),
            Part(Kit.Picture(Shapes.Shadow, "Shadow"), 0.08f, -0.06f, 0.92f, 0.22f).Hidden().As(out var shadow),
            Part(new Node("Body",
                Kit.Picture(null, "Icon").Stretched().As(out var icon),
                Kit.Picture(null, "Box").Stretched().As(out var box)), 0.03f, 0.07f, 0.97f, 1.01f)
                .Pivoted(new(0.5f, 0.2f)).With(new Animator(BlockClips).As(out var animator)),
            Kit.Text(32).Named("Countdown").Sized(132, 44).Docked(Anchor.Bottom).InFront(Layers.Effects).Hidden().As(out var countdown),
            Kit.Text(38).Named("Coins").Tinted(Look.Yellow).Sized(220, 50).At(Anchor.Top, 0, -40).InFront(Layers.Effects)
                .With(new Animator(("Coin", Motions.FloatUp)) { Rest = Motions.Unseen }.As(out var coinAnimator)).As(out var coins));
        return node.Add(new BrickController
        {
            icon = icon,
            box = box,
            highlight = highlight.Node,
            shadow = shadow.Node,
            animator = animator,
            coinText = coins,
            countdown = countdown,
            coinAnimator = coinAnimator,
        });
    }

    /// <summary>
    /// Fractions run from the bottom left corner. The Body spans 0.03 to 0.97 across and up to
    /// 1.01, so on a cell of 200 it stands 2 above the top edge. The part's own type is returned,
    /// so that calls can be chained.
    /// </summary>
    static T Part<T>(T part, float left, float bottom, float right, float top) where T : IElement
    {
        (part.Node.AnchorMin, part.Node.AnchorMax) = (new(left, bottom), new(right, top));
        return part;
    }
}
