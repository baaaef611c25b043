/*
 * Paints the scenery behind the field. Build lays three looping clouds over one landscape, which
 * is painted from back to front: sky, two ranges of hills, ground. They all meet at the horizon,
 * where sky and hills end and the ground starts. Landscape and clouds both pass through Night, so
 * a change of theme tints them together.
 */
using ColorType = Oreholm.Game.SetThemeColor.ColorType;

namespace Oreholm.Game;

/// <summary>Sky, drifting clouds, hills and a cut through the ground. The theme's background colour turns it to night.</summary>
public static class Backdrop
{
    const float Tile = 36;

    static readonly Shape Landscape = new((canvas, rect) =>
    {
        // Canvas y grows downwards, so this lies GroundHeight above the bottom edge. The tall
        // range is drawn before the low one, which has to cover its foot.
        var horizon = rect.Bottom - MainScreen.GroundHeight;
        canvas.Round(rect with { Bottom = horizon }, 0, Colors.Rgb(0x45a3f2), Colors.Rgb(0xc4ecff));
        Hills(canvas, rect, horizon, height: 620, Colors.Rgb(0x93d3c2), seed: 1);
        Hills(canvas, rect, horizon, height: 330, Colors.Rgb(0x62b866), seed: 4);
        Ground(canvas, rect, horizon);
    });

    static readonly Shape Puff = new((canvas, rect) =>
    {
        // The three boxes share the bottom edge and overlap, so that they merge into one stepped
        // cloud.
        var step = rect.Height / 3;
        canvas.Round(rect with { Top = rect.Top + step * 1.7f }, 8, SKColors.White);
        canvas.Round(new(rect.Left + step, rect.Top + step * 0.8f, rect.Right - step * 1.6f, rect.Bottom), 8, SKColors.White);
        canvas.Round(new(rect.Left + step * 2, rect.Top, rect.MidX + step, rect.Bottom), 8, SKColors.White);
    });

    public static Node Build() => new Node("Background",
        Night(Kit.Picture(Landscape, "Landscape").Stretched()),
        Cloud(300, height: -350, seconds: 140, start: 0.15f),
        Cloud(220, height: -150, seconds: 190, start: 0.7f),
        Cloud(360, height: -520, seconds: 110, start: 0.85f)).Stretched();

    /// <summary>A cloud at a height below the top, which crosses the screen in some seconds from a share of the way.</summary>
    public static Image Cloud(float width, float height, float seconds, float start)
    {
        var cloud = Night(Kit.Picture(Puff, "Cloud")).Sized(width, width * 0.3f).At(Anchor.Top, 0, height);
        // The path is the screen's width plus the cloud's, so the jump back happens out of sight.
        // With a start of 0.7 and 190 seconds, the first jump comes after 0.3 of the loop, 57
        // seconds.
        return cloud.Playing(new(seconds, t =>
            Pose.Rest.Moved(((t + start) % 1 - 0.5f) * (App.Width + width), 0).Faded(0.8f), Loops: true));
    }

    static Image Night(Image image) => image.With(new SetThemeColor(ColorType.Background));

    static void Hills(SKCanvas canvas, SKRect rect, float horizon, float height, SKColor color, int seed)
    {
        using var paint = new SKPaint { Color = color };
        for (var x = rect.Left; x < rect.Right; x += Tile)
        {
            // Swell stays between 0.6 and 1. A height of 620 gives 372 to 620, which rounding to
            // whole tiles turns into 360 to 612.
            var swell = 0.8f + 0.13f * MathF.Sin(x / 170 + seed) + 0.07f * MathF.Sin(x / 61 + seed * 2);
            canvas.DrawRect(new SKRect(x, horizon - MathF.Round(height * swell / Tile) * Tile, x + Tile, horizon), paint);
        }
    }

    static void Ground(SKCanvas canvas, SKRect rect, float horizon)
    {
        using var paint = new SKPaint();
        for (var column = 0; column * Tile < rect.Width; column++)
        {
            for (var row = 0; horizon + row * Tile < rect.Bottom; row++)
            {
                // Noise lets grass reach into the second row here and there, for a ragged edge.
                // Stones start at the fifth row.
                var isGrass = row == 0 || (row == 1 && Noise.At(column) < 0.5f);
                var isStone = row > 3 && Noise.At(column, row, 1) < 0.035f;
                var color = Colors.Rgb(isGrass ? 0x6cc23au : isStone ? 0x7d6c68u : 0x7a4c2cu);
                // Each row down loses 1.4 percent of brightness, so row 10 has 0.86 of the top
                // row's.
                paint.Color = color.Times((0.93f + 0.14f * Noise.At(column, row)) * (1 - row * 0.014f));
                canvas.DrawRect(column * Tile, horizon + row * Tile, Tile, Tile, paint);
            }
        }
    }
}
