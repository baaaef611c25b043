using System.Collections.Concurrent;

namespace Oreholm.Tools;

/// <summary>One labelled sheet for each art file, with every picture large and at the size of a field's cell.</summary>
static class ContactSheet
{
    const int Columns = 6, CellWidth = 270, CellHeight = 220, Large = 180, Small = 72;

    public static int WriteAll(SpriteLibrary sprites, string folder, string only, ConcurrentBag<string> problems)
    {
        var files = sprites.All.GroupBy(sprite => sprite.File[..^".art".Length].Replace('/', '-'))
            .Where(file => file.Key.Contains(only)).ToList();
        Parallel.ForEach(files, file =>
        {
            try
            {
                Write([.. file], Path.Combine(folder, file.Key + ".png"));
            }
            catch (ContentException exception)
            {
                problems.Add(exception.Message);
            }
        });
        return files.Count;
    }

    static void Write(List<ArtSprite> sprites, string path)
    {
        var rows = (sprites.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(Columns, sprites.Count) * CellWidth, rows * CellHeight));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = Look.Ink, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Colors.Rgb(0xe6d3a8));
        for (var i = 0; i < sprites.Count; i++)
        {
            var (x, y) = (i % Columns * CellWidth, i / Columns * CellHeight);
            var small = SKRect.Create(x + Large + 12, y + Large - Small, Small, Small);
            canvas.Round(SKRect.Inflate(small, 3, 3), 8, Colors.Rgb(0x6d4a33));
            sprites[i].Paint(canvas, SKRect.Create(x + 6, y + 8, Large, Large));
            sprites[i].Paint(canvas, small);
            canvas.DrawText(sprites[i].Name, x + CellWidth / 2f, y + CellHeight - 12, SKTextAlign.Center, font, ink);
        }
        using var image = surface.Snapshot();
        Gallery.WritePng(image, path);
    }
}
