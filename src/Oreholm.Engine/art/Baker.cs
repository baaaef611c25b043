/*
 * Turns a model into an outlined picture. BakeVoxels and BakePixels each work out the bounds in
 * model units and the pixels per unit, then pass a drawing callback to the private Bake. Bake
 * draws the body by itself first, because the outline is taken from its silhouette, and then
 * stacks shoals, shadow, outline and body in that order.
 */
namespace Oreholm.Engine;

/// <summary>Bakes models and pixel grids into outlined pictures, larger than they are shown.</summary>
static class Baker
{
    const float ModelResolution = 280, PixelsResolution = 176;
    const int Oversampling = 2, OutlineStamps = 16;

    static readonly SKColor Ink = Colors.Rgb(0x2a1c24);

    public static BakedPicture BakeVoxels(VoxelModel model)
    {
        var mesh = new VoxelMesh(model);
        var shadow = model.Shadow is var (corner, size) ? BoundsOf(Corners(corner, size)) : SKRect.Empty;
        // Frames draw nothing but widen the bounds, so they keep room around the model and can
        // lower the scale.
        var bounds = BoundsOf(mesh.Points.Concat(model.Frames.SelectMany(frame => Corners(frame.Corner, frame.Size))));
        if (!shadow.IsEmpty) bounds.Union(shadow);
        foreach (var shoal in model.Shoals.Where(shoal => shoal.Cells.Count > 0))
            bounds.Union(BoundsOf(Rows(shoal.Cells).SelectMany(row => row)));
        var resolution = model.Resolution ?? ModelResolution;
        // Without a set Scale the longer side comes to resolution pixels: bounds of 40 by 25 at
        // 280 give 7 pixels a unit, so 280 by 175 before the margin.
        var scale = model.Scale ?? resolution / MathF.Max(bounds.Width, bounds.Height);
        return Bake(bounds, scale, model.Outline ?? MathF.Min(5.5f, resolution * 0.02f), shadow,
            mesh.Draw, canvas => DrawShoals(canvas, model));
    }

    public static BakedPicture BakePixels(VoxelModel model)
    {
        var corners = model.Cells.Keys.Select(cell => (Corner: cell, Size: new Cell(1, 1, 1))).Concat(model.Frames)
            .SelectMany(box => new[] { box.Corner, box.Corner + box.Size }).Select(cell => new SKPoint(cell.X, -cell.Y));
        var bounds = BoundsOf(corners);
        // Rounded up so that a cell takes whole pixels: 30 cells at 176 give 5.87, so 6, and the
        // longer side becomes 180.
        var scale = MathF.Ceiling((model.Resolution ?? PixelsResolution) / MathF.Max(bounds.Width, bounds.Height));
        return Bake(bounds, scale, model.Outline ?? scale * 0.7f, SKRect.Empty, canvas =>
        {
            using var paint = new SKPaint();
            foreach (var (cell, material) in model.Cells.OrderBy(pair => pair.Key.Z))
            {
                paint.Color = material.ColorAt(cell, Face.Left);
                canvas.DrawRect(cell.X, -cell.Y - 1, 1, 1, paint);
            }
        });
    }

    static BakedPicture Bake(
        SKRect bounds, float scale, float outline, SKRect shadow, Action<SKCanvas> draw, Action<SKCanvas>? drawUnder = null)
    {
        var margin = MathF.Ceiling(outline) + 2;
        var info = new SKImageInfo(
            (int)MathF.Ceiling(bounds.Width * scale + margin * 2), (int)MathF.Ceiling(bounds.Height * scale + margin * 2));
        // Puts the corner of the bounds at the margin: with Left -20, scale 7 and margin 8, the
        // origin lies at x = 148.
        var origin = new SKPoint(margin - bounds.Left * scale, margin - bounds.Top * scale);
        var placement = SKMatrix.CreateScaleTranslation(scale, scale, origin.X, origin.Y);
        using var body = DrawSmooth(info, placement, draw);

        using var surface = SKSurface.Create(info);
        // The restore takes the placement off again, because shadow, outline and body are drawn in
        // pixels.
        using (new SKAutoCanvasRestore(surface.Canvas))
        {
            surface.Canvas.Concat(placement);
            drawUnder?.Invoke(surface.Canvas);
        }
        if (!shadow.IsEmpty) DrawShadow(surface.Canvas, placement.MapRect(shadow));
        if (outline > 0) DrawOutline(surface.Canvas, body, outline);
        surface.Canvas.DrawImage(body, 0, 0, SKSamplingOptions.Default);
        using var pixels = surface.PeekPixels();
        return new(pixels, origin, scale);
    }

    /// <summary>
    /// Draws at twice the size and shrinks, so linear sampling averages each 2 by 2 block into one
    /// pixel. A larger Oversampling would skip pixels unless mipmaps were added.
    /// </summary>
    static SKImage DrawSmooth(SKImageInfo info, SKMatrix placement, Action<SKCanvas> draw)
    {
        using var large = SKSurface.Create(info.WithSize(info.Width * Oversampling, info.Height * Oversampling));
        large.Canvas.Scale(Oversampling);
        large.Canvas.Concat(placement);
        draw(large.Canvas);
        using var sharp = large.Snapshot();
        using var small = SKSurface.Create(info);
        small.Canvas.DrawImage(sharp, info.Rect, new SKSamplingOptions(SKFilterMode.Linear));
        return small.Snapshot();
    }

    // The silhouette, stamped in a ring. The picture's margin is wider than the ring, so no stamp wraps into another row.
    static void DrawOutline(SKCanvas canvas, SKImage body, float width)
    {
        using var silhouette = new SKBitmap(body.Width, body.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        body.ReadPixels(silhouette.Info, silhouette.GetPixels(), silhouette.RowBytes);
        // The stamps read the untouched silhouette and write to the copy; with a single bitmap
        // each stamp would smear the ones before it.
        using var outline = silhouette.Copy();
        for (var i = 0; i < OutlineStamps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineStamps);
            // Alpha8 takes one byte a pixel, so a shift is rows times RowBytes plus columns. Width
            // 5.5 at i = 0 gives 6 bytes to the right; a negative shift starts further into the
            // source instead.
            var shift = (int)MathF.Round(sin * width) * outline.RowBytes + (int)MathF.Round(cos * width);
            Stamp(silhouette.GetPixelSpan()[Math.Max(0, -shift)..], outline.GetPixelSpan()[Math.Max(0, shift)..]);
        }
        outline.SetImmutable();
        using var ink = new SKPaint { Color = Ink };
        using var mask = SKImage.FromBitmap(outline);
        canvas.DrawImage(mask, 0, 0, SKSamplingOptions.Default, ink);
    }

    /// <summary>
    /// Keeps the greater alpha, so overlapping soft edges don't add up. Whole vectors go first and
    /// the second loop takes the bytes left over.
    /// </summary>
    static void Stamp(ReadOnlySpan<byte> from, Span<byte> onto)
    {
        var (i, length) = (0, Math.Min(from.Length, onto.Length));
        for (; i + Vector<byte>.Count <= length; i += Vector<byte>.Count)
            Vector.Max(new Vector<byte>(from[i..]), new Vector<byte>(onto[i..])).CopyTo(onto[i..]);
        for (; i < length; i++) onto[i] = Math.Max(from[i], onto[i]);
    }

    static void DrawShadow(SKCanvas canvas, SKRect area)
    {
        // The oval is drawn in by twice the blur, since the blur spreads it outward again: a
        // height of 100 gives a blur of 5 and an inset of 10.
        var blur = area.Height * 0.05f;
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = Ink.WithAlpha(70), MaskFilter = soft, IsAntialias = true };
        canvas.DrawOval(SKRect.Inflate(area, -blur * 2, -blur * 2), paint);
    }

    static void DrawShoals(SKCanvas canvas, VoxelModel model)
    {
        foreach (var (cells, color) in model.Shoals.Where(shoal => shoal.Cells.Count > 0))
        {
            using var paint = new SKPaint { Color = color };
            using var triangles = SKVertices.CreateCopy(
                SKVertexMode.Triangles, [.. Rows(cells).SelectMany(row => new[] { row[0], row[1], row[2], row[0], row[2], row[3] })], null);
            canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
        }
    }

    // The corners on screen of each unbroken run of cells along z.
    static IEnumerable<SKPoint[]> Rows(List<Cell> cells)
    {
        // Relies on cells ordered by z within x, as Coast lists them: z 2, 3, 4, 7 yield two runs,
        // 2 to 4 and 7 alone.
        for (int first = 0, last = 0; last < cells.Count; last++)
        {
            var next = cells[last] + new Cell(0, 0, 1);
            if (last + 1 < cells.Count && cells[last + 1] == next) continue;
            Vector3[] corners = [cells[first].Corner, cells[first].Corner + Vector3.UnitX, next.Corner + Vector3.UnitX, next.Corner];
            yield return Array.ConvertAll(corners, VoxelMesh.Project);
            first = last + 1;
        }
    }

    static IEnumerable<SKPoint> Corners(Cell corner, Cell size) =>
        Enumerable.Range(0, 8).Select(i => VoxelMesh.Project(corner.Corner + size.Corner * new Vector3(i & 1, i >> 1 & 1, i >> 2)));

    /// <summary>
    /// Starts inside out so that the first point sets all four sides. No points would return that
    /// start, so callers leave out empty shoals.
    /// </summary>
    static SKRect BoundsOf(IEnumerable<SKPoint> points) => points.Aggregate(new SKRect(1e9f, 1e9f, -1e9f, -1e9f), (bounds, point) =>
        new(MathF.Min(bounds.Left, point.X), MathF.Min(bounds.Top, point.Y),
            MathF.Max(bounds.Right, point.X), MathF.Max(bounds.Bottom, point.Y)));
}
