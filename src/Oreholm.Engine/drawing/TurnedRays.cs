namespace Oreholm.Engine;

/// <summary>
/// Pictures of rays at the angles of one turn from ray to ray, each made the first time it is shown, so that turning
/// rays on the processor are copied instead of cut anew in every frame. A ray is its own mirror, so pictures of half the
/// angles serve, the others being drawn flipped. They are let go when the rays have not been drawn for a while.
/// </summary>
sealed class TurnedRays : IDisposable
{
    // Between two pictures the tips move at most about a pixel; rays too large for the memory allowed are cut every frame.
    const float TipStep = 1;
    const long MostBytes = 16 << 20;
    const int KeptForFrames = 120;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly Dictionary<(Rays Rays, SKImage Glow), Turns> kept = [];
    readonly List<(Rays, SKImage)> unused = [];
    long frame;

    sealed class Turns(SKImage?[] pictures)
    {
        public SKImage?[] Pictures { get; } = pictures;
        public long DrawnAt { get; set; }
    }

    public void BeginFrame()
    {
        frame++;
        foreach (var (key, turns) in kept)
            if (frame - turns.DrawnAt > KeptForFrames) unused.Add(key);
        foreach (var key in unused) Release(key);
        unused.Clear();
    }

    /// <summary>
    /// Draws the glow cut to the rays turned by an angle, upright with its corner on whole pixels. False when the rays
    /// are too large to keep pictures of.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, Rays rays, SKImage glow, float degrees, SKPoint corner, SKPaint paint)
    {
        var (period, spread) = (360f / rays.Count, rays.Spread);
        var radius = MathF.Max(glow.Width, glow.Height) / 2f;
        var steps = (int)MathF.Ceiling(float.DegreesToRadians(period / 2) * radius / TipStep);
        if ((long)(steps + 1) * glow.Width * glow.Height * 4 > MostBytes) return false;
        if (!kept.TryGetValue((rays, glow), out var turns))
            kept[(rays, glow)] = turns = new Turns(new SKImage?[steps + 1]);
        turns.DrawnAt = frame;

        // The pictures run over half a turn from ray to ray, from the angle whose mirror image is itself.
        var first = Modulo(-spread / 2, period / 2);
        var angle = Modulo(degrees - first, period);
        var flipped = angle > period / 2;
        // The mirror image, top to bottom, of rays turned by an angle is the rays turned by minus the angle and the spread.
        if (flipped) angle = Modulo(-degrees - spread - first, period);
        var step = (int)MathF.Round(angle / (period / 2) * steps);
        var picture = turns.Pictures[step] ??= Paint(rays, glow, first + step * (period / 2) / steps);

        canvas.Save();
        canvas.ResetMatrix();
        canvas.Translate(corner.X, corner.Y);
        if (flipped) canvas.Scale(1, -1, 0, glow.Height / 2f);
        canvas.DrawImage(picture, 0, 0, Exact, paint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        foreach (var key in kept.Keys.ToList()) Release(key);
    }

    static SKImage Paint(Rays rays, SKImage glow, float degrees)
    {
        using var surface = SKSurface.Create(new SKImageInfo(glow.Width, glow.Height));
        var canvas = surface.Canvas;
        canvas.RotateDegrees(degrees, glow.Width / 2f, glow.Height / 2f);
        using var wedges = rays.Wedges(SKRect.Create(glow.Width, glow.Height));
        canvas.ClipPath(wedges, SKClipOperation.Intersect, antialias: true);
        canvas.ResetMatrix();
        canvas.DrawImage(glow, 0, 0, Exact);
        return surface.Snapshot();
    }

    void Release((Rays, SKImage) key)
    {
        foreach (var picture in kept[key].Pictures) picture?.Dispose();
        kept.Remove(key);
    }

    static float Modulo(float value, float by) => (value % by + by) % by;
}
