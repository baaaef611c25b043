namespace Oreholm.Engine;

/// <summary>Shapes and texts painted once for their size on screen, and let go when they have not been drawn for a while.</summary>
sealed class RasterCache : IDisposable
{
    const int SweepInterval = 120;

    Dictionary<(object Subject, int Width, int Height), SKImage> recent = [], older = [];
    float scale;
    int frames;

    public void BeginFrame(float pixelScale)
    {
        if (pixelScale != scale) Dispose();
        scale = pixelScale;
        if (++frames % SweepInterval != 0) return;
        Empty(older);
        (recent, older) = (older, recent);
    }

    /// <summary>The picture of a subject at a size in units. The painting function works in units too.</summary>
    public SKImage Get<T>(T subject, SKSize size, Action<T, SKCanvas, SKRect> paint) where T : class
    {
        var key = (Subject: (object)subject, Width: Pixels(size.Width), Height: Pixels(size.Height));
        if (recent.TryGetValue(key, out var image)) return image;
        if (!older.Remove(key, out image))
        {
            using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(scale);
            paint(subject, surface.Canvas, SKRect.Create(key.Width / scale, key.Height / scale));
            image = surface.Snapshot();
        }
        return recent[key] = image;
    }

    public void Dispose()
    {
        Empty(recent);
        Empty(older);
    }

    int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale));

    static void Empty(Dictionary<(object, int, int), SKImage> images)
    {
        foreach (var image in images.Values) image.Dispose();
        images.Clear();
    }
}
