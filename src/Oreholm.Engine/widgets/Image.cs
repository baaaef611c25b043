namespace Oreholm.Engine;

/// <summary>Shows a sprite. Baked art keeps its proportions inside the rectangle; a shape fills it.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How much of the picture shows, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Where the picture is drawn, within the node's rectangle. A picture is fitted in the middle, so y may grow either way.</summary>
    public Rect Drawn
    {
        get
        {
            var rect = Node.WorldRect;
            if (Sprite is null) return rect;
            var drawn = Sprite.Bounds(SKRect.Create(rect.Min.X, rect.Min.Y, rect.Width, rect.Height));
            return new(new(drawn.Left, drawn.Top), new(drawn.Right, drawn.Bottom));
        }
    }

    protected internal override Appearance Appearance => new(Sprite, Number: FillAmount, Color: Color);

    protected internal override void Draw(Painter painter, SKRect rect)
    {
        if (FillAmount >= 1) Sprite?.Draw(painter, rect, Color);
        else if (FillAmount > 0) Sprite?.DrawFilled(painter, rect, Color, FillAmount);
    }

    internal override SKRect Covers(Painter painter, SKRect rect) =>
        Sprite is not null && FillAmount >= 1 && Color.Alpha == 255 ? Sprite.Covers(painter, rect, Color) : SKRect.Empty;
}
