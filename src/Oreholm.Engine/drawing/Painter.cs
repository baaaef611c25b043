namespace Oreholm.Engine;

/// <summary>
/// What graphics draw with. Nearly everything is a plain rectangle or a copy of a picture that was painted and tinted once
/// for its size on screen, which keeps a frame cheap even on software OpenGL.
/// </summary>
public sealed class Painter : IDisposable
{
    const int FlashSteps = 12;

    // How many sizes of a baked picture there are between one size and its double.
    const float StepsPerDoubling = 2;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    readonly SKPaint picturePaint = new(), fillPaint = new();
    readonly SKColorFilter?[] flashes = new SKColorFilter?[FlashSteps + 1];

    // Texts come and go; art is dearer to unpack, and comes back.
    readonly RasterCache painted = new(keptForFrames: 120), art = new(keptForFrames: 600);

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The fade that the node being drawn inherits.</summary>
    public float Alpha { get; internal set; }

    internal float Flash { get; set; }
    internal SKMatrix Matrix { get; set; }

    /// <summary>Whether the canvas keeps its picture from frame to frame, so that only what changed is painted on it.</summary>
    internal bool KeepsPicture { get; set; }

    // While measuring, nothing is painted: the pixels that would be are only noted.
    bool measuring;
    SKRect reach;

    public void Fill(SKRect rect, SKColor color)
    {
        Reach(rect);
        if (measuring) return;
        fillPaint.Color = color.Faded(Alpha);
        Canvas.DrawRect(rect, fillPaint);
    }

    public void Dispose()
    {
        picturePaint.Dispose();
        fillPaint.Dispose();
        painted.Dispose();
        art.Dispose();
        foreach (var flash in flashes) flash?.Dispose();
    }

    internal void BeginFrame(SKCanvas canvas, float pixelScale)
    {
        if (pixelScale != PixelScale) painted.Dispose();
        (Canvas, PixelScale) = (canvas, pixelScale);
        painted.BeginFrame(canvas);
        art.BeginFrame(canvas);
    }

    /// <summary>Draws baked art from the smallest of its copies that is at least as large as it is shown.</summary>
    internal void Draw(BakedPicture picture, SKRect target, SKColor tint)
    {
        Reach(target);
        if (measuring) return;
        var steps = MathF.Ceiling(MathF.Log2(MathF.Max(target.Width * PixelScale, 8) / picture.Width) * StepsPerDoubling);
        var scale = MathF.Min(1, MathF.Pow(2, steps / StepsPerDoubling));
        var raster = art.Get(picture, new(picture.Width, picture.Height), scale, tint,
            static (picture, canvas, area) => picture.Paint(canvas, area));
        Canvas.DrawImage(raster.Image, raster.Bounds, target, Smooth, PaintFor(tint.Alpha));
    }

    /// <summary>The picture of a shape or a text for this very pixel scale.</summary>
    internal Raster RasterOf<T>(T subject, SKSize size, SKColor tint, Action<T, SKCanvas, SKRect> paint) where T : class =>
        painted.Get(subject, size, PixelScale, tint, paint);

    /// <summary>Draws some of a <see cref="RasterOf"/>, pixel for pixel when nothing distorts it.</summary>
    internal void Draw(Raster raster, SKRect source, SKPoint corner, byte alpha)
    {
        var matrix = Matrix;
        var isUndistorted = matrix.SkewX == 0 && MathF.Abs(matrix.ScaleX - PixelScale) + MathF.Abs(matrix.ScaleY - PixelScale) < 1e-4f;
        if (isUndistorted)
        {
            var pixel = matrix.MapPoint(corner);
            // Halves all go one way, or two pieces of one picture could be pulled a pixel apart.
            corner += new SKPoint(
                (MathF.Floor(pixel.X + 0.51f) - pixel.X) / PixelScale, (MathF.Floor(pixel.Y + 0.51f) - pixel.Y) / PixelScale);
        }
        var target = SKRect.Create(corner.X, corner.Y, source.Width / PixelScale, source.Height / PixelScale);
        Reach(target);
        if (measuring) return;
        Canvas.DrawImage(raster.Image, source, target, isUndistorted ? Exact : Smooth, PaintFor(alpha));
    }

    /// <summary>Starts noting, in pixels, where the drawing that follows would paint, without painting it.</summary>
    internal void BeginMeasure() => (measuring, reach) = (true, SKRect.Empty);

    internal SKRect EndMeasure()
    {
        measuring = false;
        return reach;
    }

    void Reach(SKRect rect)
    {
        if (!measuring || rect.Width == 0 || rect.Height == 0) return;
        var pixels = Matrix.MapRect(rect.Standardized);
        reach = reach.IsEmpty ? pixels : SKRect.Union(reach, pixels);
    }

    SKPaint PaintFor(byte alpha)
    {
        var step = (int)(Flash * FlashSteps);
        picturePaint.ColorFilter = step == 0 ? null
            : flashes[step] ??= SKColorFilter.CreateBlendMode(SKColors.White.Faded(step / (float)FlashSteps), SKBlendMode.SrcATop);
        picturePaint.Color = SKColors.White.WithAlpha(alpha).Faded(Alpha);
        return picturePaint;
    }
}
