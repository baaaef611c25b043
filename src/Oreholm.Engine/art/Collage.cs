/*
 * Paints pictures onto one canvas measured in units, in the order of the lines, so later pieces
 * cover earlier ones. The first line must give the size, and each other line must place one piece.
 */
namespace Oreholm.Engine;

/// <summary>Bakes a picture out of other pictures. docs/content.md lists its two commands.</summary>
static class Collage
{
    const float PixelsPerUnit = 4;

    public static BakedPicture Bake(ContentEntry entry, Func<string, ArtSprite?> find)
    {
        var size = entry.Body is [var first, ..] && first.Word(0) == "size" ? new SKSize(first.Float(1), first.Float(2))
            : throw entry.Header.Error("a collage begins with its size");
        using var surface = SKSurface.Create(new SKImageInfo(
            (int)(size.Width * PixelsPerUnit), (int)(size.Height * PixelsPerUnit), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Scale(PixelsPerUnit);
        foreach (var line in entry.Body.Skip(1))
        {
            if (line.Word(0) != "place") throw line.Error($"\"{line.Word(0)}\" is not a command of a collage");
            // Collages are turned away here, so one can't contain itself and no bake waits on
            // another collage.
            var piece = find(line.Word(1)) is { IsCollage: false } found ? found
                : throw line.Error($"there is no model or pixel grid \"{line.Word(1)}\"");
            var half = line.Float(4) / 2;
            using var restore = new SKAutoCanvasRestore(canvas);
            // Moving before turning makes the piece turn about its own middle, which lies at the
            // given point.
            canvas.Translate(line.Float(2), line.Float(3));
            canvas.RotateDegrees(line.Option("turn", 0));
            piece.Paint(canvas, new(-half, -half, half, half));
        }
        using var pixels = surface.PeekPixels();
        return new(pixels, SKPoint.Empty, PixelsPerUnit);
    }
}
