namespace Oreholm.Desktop;

/// <summary>The game's picture as the window's icon, and as the icon file that the Windows program carries.</summary>
public static class ProgramIcon
{
    public const string Sprite = "block_turf";

    // The sizes that Windows shows in its lists, its task bar and its large icons.
    static readonly int[] Sizes = [256, 48, 32, 16];

    /// <summary>An .ico file that holds the picture as PNG at each size.</summary>
    public static byte[] IconFile(AssetLibrary assets)
    {
        using var picture = assets.Sprites[Sprite].Baked.Unpack();
        var images = Sizes.Select(size => Square(picture, size)).ToList();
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

    static byte[] Square(SKImage picture, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var scale = (float)size / Math.Max(picture.Width, picture.Height);
        var (width, height) = (picture.Width * scale, picture.Height * scale);
        var target = SKRect.Create((size - width) / 2, (size - height) / 2, width, height);
        surface.Canvas.DrawImage(picture, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
