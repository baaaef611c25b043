namespace Oreholm.Engine;

/// <summary>A component that draws its node's rectangle while it is enabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>
    /// All that the picture depends on besides its node's place, size and fade. A window repaints a graphic only when this
    /// differs from what it was when the graphic was last drawn, so a graphic that can't say is drawn anew in every frame.
    /// </summary>
    protected internal virtual Appearance Appearance => new(this, Number: Clock.Frame);

    /// <summary>Draws into the node's rectangle. Here, as everywhere in Skia, y grows downward.</summary>
    protected internal abstract void Draw(Painter painter, SKRect rect);

    /// <summary>The part of the rectangle through which nothing shows, so that what lies under it need not be drawn.</summary>
    internal virtual SKRect Covers(Painter painter, SKRect rect) => SKRect.Empty;
}

/// <summary>What a graphic's picture is made from, compared field by field: objects by their own equality.</summary>
public readonly record struct Appearance(object? What, object? How = null, double Number = 0, double Other = 0, SKColor Color = default);

/// <summary>A graphic drawn by a function: a plain fill, the sea, a cloud.</summary>
public sealed class Drawing(Action<Painter, SKRect, SKColor> draw) : Graphic
{
    public static Drawing Fill(SKColor color) =>
        new(static (painter, rect, color) => painter.Fill(rect, color)) { Color = color, State = Still };

    /// <summary>A number that changes whenever what the function draws does, apart from its colour and place. Without one,
    /// the drawing is taken to change in every frame.</summary>
    public Func<double>? State { get; init; }

    /// <summary>For a drawing that depends on nothing but its colour and its place.</summary>
    public static double Still() => 0;

    protected internal override Appearance Appearance =>
        State is null ? new(this, Number: Clock.Frame) : new(this, Number: State(), Color: Color);

    protected internal override void Draw(Painter painter, SKRect rect) => draw(painter, rect, Color);
}
