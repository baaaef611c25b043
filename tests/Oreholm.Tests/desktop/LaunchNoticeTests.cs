using Oreholm.Desktop;

namespace Oreholm.Tests;

public sealed class LaunchNoticeTests
{
    [Theory]
    [InlineData("Oreholm could not save its last progress in /home/someone/.local/share/Oreholm.")]
    [InlineData("Another copy of Oreholm is already playing from /media/a-rather-long-disk-name/games/oreholm-saves/mine.")]
    [InlineData("Oreholm can't read its save, C:\\Users\\Someone\\AppData\\Local\\Oreholm\\save.db: Access denied.")]
    [InlineData("Oreholm can't read its save, /tmp/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa/save.db")]
    public void ANoticeComesInShortLinesAndKeepsEveryLetter(string notice)
    {
        var lines = LaunchNotice.Wrap(notice).ToList();

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 32));
        Assert.Equal(notice.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
