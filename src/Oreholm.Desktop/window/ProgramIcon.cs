namespace Oreholm.Desktop;

/// <summary>The game's picture as the window's icon, and as the icon file that the Windows program carries.</summary>
public static class ProgramIcon
{
    public const string Sprite = "block_turf";

    // The sizes that Windows shows in its lists, its task bar and its large icons, largest first.
    static readonly int[] Sizes = [256, 48, 32, 16];

    /// <summary>
    /// The picture at each size, largest first. A size that the art draws for itself, as "block_turf_16", is that picture
    /// pixel for pixel; the others are the large picture scaled down.
    /// </summary>
    public static SKImage[] Pictures(AssetLibrary assets) => [.. Sizes.Select(size => Square(assets, size))];

    /// <summary>An .ico file that holds the picture as PNG at each size.</summary>
    public static byte[] IconFile(AssetLibrary assets)
    {
        var images = Pictures(assets).Select(picture =>
        {
            using (picture)
            using (var png = picture.Encode(SKEncodedImageFormat.Png, 100)) return png.ToArray();
        }).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in Sizes.Zip(images))
        {
            // One byte holds a side, so 256 is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var png in images) writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    static SKImage Square(AssetLibrary assets, int size)
    {
        var own = assets.Sprites.Find($"{Sprite}_{size}");
        using var picture = (own ?? assets.Sprites[Sprite]).Baked.Unpack();
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        if (own is null)
        {
            var scale = (float)size / Math.Max(picture.Width, picture.Height);
            var (width, height) = (picture.Width * scale, picture.Height * scale);
            var target = SKRect.Create((size - width) / 2, (size - height) / 2, width, height);
            surface.Canvas.DrawImage(picture, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        else
        {
            // Shifted by whole pixels only, so that none of its edges is smeared over two.
            var drawn = Drawn(picture);
            if (drawn.Width > size || drawn.Height > size)
                throw new ContentException("art", own.Name, $"it covers {drawn.Width}×{drawn.Height} pixels, more than {size}×{size}");
            surface.Canvas.DrawImage(
                picture, -drawn.Left + (size - drawn.Width) / 2, -drawn.Top + (size - drawn.Height) / 2, SKSamplingOptions.Default);
        }
        return surface.Snapshot();
    }

    // What a picture covers within its margin.
    static SKRectI Drawn(SKImage picture)
    {
        using var alpha = new SKBitmap(picture.Width, picture.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        picture.ReadPixels(alpha.Info, alpha.GetPixels(), alpha.RowBytes);
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        var pixels = alpha.GetPixelSpan();
        for (var y = 0; y < alpha.Height; y++)
            for (var x = 0; x < alpha.Width; x++)
            {
                if (pixels[y * alpha.RowBytes + x] == 0) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        return new(left, top, right + 1, bottom + 1);
    }
}
