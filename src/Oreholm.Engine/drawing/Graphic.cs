namespace Oreholm.Engine;

/// <summary>A component that draws its node's rectangle while it is enabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Draws into the node's rectangle. Here, as everywhere in Skia, y grows downward.</summary>
    protected internal abstract void Draw(Painter painter, SKRect rect);

    /// <summary>The part of the rectangle through which nothing shows, so that what lies under it need not be drawn.</summary>
    internal virtual SKRect Covers(Painter painter, SKRect rect) => SKRect.Empty;
}

/// <summary>A graphic drawn anew each frame by a function: a plain fill, water, clouds.</summary>
public sealed class Drawing(Action<Painter, SKRect, SKColor> draw) : Graphic
{
    public static Drawing Fill(SKColor color) => new(static (painter, rect, color) => painter.Fill(rect, color)) { Color = color };

    protected internal override void Draw(Painter painter, SKRect rect) => draw(painter, rect, Color);
}
