namespace Oreholm.Game;

/// <summary>A node that the pointer may reach, and the rectangle that is lit for it. The margin is added to its width and height.</summary>
public sealed record Aim(Node Node, Node Frame, float Margin)
{
    const float SmallMargin = 30, ButtonMargin = 60, CornerMargin = 120;

    /// <summary>False for what is only lit.</summary>
    public bool TakesPointer { get; init; } = true;

    public Aim OnlyLit => this with { TakesPointer = false };
    public Rect Window => Frame.WorldRect.Grow(Margin / 2);

    /// <summary>What the finger points at, and the middle of it.</summary>
    public Rect Target => (Node.IsWithin(Frame) ? Node : Frame).WorldRect;

    public Vector2 Point => Target.Center;

    public static Aim At(IElement target, float margin = SmallMargin) => new(target.Node, target.Node, margin);
    public static Aim AtButton(IElement button) => At(button, ButtonMargin);

    /// <summary>A close button or a tab.</summary>
    public static Aim AtCorner(IElement button) => At(button, CornerMargin);

    public static Aim InRow(IElement button, IElement row, float margin = SmallMargin) => new(button.Node, row.Node, margin);

    /// <summary>The light stays on the cell while the block falls or is dragged.</summary>
    public static Aim AtBlock(BrickController block, float margin = SmallMargin) =>
        new(block.Node, GameController.Instance.CellOf(block)!.emptyBrick, margin);
}
