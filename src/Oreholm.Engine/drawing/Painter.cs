namespace Oreholm.Engine;

/// <summary>
/// What graphics draw with. Nearly everything is a tinted picture or a plain rectangle, which keeps a frame cheap even
/// on software OpenGL: anything more elaborate is painted once into a <see cref="RasterCache"/>.
/// </summary>
public sealed class Painter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions Flat = new(SKFilterMode.Linear);

    readonly SKPaint picturePaint = new(), fillPaint = new();
    readonly Dictionary<(SKColor Tint, int Flash), SKColorFilter> filters = [];

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>The fade that the node being drawn inherits.</summary>
    public float Alpha { get; internal set; }

    internal float Flash { get; set; }
    internal SKMatrix Matrix { get; set; }
    internal RasterCache Rasters { get; } = new();

    public void Fill(SKRect rect, SKColor color)
    {
        fillPaint.Color = color.Faded(Alpha);
        Canvas.DrawRect(rect, fillPaint);
    }

    /// <summary>Draws a picture that was made larger than it is shown.</summary>
    public void Picture(SKImage image, SKRect source, SKRect target, SKColor tint) =>
        Canvas.DrawImage(image, source, target, Smooth, PaintFor(tint));

    /// <summary>Draws a picture that was made for this very pixel scale, on whole pixels when nothing distorts it.</summary>
    internal void Raster(SKImage image, SKRect source, SKPoint corner, SKColor tint)
    {
        var matrix = Matrix;
        if (matrix.SkewX == 0 && MathF.Abs(matrix.ScaleX - PixelScale) + MathF.Abs(matrix.ScaleY - PixelScale) < 1e-4f)
        {
            var pixel = matrix.MapPoint(corner);
            // Halves all go one way, or two pieces of one picture could be pulled a pixel apart.
            corner += new SKPoint((MathF.Floor(pixel.X + 0.51f) - pixel.X) / PixelScale, (MathF.Floor(pixel.Y + 0.51f) - pixel.Y) / PixelScale);
        }
        var target = SKRect.Create(corner.X, corner.Y, source.Width / PixelScale, source.Height / PixelScale);
        Canvas.DrawImage(image, source, target, Flat, PaintFor(tint));
    }

    public void Dispose()
    {
        picturePaint.Dispose();
        fillPaint.Dispose();
        Rasters.Dispose();
        foreach (var filter in filters.Values) filter.Dispose();
    }

    SKPaint PaintFor(SKColor tint)
    {
        const int FlashSteps = 12;
        var key = (Tint: tint.WithAlpha(255), Flash: (int)(Flash * FlashSteps));
        SKColorFilter? filter = null;
        if (key != (SKColors.White, 0) && !filters.TryGetValue(key, out filter))
        {
            var white = key.Flash / (float)FlashSteps;
            var keep = (1 - white) / 255;
            filters[key] = filter = SKColorFilter.CreateColorMatrix(
            [
                tint.Red * keep, 0, 0, 0, white,
                0, tint.Green * keep, 0, 0, white,
                0, 0, tint.Blue * keep, 0, white,
                0, 0, 0, 1, 0,
            ]);
        }
        picturePaint.ColorFilter = filter;
        picturePaint.Color = SKColors.White.WithAlpha(tint.Alpha).Faded(Alpha);
        return picturePaint;
    }
}
