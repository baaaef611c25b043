namespace Oreholm.Engine;

/// <summary>Where the canvas lies in a window: as large as fits, and centred.</summary>
public readonly record struct Viewport(SKRect Pixels, float PixelScale)
{
    public static Viewport Fit(Vector2 screen, int width, int height)
    {
        var scale = ScaleToFit(screen, width, height);
        var size = screen * scale;
        return new(SKRect.Create(MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), size.X, size.Y), scale);
    }

    /// <summary>The pixels of a window that a unit of the canvas spans when it is fitted in it.</summary>
    public static float ScaleToFit(Vector2 screen, float width, float height) => MathF.Min(width / screen.X, height / screen.Y);

    public Vector2 ToCanvas(float x, float y) => new Vector2(x - Pixels.Left, Pixels.Bottom - y) / PixelScale;
}
