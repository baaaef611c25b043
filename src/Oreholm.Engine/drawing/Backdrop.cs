namespace Oreholm.Engine;

/// <summary>
/// A picture, beside a kept one, of what lies under the things that move. It is kept in tiles, and each tile holds all that
/// is drawn below its floor: the lowest graphic in it that changed lately. A repaint copies the tile and draws only the floor
/// and what lies above it, so a number that floats over a field doesn't paint the field again in every frame.
/// </summary>
sealed class Backdrop : IDisposable
{
    public const int TileSize = 32;

    /// <summary>A tile that nothing lively reaches has no floor: all of it is drawn where it is damaged.</summary>
    public const int NoFloor = int.MaxValue;

    SKBitmap? picture;
    SKCanvas? canvas;
    int columns, rows;

    // Per tile: the floor of this frame, and the graphic that the kept tile was drawn below, while it still holds.
    int[] floors = [];
    Graphic?[] keptBelow = [];

    public SKCanvas Canvas => canvas!;

    /// <summary>
    /// Ready for a canvas whose pixels can be copied to, of the same size and kind as the last; another makes it start
    /// afresh. Only a surface in memory has pixels that a copy can reach.
    /// </summary>
    public bool Fits(SKCanvas screen)
    {
        if (screen.Context is not null || screen.Surface?.PeekPixels() is not { } pixmap) return false;
        using (pixmap)
        {
            var info = pixmap.Info;
            if (picture is null || picture.Info.Size != info.Size || picture.ColorType != info.ColorType
                || picture.AlphaType != info.AlphaType)
            {
                Release();
                picture = new SKBitmap(info.Width, info.Height, info.ColorType, info.AlphaType);
                canvas = new SKCanvas(picture);
                (columns, rows) = ((info.Width + TileSize - 1) / TileSize, (info.Height + TileSize - 1) / TileSize);
                floors = new int[columns * rows];
                keptBelow = new Graphic?[columns * rows];
            }
        }
        return true;
    }

    /// <summary>Forgets every tile, as after a picture drawn whole.</summary>
    public void Forget() => Array.Clear(keptBelow);

    public void ClearFloors() => Array.Fill(floors, NoFloor);

    /// <summary>A graphic that changed lately, drawn as the index-th, lies in these pixels.</summary>
    public void Lively(SKRectI pixels, int index)
    {
        foreach (var tile in TilesOf(pixels))
            if (index < floors[tile]) floors[tile] = index;
    }

    public int FloorOf(int tile) => floors[tile];

    /// <summary>Whether a tile holds what is drawn below this graphic.</summary>
    public bool Holds(int tile, Graphic floor) => keptBelow[tile] == floor;

    public void Kept(int tile, Graphic floor) => keptBelow[tile] = floor;

    /// <summary>The graphic that a tile holds what is drawn below, if it holds any.</summary>
    public Graphic? KeptBelow(int tile) => keptBelow[tile];

    public void Forget(int tile) => keptBelow[tile] = null;

    /// <summary>A tile's pixels, within the picture.</summary>
    public SKRectI PixelsOf(int tile)
    {
        var (x, y) = (tile % columns * TileSize, tile / columns * TileSize);
        return new(x, y, Math.Min(x + TileSize, picture!.Width), Math.Min(y + TileSize, picture.Height));
    }

    public TileRange TilesOf(SKRectI pixels)
    {
        if (picture is null || pixels.IsEmpty) return default;
        var (left, top) = (Math.Max(0, pixels.Left / TileSize), Math.Max(0, pixels.Top / TileSize));
        var (right, bottom) = (Math.Min(columns, (pixels.Right + TileSize - 1) / TileSize),
            Math.Min(rows, (pixels.Bottom + TileSize - 1) / TileSize));
        return new(left, top, Math.Max(left, right), Math.Max(top, bottom), columns);
    }

    /// <summary>Copies some of the kept tiles onto the screen, pixel for pixel.</summary>
    public void CopyTo(SKCanvas screen, SKRectI pixels)
    {
        if (screen.Surface?.PeekPixels() is not { } target) return;
        using (target)
        using (var kept = picture!.PeekPixels())
        {
            var area = SKRectI.Intersect(pixels, SKRectI.Create(picture.Width, picture.Height));
            if (area.IsEmpty) return;
            var corner = target.GetPixels() + area.Top * target.RowBytes + area.Left * target.BytesPerPixel;
            kept.ReadPixels(target.Info.WithSize(area.Width, area.Height), corner, target.RowBytes, area.Left, area.Top);
        }
    }

    public void Dispose() => Release();

    void Release()
    {
        canvas?.Dispose();
        picture?.Dispose();
        (canvas, picture) = (null, null);
    }

    /// <summary>The tiles of a rectangle of the grid, row by row.</summary>
    public readonly record struct TileRange(int Left, int Top, int Right, int Bottom, int Columns)
    {
        public Enumerator GetEnumerator() => new(this);

        public struct Enumerator(TileRange range)
        {
            int x = range.Left - 1, y = range.Top;

            public readonly int Current => y * range.Columns + x;

            public bool MoveNext()
            {
                if (range.Right <= range.Left) return false;
                if (++x < range.Right) return y < range.Bottom;
                (x, y) = (range.Left, y + 1);
                return y < range.Bottom;
            }
        }
    }
}
