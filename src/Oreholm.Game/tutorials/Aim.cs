namespace Oreholm.Game;

/// <summary>A node that the pointer may reach, and the rectangle that is lit for it, whose own edge the rim is drawn on.</summary>
public sealed record Aim(Node Node, Node Frame)
{
    /// <summary>False for what is only lit.</summary>
    public bool TakesPointer { get; init; } = true;

    public Aim OnlyLit => this with { TakesPointer = false };

    /// <summary>
    /// The frame, and whole what stands over its edge: its texts, as a harvest's amount, and the pictures that it holds, as a
    /// balance's icon, a plot's marker or the price tag that a plot's price is written on. Each is taken in wherever its loops
    /// carry it, as the amount bobs with its bubble, and clear of the rim, which lies this far in over the window's edge.
    /// Not a unit more: a wider window shows what lies behind, and its rim cuts into the neighbours.
    /// </summary>
    public Rect Window(float rimInside)
    {
        var frame = Frame.WorldRect;
        var texts = Frame.All<Label>().Where(label => label is { IsRunning: true, Text.Length: > 0 })
            .Select(label => label.Node.Swept(label.TextRect));
        var pictures = Frame.All<Image>().Where(picture => picture is { IsRunning: true, Sprite: not null })
            .Select(picture => picture.Node.Swept(picture.Drawn));
        return texts.Concat(pictures).Where(drawn => drawn.Overlaps(frame) && drawn.Union(frame) != frame)
            .Aggregate(frame, (window, drawn) => window.Union(drawn.Grow(rimInside)));
    }

    /// <summary>What the finger points at, and the middle of it.</summary>
    public Rect Target => (Node.IsWithin(Frame) ? Node : Frame).WorldRect;

    public Vector2 Point => Target.Center;

    public static Aim At(IElement target) => new(target.Node, target.Node);

    public static Aim InRow(IElement button, IElement row) => new(button.Node, row.Node);

    /// <summary>The light stays on the cell while the block falls or is dragged.</summary>
    public static Aim AtBlock(BrickController block) => new(block.Node, GameController.Instance.CellOf(block)!.emptyBrick);
}
