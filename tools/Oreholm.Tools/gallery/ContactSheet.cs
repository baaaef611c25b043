/*
 * Draws the sprites of the asset library onto labelled PNG sheets. WriteAll makes a sheet for each
 * art file plus one that BlocksInOrder builds from the block table, filters them by name and hands
 * them to Write in parallel. Write lays out a single sheet on its own surface and saves it through
 * Gallery.WritePng. The parallel jobs share the problem bag, which is why it is a concurrent
 * collection.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Oreholm.Tools;

/// <summary>One labelled sheet for each art file, with every picture large and at the size of a field's cell.</summary>
static class ContactSheet
{
    /// <summary>
    /// In pixels. The large picture ends 186 into the cell and the small one's backing spans 189 to
    /// 267, so a cell much under 270 would run into its neighbour.
    /// </summary>
    const int Columns = 6, CellWidth = 270, CellHeight = 220, Large = 180, Small = 72;

    /// <summary>
    /// The result counts the sheets that match the filter, including those that failed; an empty
    /// filter matches every name.
    /// </summary>
    public static int WriteAll(AssetLibrary assets, string folder, string only, ConcurrentBag<string> problems)
    {
        // Slashes become dashes so that the key is a plain file name: "ui/icons.art" gives
        // "ui-icons". The block table is read before the filter is applied, even if its sheet is
        // then dropped.
        var files = assets.Sprites.All.GroupBy(sprite => sprite.File[..^".art".Length].Replace('/', '-'))
            .Select(file => (file.Key, Sprites: file.ToList(), Labels: file.Select(sprite => sprite.Name).ToList()))
            .Append(BlocksInOrder(assets)).Where(file => file.Key.Contains(only)).ToList();
        Parallel.ForEach(files, file =>
        {
            // A content error costs one sheet and is reported with the other problems, while any
            // other exception ends the run.
            try
            {
                Write(file.Sprites, file.Labels, Path.Combine(folder, file.Key + ".png"));
            }
            catch (ContentException exception)
            {
                problems.Add(exception.Message);
            }
        });
        return files.Count;
    }

    // Every block by its level, so that each can be held up against the six before it, across the chapters' files too.
    static (string Key, List<ArtSprite> Sprites, List<string> Labels) BlocksInOrder(AssetLibrary assets)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var table = JsonDocument.Parse(assets.Folder.Read("tables/BlocksCollection.json"), options);
        var icons = table.RootElement.GetProperty("objects").EnumerateArray().Select(block => block.GetProperty("Icon").GetString()!);
        // The icons are read lazily from the JSON document, so the list must be filled before the
        // document is disposed on return.
        var sprites = icons.Select(icon => assets.Sprites[icon]).ToList();
        return ("art-blocks-in-order", sprites, [.. sprites.Select((sprite, level) => $"{level} {sprite.Name}")]);
    }

    static void Write(List<ArtSprite> sprites, List<string> labels, string path)
    {
        // Rounds up: 13 sprites give (13 + 5) / 6 = 3 rows.
        var rows = (sprites.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(Columns, sprites.Count) * CellWidth, rows * CellHeight));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = Look.Ink, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Colors.Rgb(0xe6d3a8));
        for (var i = 0; i < sprites.Count; i++)
        {
            // Sprite 8 lands in column 2 of row 1, at x = 540 and y = 220.
            var (x, y) = (i % Columns * CellWidth, i / Columns * CellHeight);
            var small = SKRect.Create(x + Large + 12, y + Large - Small, Small, Small);
            canvas.Round(SKRect.Inflate(small, 3, 3), 8, Colors.Rgb(0x6d4a33));
            sprites[i].Paint(canvas, SKRect.Create(x + 6, y + 8, Large, Large));
            sprites[i].Paint(canvas, small);
            canvas.DrawText(labels[i], x + CellWidth / 2f, y + CellHeight - 12, SKTextAlign.Center, font, ink);
        }
        using var image = surface.Snapshot();
        Gallery.WritePng(image, path);
    }
}
