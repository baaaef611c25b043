namespace Oreholm.Engine;

/// <summary>Where the canvas lies in a window: as large as fits, and centred.</summary>
public readonly record struct Viewport(SKRect Pixels, float PixelScale)
{
    public static Viewport Fit(Vector2 screen, int width, int height)
    {
        var scale = MathF.Min(width / screen.X, height / screen.Y);
        var size = screen * scale;
        return new(SKRect.Create(MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), size.X, size.Y), scale);
    }

    public Vector2 ToCanvas(float x, float y) => new Vector2(x - Pixels.Left, Pixels.Bottom - y) / PixelScale;
}
