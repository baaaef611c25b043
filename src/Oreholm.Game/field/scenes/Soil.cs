namespace Oreholm.Game;

/// <summary>The field's ground. It is painted once, in greys that the theme tints, and stays quiet so that the blocks stand out.</summary>
public static class Soil
{
    const float Grain = 12;

    /// <summary>Undug earth: layers, roots that hang from the top, and pebbles.</summary>
    public static readonly Shape Bed = new((canvas, rect) =>
    {
        canvas.Sunken(rect, Grey(0.72f));
        canvas.Save();
        canvas.ClipRect(rect.Inset(8));
        var (columns, rows) = ((int)(rect.Width / Grain), (int)(rect.Height / Grain));
        for (var layer = 0; layer < 6; layer++)
        {
            for (var x = 0; x <= columns; x++)
                Patch(x, 8 + layer * rows / 6 + (int)(2 * MathF.Sin(x / 7f + layer * 2)), 1, 4 + layer % 2 * 2, Grey(0.66f));
        }
        for (var i = 0; i < 130; i++)
            Patch((int)(Noise.At(i, 1) * columns), (int)(Noise.At(i, 2) * rows), 1, 1, Grey(i % 2 == 0 ? 0.6f : 0.8f));
        for (var root = 0; root < 7; root++)
            Root(5 + root * columns / 7 + (int)(Noise.At(root, 3) * 4), 6 + (int)(Noise.At(root, 4) * 8), root);
        for (var i = 0; i < 48; i++)
        {
            // One to a square of a loose grid, so that they neither clump nor line up.
            var (x, y) = ((i % 8 + Noise.At(i, 5) * 0.6f) * columns / 8, (i / 8 + 0.2f + Noise.At(i, 6) * 0.6f) * rows / 6);
            Pebble((int)x + 1, (int)y, 2 + (int)(Noise.At(i, 7) * 3));
        }
        canvas.Restore();

        void Root(int x, int length, int seed)
        {
            for (var y = 0; y < length; y++)
            {
                Patch(x, y, y < length / 3 ? 2 : 1, 1, Grey(0.98f));
                if (y == length / 2) Patch(x + 1, y, 2, 1, Grey(0.9f));
                if (y % 3 == 2) x += Noise.At(seed, y, 8) < 0.5f ? -1 : 1;
            }
        }

        void Pebble(int x, int y, int width)
        {
            var stone = SKRect.Create(rect.Left + x * Grain, rect.Top + y * Grain, width * Grain, width * Grain * 0.66f);
            canvas.Round(stone with { Bottom = stone.Bottom + 6 }, 14, Grey(0.56f));
            canvas.Round(stone, 14, Colors.Rgb(0xd8f4ff), Colors.Rgb(0xa8bce4));
        }

        void Patch(int x, int y, int width, int height, SKColor color)
        {
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(rect.Left + x * Grain, rect.Top + y * Grain, width * Grain, height * Grain, paint);
        }
    });

    /// <summary>A cell: a raked bed with a lip.</summary>
    public static readonly Shape Plot = new((canvas, rect) =>
    {
        canvas.Round(rect, 22, Grey(0.62f));
        canvas.Round(rect with { Bottom = rect.Bottom - 7 }, 22, SKColors.White, Grey(0.94f));
        for (var i = 0; i < 7; i++)
        {
            var (x, y) = (0.1f + 0.6f * Noise.At(i, 9), 0.14f + 0.11f * i);
            var furrow = SKRect.Create(rect.Left + rect.Width * x, rect.Top + rect.Height * y, rect.Width * 0.18f, rect.Height * 0.025f);
            canvas.Round(furrow, 4, Grey(0.89f));
        }
    });

    static SKColor Grey(float brightness) => SKColors.White.Times(brightness);
}
