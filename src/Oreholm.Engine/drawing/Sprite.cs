namespace Oreholm.Engine;

/// <summary>Something that an <see cref="Image"/> can show: baked art, or a <see cref="Shape"/>.</summary>
public abstract class Sprite
{
    public abstract void Draw(Painter painter, SKRect rect, SKColor tint);

    /// <summary>Draws a part of the picture, from the left or from the right.</summary>
    public virtual void DrawFilled(Painter painter, SKRect rect, SKColor tint, float amount, bool fromRight = false)
    {
        painter.Canvas.Save();
        var width = rect.Width * amount;
        painter.Canvas.ClipRect(fromRight ? rect with { Left = rect.Right - width } : rect with { Right = rect.Left + width });
        Draw(painter, rect, tint);
        painter.Canvas.Restore();
    }

    /// <summary>The part of a rectangle that the picture is drawn in.</summary>
    public virtual SKRect Bounds(SKRect rect) => rect;

    /// <summary>The part of a rectangle that the sprite would hide completely. It may answer with less.</summary>
    internal virtual SKRect Covers(Painter painter, SKRect rect, SKColor tint) => SKRect.Empty;

    /// <summary>One of the picture's colours, for particles that break off it.</summary>
    public virtual SKColor Chip(int index) => SKColors.White;
}

/// <summary>A picture that is painted by code to whatever size it is shown at: a button's face, a panel, a bar.</summary>
public sealed class Shape(Action<SKCanvas, SKRect> paint) : Sprite
{
    public override void Draw(Painter painter, SKRect rect, SKColor tint)
    {
        var raster = RasterFor(painter, rect, tint);
        painter.Draw(raster, raster.Bounds, rect.Location, tint.Alpha);
    }

    // The shape's far end is moved in to where the fill stops, so a rounded bar stays rounded.
    public override void DrawFilled(Painter painter, SKRect rect, SKColor tint, float amount, bool fromRight = false)
    {
        var raster = RasterFor(painter, rect, tint);
        var (whole, width) = (raster.Bounds, MathF.Round(raster.Bounds.Width * amount));
        var cap = MathF.Floor(MathF.Min(whole.Height, width) / 2);
        SKPoint At(float x) => new(rect.Left + (x - whole.Left) / painter.PixelScale, rect.Top);
        if (fromRight)
        {
            painter.Draw(raster, whole with { Left = whole.Right - width + cap }, At(whole.Right - width + cap), tint.Alpha);
            painter.Draw(raster, whole with { Right = whole.Left + cap }, At(whole.Right - width), tint.Alpha);
            return;
        }
        painter.Draw(raster, whole with { Right = whole.Left + width - cap }, At(whole.Left), tint.Alpha);
        painter.Draw(raster, whole with { Left = whole.Right - cap }, At(whole.Left + width - cap), tint.Alpha);
    }

    public void Paint(SKCanvas canvas, SKRect rect) => paint(canvas, rect);

    internal override SKRect Covers(Painter painter, SKRect rect, SKColor tint) =>
        SKMatrix.CreateScaleTranslation(1 / painter.PixelScale, 1 / painter.PixelScale, rect.Left, rect.Top)
            .MapRect(RasterFor(painter, rect, tint).Solid);

    Raster RasterFor(Painter painter, SKRect rect, SKColor tint) =>
        painter.RasterOf(this, rect.Size, tint, static (shape, canvas, area) => shape.Paint(canvas, area));
}

/// <summary>
/// Light spreading from the middle in even rays: a round glow seen through wedges. Turning it turns only the wedges, so it
/// is drawn as the glow upright, cut to the turned wedges, which costs much less than turning a picture of it.
/// </summary>
public sealed class Rays(int count, float spread, Action<SKCanvas, SKRect> glow) : Sprite
{
    public int Count => count;

    /// <summary>The angle that each ray spans, in degrees.</summary>
    public float Spread => spread;

    public override void Draw(Painter painter, SKRect rect, SKColor tint) => painter.Draw(this, rect, tint);

    internal void PaintGlow(SKCanvas canvas, SKRect rect) => glow(canvas, rect);

    /// <summary>The wedges for a rectangle, starting along its width and going round as angles do on screen.</summary>
    internal SKPath Wedges(SKRect rect)
    {
        using var path = new SKPathBuilder();
        for (var ray = 0; ray < count; ray++)
        {
            path.MoveTo(rect.MidX, rect.MidY);
            path.ArcTo(rect, ray * 360f / count, spread, forceMoveTo: false);
            path.Close();
        }
        return path.Detach();
    }
}
