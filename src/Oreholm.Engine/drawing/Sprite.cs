namespace Oreholm.Engine;

/// <summary>Something that an <see cref="Image"/> can show: baked art, or a <see cref="Shape"/>.</summary>
public abstract class Sprite
{
    public abstract void Draw(Painter painter, SKRect rect, SKColor tint);

    /// <summary>Draws only the left part, as a bar does.</summary>
    public virtual void DrawFilled(Painter painter, SKRect rect, SKColor tint, float amount)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(rect with { Right = rect.Left + rect.Width * amount });
        Draw(painter, rect, tint);
        painter.Canvas.Restore();
    }

    /// <summary>One of the picture's colours, for particles that break off it.</summary>
    public virtual SKColor Chip(int index) => SKColors.White;
}

/// <summary>A picture that is painted by code to whatever size it is shown at: a button's face, a panel, a bar.</summary>
public sealed class Shape(Action<SKCanvas, SKRect> paint) : Sprite
{
    public override void Draw(Painter painter, SKRect rect, SKColor tint)
    {
        var image = Raster(painter, rect);
        painter.Raster(image, SKRect.Create(image.Width, image.Height), rect.Location, tint);
    }

    // The shape's right end is moved in to where the fill stops, so a rounded bar stays rounded.
    public override void DrawFilled(Painter painter, SKRect rect, SKColor tint, float amount)
    {
        var image = Raster(painter, rect);
        var width = MathF.Round(image.Width * amount);
        var cap = MathF.Floor(MathF.Min(image.Height, width) / 2);
        painter.Raster(image, new SKRect(0, 0, width - cap, image.Height), rect.Location, tint);
        painter.Raster(image, new SKRect(image.Width - cap, 0, image.Width, image.Height),
            new SKPoint(rect.Left + (width - cap) / painter.PixelScale, rect.Top), tint);
    }

    public void Paint(SKCanvas canvas, SKRect rect) => paint(canvas, rect);

    SKImage Raster(Painter painter, SKRect rect) =>
        painter.Rasters.Get(this, rect.Size, static (shape, canvas, area) => shape.Paint(canvas, area));
}
