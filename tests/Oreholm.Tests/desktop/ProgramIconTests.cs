/*
 * Checks the icon that the Windows program carries, and the name in its properties. The icon file
 * beside the tests has to equal, byte for byte, what ProgramIcon bakes from the game's art, so a
 * change to the art fails here until the icon is baked again. The file's directory is then read by
 * hand to check the sizes, and each baked picture is examined for its outline and its width.
 */
using System.Reflection;
using Oreholm.Desktop;

namespace Oreholm.Tests;

public class ProgramIconTests
{
    [Fact]
    public void TheWindowsProgramCarriesTheIconThatTheArtBakes()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Oreholm.ico"));
        Assert.True(file.AsSpan().SequenceEqual(ProgramIcon.IconFile(Player.Assets)), "The icon is stale: bake it again with the icon tool.");

        // An ICO file keeps its picture count at byte 4.
        var sides = Enumerable.Range(0, BitConverter.ToUInt16(file, 4)).Select(entry =>
        {
            // The six-byte header is followed by entries of 16 bytes, with the picture's length at
            // 8 and its offset at 12.
            var at = 6 + 16 * entry;
            using var image = SKImage.FromEncodedData(file.AsSpan(BitConverter.ToInt32(file, at + 12), BitConverter.ToInt32(file, at + 8)));
            // A side is stored in one byte, where 0 means 256.
            Assert.Equal(file[at] == 0 ? 256 : file[at], image.Width);
            return (image.Width, image.Height);
        });
        Assert.Equal([(256, 256), (48, 48), (32, 32), (16, 16)], sides);
    }

    [Fact]
    public void EverySizeOfTheIconFillsItsSquareInsideACrispInkOutline()
    {
        foreach (var picture in ProgramIcon.Pictures(Player.Assets))
        {
            using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            picture.ReadPixels(pixels.Info, pixels.GetPixels());
            picture.Dispose();
            // Places outside the picture count as clear, so a solid pixel at the very edge belongs
            // to the rim.
            bool IsClear(int x, int y) => x < 0 || y < 0 || x >= pixels.Width || y >= pixels.Height || pixels.GetPixel(x, y).Alpha < 128;
            var solid = (from y in Enumerable.Range(0, pixels.Height)
                         from x in Enumerable.Range(0, pixels.Width)
                         where !IsClear(x, y)
                         select (x, y)).ToList();
            var rim = solid.Where(at => IsClear(at.x - 1, at.y) || IsClear(at.x + 1, at.y) || IsClear(at.x, at.y - 1) || IsClear(at.x, at.y + 1))
                .Select(at => pixels.GetPixel(at.x, at.y)).ToList();
            // A weighted grey below 90 of 255 counts as ink.
            var inked = rim.Count(color => 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue < 90) / (float)rim.Count;
            Assert.True(inked >= 0.9f, $"At {pixels.Width} pixels only {inked:P0} of the outline is ink");
            // At 16 pixels the bound of 0.85 asks for at least 14.
            var width = solid.Max(at => at.x) - solid.Min(at => at.x) + 1;
            Assert.True(width >= pixels.Width * 0.85f, $"At {pixels.Width} pixels the picture is only {width} wide");
        }
    }

    [Fact]
    public void TheWindowsProgramIsNamedOreholmInItsProperties()
    {
        var program = typeof(ProgramIcon).Assembly;
        Assert.Equal(("Oreholm", "Oreholm"),
            (program.GetCustomAttribute<AssemblyTitleAttribute>()?.Title, program.GetCustomAttribute<AssemblyProductAttribute>()?.Product));
    }
}
