using Oreholm.Desktop;

namespace Oreholm.Tests;

public class ProgramIconTests
{
    [Fact]
    public void TheWindowsProgramCarriesTheIconThatTheArtBakes()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Oreholm.ico"));
        Assert.True(file.AsSpan().SequenceEqual(ProgramIcon.IconFile(Player.Assets)), "The icon is stale: bake it again with the icon tool.");

        var sides = Enumerable.Range(0, BitConverter.ToUInt16(file, 4)).Select(entry =>
        {
            var at = 6 + 16 * entry;
            using var image = SKImage.FromEncodedData(file.AsSpan(BitConverter.ToInt32(file, at + 12), BitConverter.ToInt32(file, at + 8)));
            Assert.Equal(file[at] == 0 ? 256 : file[at], image.Width);
            return (image.Width, image.Height);
        });
        Assert.Equal([(256, 256), (48, 48), (32, 32), (16, 16)], sides);
    }
}
