/*
 * Paints the surfaces behind panels, bars and prizes, each as a lambda that draws on a canvas
 * within the rect it is given. Depth comes from layers: a darker shape goes down first and a
 * smaller one over it, so the order of the calls decides what stays visible. The bar fills share
 * one recipe, BarFill, and differ only in the colour they hand it.
 */
namespace Oreholm.Game;

/// <summary>The kit's surfaces. The white ones are tinted where they are used.</summary>
public static class Shapes
{
    static readonly SKColor White = SKColors.White;

    /// <summary>
    /// The lower nails keep 41 from the edge where the upper ones keep 29, which leaves room for
    /// the lip of 14. Each is centred on its point, hence half its size of 10 taken off x and y.
    /// </summary>
    public static readonly Shape Frame = new((canvas, rect) =>
    {
        canvas.Raised(rect, Look.Wood.Times(0.93f), radius: 42, lip: 14);
        // Nails in the corners.
        foreach (var x in (float[])[rect.Left + 27, rect.Right - 27])
            foreach (var y in (float[])[rect.Top + 29, rect.Bottom - 41])
                canvas.Round(SKRect.Create(x - 5, y - 5, 10, 10), 3, Look.DarkWood);
    });

    public static readonly Shape Rounded = new((canvas, rect) => canvas.Round(rect, 22, White));
    public static readonly Shape Capsule = new((canvas, rect) => canvas.Round(rect, 999, White));
    public static readonly Shape Sunken = new((canvas, rect) => canvas.Sunken(rect, White));
    public static readonly Shape Pill = new((canvas, rect) => canvas.Round(rect, 999, Look.Ink.WithAlpha(200)));
    public static readonly Shape Highlight = new((canvas, rect) =>
    {
        canvas.Round(rect.Inset(2), 22, Look.Gold.WithAlpha(40));
        canvas.Ring(rect, 20, 8, Look.Gold);
    });

    /// <summary>
    /// The inner radius is the outer one less the inset, 22 - 4 = 18, so the rim stays equally wide
    /// around the corners.
    /// </summary>
    public static readonly Shape Tag = new((canvas, rect) =>
    {
        canvas.Round(rect, 22, White.Times(0.7f));
        canvas.Round(rect.Inset(4), 18, White);
    });

    /// <summary>A row of a list, a tile of a shop.</summary>
    public static readonly Shape Card = new((canvas, rect) =>
    {
        // The face stops 9 above the bottom but 3 from the other sides, so this darker layer shows
        // as a thicker lower edge: on a card 100 high the face runs from 3 to 91.
        canvas.Round(rect, 24, White.Times(0.66f, 0.58f, 0.48f));
        canvas.Round(rect.Inset(3) with { Bottom = rect.Bottom - 9 }, 21, White);
    });

    /// <summary>A speech bubble or a tag, which stands on any ground.</summary>
    public static readonly Shape Bubble = new((canvas, rect) =>
    {
        canvas.Round(rect, 30, Look.Ink);
        canvas.Round(rect.Inset(Look.Outline), 24, White.Times(0.84f, 0.8f, 0.74f));
        canvas.Round(rect.Inset(Look.Outline) with { Bottom = rect.Bottom - 14 }, 24, White);
    });

    public static readonly Shape BarTrack = new((canvas, rect) =>
    {
        canvas.Round(rect, 999, Look.Ink);
        canvas.Round(rect.Inset(5), 999, Colors.Rgb(0x4a3444));
    });

    public static readonly Shape GreenFill = BarFill(Colors.Rgb(0x74d034)), GoldFill = BarFill(Colors.Rgb(0xffb52e));
    public static readonly Shape RedFill = BarFill(Look.Red), BlueFill = BarFill(Look.Blue.Lighter(0.15f));

    public static readonly Shape Badge = new((canvas, rect) =>
    {
        canvas.Round(rect, 999, Look.Ink);
        canvas.Round(rect.Inset(5), 999, Look.Red.Lighter(0.15f), Look.Red);
    });

    public static readonly Shape Shadow = new((canvas, rect) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(56) };
        canvas.DrawOval(rect, paint);
    });

    /// <summary>The shade that a list slides out from under.</summary>
    public static readonly Shape FootShade = new((canvas, rect) => canvas.Round(rect, 8, Look.Ink.WithAlpha(0), Look.Ink.WithAlpha(70)));

    /// <summary>Rays of light behind a prize.</summary>
    public static readonly Rays Rays = new(count: 12, spread: 16, (canvas, rect) =>
    {
        // Without positions the three colours are spaced evenly: in a rect 900 wide, alpha is 255
        // at the centre, 150 at 225 out and 0 from 450 on.
        using var fade = SKShader.CreateRadialGradient(
            new(rect.MidX, rect.MidY), rect.Width / 2, [White, White.WithAlpha(150), White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawOval(rect, paint);
    });

    static Shape BarFill(SKColor color) => new((canvas, rect) =>
    {
        canvas.Round(rect, 999, color.Lighter(0.3f), color.Times(0.85f));
        // The gloss keeps clear of the round ends: in a fill of 200 by 40 it starts 12 in and is
        // 176 by 6.4.
        canvas.Round(SKRect.Create(rect.Left + rect.Height * 0.3f, rect.Top + 4, rect.Width - rect.Height * 0.6f, rect.Height * 0.16f),
            9, White.WithAlpha(90));
    });
}
