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

    readonly SKPaint picturePaint = new(), fillPaint = new(), scratchPaint = new();

    // Where art is painted as its copy would be, when it is not worth one.
    SKBitmap? scratch;
    SKCanvas? scratchCanvas;
    SKImage? scratchImage;

    // Shared by every painter, and by the copies of art that are made with their flash.
    static readonly SKColorFilter?[] Flashes = [null, .. Enumerable.Range(1, FlashSteps)
        .Select(step => SKColorFilter.CreateBlendMode(SKColors.White.Faded(step / (float)FlashSteps), SKBlendMode.SrcATop))];

    // Texts come and go; art is dearer to unpack, and comes back.
    readonly RasterCache painted = new(keptForFrames: 120), art = new(keptForFrames: 600), fitted = new(keptForFrames: 300);
    readonly TurnedRays turnedRays = new();

    // The wedges of the rays last cut here, while they are drawn in the same rectangle. A sprite is shared by every app and
    // may be drawn on several threads at once, so what is made for one drawing of it is kept by the painter.
    (Rays Rays, SKRect Rect, SKPath Path)? wedges;

    // Art seen once where it is drawn, and not yet copied for it: let go as often as the copies are.
    readonly HashSet<object> sightings = [];
    const int MostSightings = 1024, MostFittedInFrame = 2;
    int fittedInFrame;

    // Copies of art for their place on screen are for the many small pictures, and for large ones that stand still, which
    // are repainted in many pieces under what moves over them; large moving art would need a new copy in every frame.
    const float LargestFitted = 192 * 192, LargestStillFitted = 768 * 768;
    const long FittedPixels = 4 << 20;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The fade that the node being drawn inherits.</summary>
    public float Alpha { get; internal set; }

    internal float Flash { get; set; }
    internal SKMatrix Matrix { get; set; }

    /// <summary>Whether what is drawn has been moving lately, so that a copy of it for whole pixels serves.</summary>
    internal bool Moving { get; set; }

    /// <summary>Set once moving art has been drawn on whole pixels, which it stands on no longer when it rests.</summary>
    internal bool Snapped { get; set; }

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
        scratchPaint.Dispose();
        ReleaseScratch();
        painted.Dispose();
        art.Dispose();
        fitted.Dispose();
        turnedRays.Dispose();
        wedges?.Path.Dispose();
    }

    internal void BeginFrame(SKCanvas canvas, float pixelScale)
    {
        if (pixelScale != PixelScale) painted.Dispose();
        (Canvas, PixelScale) = (canvas, pixelScale);
        painted.BeginFrame(canvas);
        art.BeginFrame(canvas);
        turnedRays.BeginFrame();
        if (fitted.BeginFrame(canvas, FittedPixels) || sightings.Count > MostSightings) sightings.Clear();
        fittedInFrame = 0;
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
        if (Canvas.Context is null
            && (Matrix.SkewX == 0 && Matrix.SkewY == 0 ? FittedFor(raster, Matrix.MapRect(target)) : TurnedFor(raster, target))
                is var (copied, size, corner))
        {
            Snapped |= Moving;
            var image = MayCopy(copied, size)
                ? fitted.Get(copied, size, 1, SKColors.White, static (copied, canvas, area) =>
                {
                    using var paint = new SKPaint { ColorFilter = Flashes[copied.Flash] };
                    copied.Paint(canvas, area, paint);
                }).Image
                : Scratch(copied, size);
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, SKRect.Create(size), SKRect.Create(corner, size), Exact, PaintFor(tint.Alpha, flashed: false));
            Canvas.Restore();
            return;
        }
        Canvas.DrawImage(raster.Image, raster.Bounds, target, Smooth, PaintFor(tint.Alpha));
    }

    /// <summary>
    /// Art that is not worth a copy is painted as a copy would be, and copied from there: resampled in place, it would round
    /// otherwise, and what the window keeps would depend on what happened to be copied when it was drawn.
    /// </summary>
    SKImage Scratch(CopiedArt copied, SKSize size)
    {
        if (scratch is null || scratch.Width < size.Width || scratch.Height < size.Height)
        {
            var (width, height) = ((int)Math.Max(size.Width, scratch?.Width ?? 64), (int)Math.Max(size.Height, scratch?.Height ?? 64));
            ReleaseScratch();
            scratch = new SKBitmap(width, height);
            scratchCanvas = new SKCanvas(scratch);
            using var pixels = scratch.PeekPixels();
            scratchImage = SKImage.FromPixels(pixels);
        }
        var area = SKRect.Create(size.Width, size.Height);
        scratchCanvas!.Save();
        scratchCanvas.ClipRect(area);
        scratchCanvas.Clear(SKColors.Transparent);
        scratchPaint.ColorFilter = Flashes[copied.Flash];
        copied.Paint(scratchCanvas, area, scratchPaint);
        scratchCanvas.Restore();
        return scratchImage!;
    }

    void ReleaseScratch()
    {
        scratchImage?.Dispose();
        scratchCanvas?.Dispose();
        scratch?.Dispose();
        (scratchImage, scratchCanvas, scratch) = (null, null, null);
    }

    /// <summary>Art resampled for its pixels, and its flash: what a copy of it holds.</summary>
    abstract record CopiedArt(Raster Source, int Flash)
    {
        /// <summary>Paints the art resampled into the area of its copy.</summary>
        public abstract void Paint(SKCanvas canvas, SKRect area, SKPaint paint);
    }

    /// <summary>
    /// On the processor, resampling art costs much more than copying it: art is resampled once for the pixels that it
    /// covers, to an eighth of one, and copied from then on. Something that bobs or pulses comes back to the same eighths.
    /// What is moving is copied for whole pixels, flash and all, so that a drift or a pulse soon finds the copies it needs.
    /// </summary>
    (CopiedArt Art, SKSize Size, SKPoint Corner)? FittedFor(Raster raster, SKRect pixels)
    {
        if (Matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 }) return null;
        var steps = Moving ? 1 : 8;
        // Moving art stands on whole pixels, so that its copies don't differ by where in a pixel it starts.
        var corner = Moving ? new SKPoint(MathF.Round(pixels.Left), MathF.Round(pixels.Top))
            : new SKPoint(MathF.Floor(pixels.Left), MathF.Floor(pixels.Top));
        var (x, y) = (Steps(pixels.Left - corner.X), Steps(pixels.Top - corner.Y));
        var (width, height) = (Steps(pixels.Width), Steps(pixels.Height));
        var size = new SKSize(MathF.Ceiling(x + width), MathF.Ceiling(y + height));
        if (size.Width * size.Height > (Moving ? LargestFitted : LargestStillFitted) || width <= 0 || height <= 0) return null;
        return (new FittedArt(raster, x, y, width, height, FlashStep), size, corner);

        float Steps(float pixels) => MathF.Round(pixels * steps) / steps;
    }

    // What is drawn only once is not worth a copy, and a scene that scrolls would make a new one of each art a frame.
    bool MayCopy(object key, SKSize size) =>
        fitted.Has(key, size) || !(sightings.Add(key) || fitted.Pixels > FittedPixels || ++fittedInFrame > MostFittedInFrame);

    sealed record FittedArt(Raster Source, float X, float Y, float Width, float Height, int Flash) : CopiedArt(Source, Flash)
    {
        public override void Paint(SKCanvas canvas, SKRect area, SKPaint paint) =>
            canvas.DrawImage(Source.Image, Source.Bounds, SKRect.Create(area.Left + X, area.Top + Y, Width, Height), Smooth, paint);
    }

    /// <summary>
    /// Art that swings or rocks is copied too, from pictures of it turned by whole steps, between which its corners move at
    /// most a pixel. It is copied with its middle on whole pixels.
    /// </summary>
    (CopiedArt Art, SKSize Size, SKPoint Corner)? TurnedFor(Raster raster, SKRect target)
    {
        var m = Matrix;
        var (across, down) = (new SKPoint(m.ScaleX, m.SkewY), new SKPoint(m.SkewX, m.ScaleY));
        var isTurnedOnly = MathF.Abs(across.X * down.X + across.Y * down.Y) < 1e-3f * across.Length * down.Length;
        if (!Moving || !isTurnedOnly || m.Persp0 != 0 || m.Persp1 != 0 || across.X * down.Y - across.Y * down.X <= 0)
            return null;
        var (width, height) = (MathF.Round(target.Width * across.Length), MathF.Round(target.Height * down.Length));
        var radius = new SKPoint(width, height).Length / 2;
        if (width < 1 || height < 1) return null;
        var step = (int)MathF.Round(MathF.Atan2(across.Y, across.X) * radius);
        var (cos, sin) = (MathF.Abs(MathF.Cos(step / radius)), MathF.Abs(MathF.Sin(step / radius)));
        var size = new SKSize(MathF.Ceiling(width * cos + height * sin) + 2, MathF.Ceiling(width * sin + height * cos) + 2);
        if (size.Width * size.Height > LargestFitted) return null;
        var middle = m.MapPoint(target.MidX, target.MidY);
        var corner = new SKPoint(MathF.Round(middle.X - size.Width / 2), MathF.Round(middle.Y - size.Height / 2));
        return (new TurnedArt(raster, step, width, height, FlashStep), size, corner);
    }

    sealed record TurnedArt(Raster Source, int Step, float Width, float Height, int Flash) : CopiedArt(Source, Flash)
    {
        public override void Paint(SKCanvas canvas, SKRect area, SKPaint paint)
        {
            canvas.Save();
            canvas.Translate(area.MidX, area.MidY);
            canvas.RotateRadians(Step / (new SKPoint(Width, Height).Length / 2));
            canvas.DrawImage(Source.Image, Source.Bounds, SKRect.Create(-Width / 2, -Height / 2, Width, Height), Smooth, paint);
            canvas.Restore();
        }
    }

    int FlashStep => (int)(Flash * FlashSteps);

    /// <summary>Draws rays turned as the matrix turns them: their glow stays upright, and only the wedges that cut it turn.</summary>
    internal void Draw(Rays rays, SKRect rect, SKColor tint)
    {
        Reach(rect);
        if (measuring) return;
        var glow = RasterOf(rays, rect.Size, tint, static (rays, canvas, area) => rays.PaintGlow(canvas, area));
        var matrix = Matrix;
        var middle = matrix.MapPoint(rect.MidX, rect.MidY);
        var (across, down) = (new SKPoint(matrix.ScaleX, matrix.SkewY).Length / PixelScale,
            new SKPoint(matrix.SkewX, matrix.ScaleY).Length / PixelScale);
        var size = new SKSize(glow.Bounds.Width * across, glow.Bounds.Height * down);
        var target = SKRect.Create(middle.X - size.Width / 2, middle.Y - size.Height / 2, size.Width, size.Height);
        var isExact = MathF.Abs(across - 1) + MathF.Abs(down - 1) < 1e-3f;
        if (isExact) target.Location = new(MathF.Round(target.Left), MathF.Round(target.Top));
        var degrees = float.RadiansToDegrees(MathF.Atan2(matrix.SkewY, matrix.ScaleX));
        if (Canvas.Context is null && isExact && matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY > 0
            && turnedRays.TryDraw(Canvas, rays, glow.Image, degrees, target.Location, PaintFor(tint.Alpha)))
            return;
        Canvas.Save();
        Canvas.ClipPath(WedgesOf(rays, rect), SKClipOperation.Intersect, antialias: true);
        Canvas.ResetMatrix();
        Canvas.DrawImage(glow.Image, glow.Bounds, target, isExact ? Exact : Smooth, PaintFor(tint.Alpha));
        Canvas.Restore();
    }

    SKPath WedgesOf(Rays rays, SKRect rect)
    {
        if (wedges is { } kept && kept.Rays == rays && kept.Rect == rect) return kept.Path;
        wedges?.Path.Dispose();
        wedges = (rays, rect, rays.Wedges(rect));
        return wedges.Value.Path;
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

    SKPaint PaintFor(byte alpha, bool flashed = true)
    {
        picturePaint.ColorFilter = flashed ? Flashes[FlashStep] : null;
        picturePaint.Color = SKColors.White.WithAlpha(alpha).Faded(Alpha);
        return picturePaint;
    }
}
