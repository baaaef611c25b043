using System.Diagnostics;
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

    // The test's thread stands for the main thread, which waits in the box that tells of a failed save; the end comes from
    // elsewhere. After the window closes, the box waits for its button for a minute; a stop signal ends the game within two
    // seconds, whether it came before the close or while the box was up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoxAfterAClosedWindowWaitsForItsButtonAndAStopSignalStillEndsTheGameSoon(bool signalledFirst)
    {
        using var ended = new ManualResetEventSlim();
        using var ending = new Ending(ended.Set);
        var signalled = Stopwatch.StartNew();
        if (signalledFirst) ending.Signalled();
        ending.Closed();
        if (!signalledFirst)
        {
            Assert.InRange(ending.Left!.Value.TotalSeconds, 59, 60);
            Assert.False(ended.Wait(TimeSpan.FromSeconds(2)));
            signalled.Restart();
            ending.Signalled();
        }

        Assert.True(ended.Wait(TimeSpan.FromSeconds(5)));
        Assert.InRange(signalled.Elapsed.TotalSeconds, 1.4, 2);
    }
}
