using System.Runtime.InteropServices;

namespace Oreholm.Engine;

/// <summary>
/// Two pictures, beside a kept one, of what lies under and over the things that move. They are kept in tiles. Each tile holds
/// all that is drawn below its floor, the lowest graphic in it that changed lately, and, see-through, all that is drawn
/// above its ceiling, the highest. A repaint copies the tile, draws only the graphics from floor to ceiling, and lays what
/// is above over them: a number that floats over a field doesn't paint the field again in every frame, nor a wave the
/// island over it.
/// </summary>
sealed class Backdrop : IDisposable
{
    public const int TileSize = 32;

    /// <summary>A tile that nothing lively reaches has no floor: all of it is drawn where it is damaged.</summary>
    public const int NoFloor = int.MaxValue;

    // Frames for which a tile's ceiling must stay before what lies above it is kept.
    const int SteadyFrames = 10;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    SKBitmap? picture, over;
    SKCanvas? canvas, overCanvas;
    SKImage? overImage;
    // The pixels of the screen that the backdrop last fitted, for the frame that is drawn on it.
    SKPixmap? screenPixels;
    int columns, rows;

    // Per tile: the floor and the ceiling of this frame, and the last of the large graphics in it.
    int[] floors = [], ceilings = [], topLarge = [];
    // Per tile: the graphics that the kept tile was drawn below and above, while they still hold. Over some tiles nothing
    // is drawn above the ceiling.
    Graphic?[] keptBelow = [], keptAbove = [];
    bool[] bareAbove = [];
    // The ceiling that each tile last had where it was drawn, and since which frame: a tile keeps what lies above only a
    // ceiling that stays.
    Graphic?[] ceilingSeen = [];
    long[] ceilingSince = [];
    long frame;

    public SKCanvas Canvas => canvas!;

    /// <summary>Where what lies above the ceilings is drawn, on a see-through ground.</summary>
    public SKCanvas OverCanvas => overCanvas!;

    /// <summary>
    /// Ready for a canvas whose pixels can be copied to, of the same size and kind as the last; another makes it start
    /// afresh. Only a surface in memory has pixels that a copy can reach.
    /// </summary>
    public bool Fits(SKCanvas screen)
    {
        screenPixels?.Dispose();
        screenPixels = null;
        if (screen.Context is not null || screen.Surface?.PeekPixels() is not { } pixmap) return false;
        var info = pixmap.Info;
        if (picture is null || picture.Info.Size != info.Size || picture.ColorType != info.ColorType
            || picture.AlphaType != info.AlphaType)
        {
            Release();
            picture = new SKBitmap(info.Width, info.Height, info.ColorType, info.AlphaType);
            canvas = new SKCanvas(picture);
            over = new SKBitmap(info.Width, info.Height, info.ColorType, SKAlphaType.Premul);
            overCanvas = new SKCanvas(over);
            using (var overPixels = over.PeekPixels()) overImage = SKImage.FromPixels(overPixels);
            (columns, rows) = ((info.Width + TileSize - 1) / TileSize, (info.Height + TileSize - 1) / TileSize);
            (floors, ceilings, topLarge) = (new int[columns * rows], new int[columns * rows], new int[columns * rows]);
            (keptBelow, keptAbove, bareAbove) = (new Graphic?[columns * rows], new Graphic?[columns * rows], new bool[columns * rows]);
            (ceilingSeen, ceilingSince) = (new Graphic?[columns * rows], new long[columns * rows]);
        }
        screenPixels = pixmap;
        return true;
    }

    /// <summary>Forgets every tile, as after a picture drawn whole.</summary>
    public void Forget()
    {
        Array.Clear(keptBelow);
        Array.Clear(keptAbove);
    }

    /// <summary>Starts a frame's floors and ceilings.</summary>
    public void ClearFloors()
    {
        frame++;
        Array.Fill(floors, NoFloor);
        Array.Fill(ceilings, -1);
        Array.Fill(topLarge, -1);
    }

    /// <summary>A large graphic, drawn as the index-th, lies in these pixels.</summary>
    public void Large(SKRectI pixels, int index)
    {
        foreach (var tile in TilesOf(pixels))
            if (index > topLarge[tile]) topLarge[tile] = index;
    }

    /// <summary>
    /// Whether what lies above a tile's ceiling, this graphic, is worth keeping: a large graphic is dear to paint again, while
    /// a few small ones cost less than laying a whole tile over what moves; and a ceiling that passes by, as a number that
    /// floats up does, would be kept for a few frames only.
    /// </summary>
    public bool KeepsAbove(int tile, Graphic ceiling)
    {
        if (topLarge[tile] <= ceilings[tile]) return false;
        if (ceilingSeen[tile] != ceiling) (ceilingSeen[tile], ceilingSince[tile]) = (ceiling, frame);
        return frame - ceilingSince[tile] >= SteadyFrames;
    }

    /// <summary>A graphic that changed lately, drawn as the index-th, shows in a tile.</summary>
    public void Lively(int tile, int index)
    {
        if (index < floors[tile]) floors[tile] = index;
        if (index > ceilings[tile]) ceilings[tile] = index;
    }

    public int FloorOf(int tile) => floors[tile];

    public int CeilingOf(int tile) => ceilings[tile];

    /// <summary>Whether a tile holds what is drawn below this graphic.</summary>
    public bool Holds(int tile, Graphic floor) => keptBelow[tile] == floor;

    /// <summary>Whether a tile holds what is drawn above this graphic.</summary>
    public bool HoldsAbove(int tile, Graphic ceiling) => keptAbove[tile] == ceiling;

    public void Kept(int tile, Graphic floor) => keptBelow[tile] = floor;

    /// <summary>A tile now holds what is drawn above a graphic, which may leave all of it see-through.</summary>
    public void KeptAbove(int tile, Graphic ceiling) => (keptAbove[tile], bareAbove[tile]) = (ceiling, IsClear(PixelsOf(tile)));

    // Whether every pixel of the picture of what lies above is see-through here.
    bool IsClear(SKRectI pixels)
    {
        var all = over!.GetPixelSpan();
        var stride = over.RowBytes;
        for (var y = pixels.Top; y < pixels.Bottom; y++)
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(all.Slice(y * stride + pixels.Left * 4, pixels.Width * 4)))
                if (pixel >> 24 != 0) return false;
        return true;
    }

    /// <summary>Whether nothing is drawn above the ceiling that a tile holds.</summary>
    public bool IsBareAbove(int tile) => bareAbove[tile];

    /// <summary>The graphics that a tile holds what is drawn below and above, if it holds any.</summary>
    public (Graphic? Below, Graphic? Above) KeptAt(int tile) => (keptBelow[tile], keptAbove[tile]);

    public void Forget(int tile, bool below, bool above)
    {
        if (below) keptBelow[tile] = null;
        if (above) keptAbove[tile] = null;
    }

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

    /// <summary>Copies some of the kept tiles onto the screen that the backdrop fits, pixel for pixel.</summary>
    public void CopyTo(SKRectI pixels)
    {
        var area = SKRectI.Intersect(pixels, SKRectI.Create(picture!.Width, picture.Height));
        if (area.Width <= 0 || area.Height <= 0) return;
        var from = picture.GetPixelSpan();
        var to = screenPixels!.GetPixelSpan();
        var (bytes, fromStride, toStride) = (picture.BytesPerPixel, picture.RowBytes, screenPixels.RowBytes);
        for (var y = area.Top; y < area.Bottom; y++)
            from.Slice(y * fromStride + area.Left * bytes, area.Width * bytes)
                .CopyTo(to.Slice(y * toStride + area.Left * bytes, area.Width * bytes));
    }

    /// <summary>Lays what is kept above the ceilings over some pixels of the screen.</summary>
    public void DrawOver(SKCanvas screen, SKRectI pixels)
    {
        var area = SKRect.Intersect(pixels, SKRect.Create(over!.Width, over.Height));
        if (area.IsEmpty) return;
        screen.Save();
        screen.ResetMatrix();
        screen.DrawImage(overImage, area, area, Exact);
        screen.Restore();
    }

    public void Dispose() => Release();

    void Release()
    {
        screenPixels?.Dispose();
        screenPixels = null;
        canvas?.Dispose();
        picture?.Dispose();
        overImage?.Dispose();
        overCanvas?.Dispose();
        over?.Dispose();
        (canvas, picture, overImage, overCanvas, over) = (null, null, null, null, null);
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
