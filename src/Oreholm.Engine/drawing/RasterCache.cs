namespace Oreholm.Engine;

/// <summary>Pictures painted once for their size on screen, and let go when they have not been drawn for some frames.</summary>
sealed class RasterCache(int keptForFrames) : IDisposable
{
    Dictionary<(object Subject, SKSizeI Size, SKColor Tint), Raster> recent = [], older = [];
    GRContext? graphicsCard;
    int frames;

    /// <summary>How many pixels the pictures kept hold.</summary>
    public long Pixels { get; private set; }

    /// <summary>
    /// Starts a frame, and tells whether the pictures not drawn for a while were let go: every so many frames, and as soon as
    /// they hold more than so many pixels, so that what was drawn on another screen makes room for what is drawn now.
    /// </summary>
    public bool BeginFrame(SKCanvas canvas, long mostPixels = long.MaxValue)
    {
        graphicsCard = canvas.Context as GRContext;
        if (++frames % keptForFrames != 0 && (Pixels <= mostPixels || older.Count == 0)) return false;
        Empty(older);
        (recent, older) = (older, recent);
        return true;
    }

    /// <summary>Whether a subject's picture of so many pixels is at hand.</summary>
    public bool Has(object subject, SKSize pixels)
    {
        var key = (subject, SizeOf(pixels, 1), SKColors.White);
        return recent.ContainsKey(key) || older.ContainsKey(key);
    }

    /// <summary>A subject's tinted picture. The painting function works in units of which the scale gives the pixels.</summary>
    public Raster Get<T>(T subject, SKSize units, float scale, SKColor tint, Action<T, SKCanvas, SKRect> paint) where T : class
    {
        var size = SizeOf(units, scale);
        var key = (subject, size, Tint: tint.WithAlpha(255));
        if (recent.TryGetValue(key, out var raster)) return raster;
        if (!older.Remove(key, out raster))
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            surface.Canvas.Scale(scale);
            paint(subject, surface.Canvas, SKRect.Create(size.Width / scale, size.Height / scale));
            if (key.Tint != SKColors.White) surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);
            raster = new Raster(surface, graphicsCard);
            Pixels += (long)size.Width * size.Height;
        }
        return recent[key] = raster;
    }

    static SKSizeI SizeOf(SKSize units, float scale) =>
        new(Math.Max(1, (int)MathF.Round(units.Width * scale)), Math.Max(1, (int)MathF.Round(units.Height * scale)));

    public void Dispose()
    {
        Empty(recent);
        Empty(older);
    }

    void Empty(Dictionary<(object, SKSizeI, SKColor), Raster> rasters)
    {
        foreach (var raster in rasters.Values)
        {
            Pixels -= (long)raster.Image.Width * raster.Image.Height;
            raster.Image.Dispose();
        }
        rasters.Clear();
    }
}

/// <summary>One painted picture. Where there is a graphics card, only the card keeps its pixels.</summary>
sealed class Raster
{
    const int WidestRim = 64;

    public Raster(SKSurface painted, GRContext? graphicsCard)
    {
        using (var pixels = painted.PeekPixels()) Solid = FindSolid(pixels);
        Image = painted.Snapshot();
        Bounds = SKRect.Create(Image.Width, Image.Height);
        if (graphicsCard is null || Image.ToTextureImage(graphicsCard, mipmapped: false, budgeted: false) is not { } texture) return;
        Image.Dispose();
        Image = texture;
    }

    public SKImage Image { get; }
    public SKRect Bounds { get; }

    /// <summary>The pixels inside the rim, if nothing shows through any of them.</summary>
    public SKRect Solid { get; }

    static SKRect FindSolid(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var rim = 0;
        for (var y = 0; y < height - rim && rim <= WidestRim; y++)
            for (var x = rim; x < width - rim && y >= rim; x++)
                if (bytes[y * stride + x * 4 + 3] != 255) rim = 1 + Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y));
        return rim <= WidestRim && rim * 2 < Math.Min(width, height) ? new SKRect(rim, rim, width - rim, height - rim) : SKRect.Empty;
    }
}
