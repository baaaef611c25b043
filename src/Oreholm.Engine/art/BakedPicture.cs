using System.IO.Compression;

namespace Oreholm.Engine;

/// <summary>
/// A baked picture. It is kept packed, at about a tenth of its size, and unpacked only to make the smaller copies that are drawn.
/// </summary>
public sealed class BakedPicture
{
    const int ChipCount = 16;

    static readonly BrotliCompressionOptions Packing = new() { Quality = 3 };

    readonly SKImageInfo info;
    readonly byte[] packed;
    readonly SKColor[] chips;

    internal BakedPicture(SKPixmap pixels, SKPoint origin, float pixelsPerVoxel)
    {
        (info, Origin, PixelsPerVoxel) = (pixels.Info, origin, pixelsPerVoxel);
        chips = [.. Enumerable.Range(0, ChipCount).Select(i => pixels.GetPixelColor(NearMiddle(Width, i, 1), NearMiddle(Height, i, 2)))];
        using var bytes = new MemoryStream();
        using (var packer = new BrotliStream(bytes, Packing)) packer.Write(pixels.GetPixelSpan());
        packed = bytes.ToArray();

        static int NearMiddle(int side, int index, int axis) => (int)(side * (0.25f + 0.5f * Noise.At(index, axis)));
    }

    public int Width => info.Width;
    public int Height => info.Height;

    /// <summary>Where the model's origin lies in the picture.</summary>
    public SKPoint Origin { get; }

    /// <summary>How many pixels a voxel's edge takes.</summary>
    public float PixelsPerVoxel { get; }

    public SKColor Chip(int index) => chips[index % ChipCount];

    public SKImage Unpack()
    {
        using var bitmap = new SKBitmap(info);
        using (var unpacker = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress))
            unpacker.ReadExactly(bitmap.GetPixelSpan());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal void Paint(SKCanvas canvas, SKRect rect)
    {
        using var image = Unpack();
        var isMuchSmaller = canvas.TotalMatrix.ScaleX * rect.Width < Width / 2f;
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, isMuchSmaller ? SKMipmapMode.Linear : SKMipmapMode.None));
    }
}
