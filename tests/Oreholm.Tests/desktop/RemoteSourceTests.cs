/*
 * Checks where the remote settings come from: an address on the web, with a cache, or a file in
 * the data folder. Launch gives a player a LocalRemoteConfig over the chosen source, starts it and
 * runs frames until the fetch has succeeded or failed; only then can Interval be read. The web
 * cases talk to a small server on loopback whose answer can be changed between launches. Values
 * kept from an earlier launch are observed by quitting and launching the same player again.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Oreholm.Desktop;

namespace Oreholm.Tests;

// These wait in real time, so they run alone: beside the other tests a fetch could starve until its time-out.
[Collection(nameof(RemoteSourceTests)), CollectionDefinition(nameof(RemoteSourceTests), DisableParallelization = true)]
public class RemoteSourceTests
{
    /// <summary>
    /// Read from static state, so it shows what the latest launch settled on.
    /// </summary>
    static int Interval => RemoteServicesInitializer.GetIntValue("interstitial_min_interval");

    [Theory]
    [InlineData(false, 11, 5)]
    [InlineData(false, 13, 6)]
    [InlineData(false, -1, 6)]
    [InlineData(true, 1, 6)]
    public void AnAddressIsAskedAgainOnlyWhenItsCacheIsStale(bool isDevBuild, int hoursLater, int expected)
    {
        // In a release build an answer is still used after 11 hours and is stale after 13. A clock
        // set back by an hour makes it stale too, and a development build asks again after one
        // hour.
        using var server = new Server { Answer = ("200 OK", """{"interstitial_min_interval": 5}""") };
        using var player = new Player { IsDevBuild = isDevBuild };
        Launch(player, RemoteSource.Choose(null, server.Address));
        Assert.Equal(5, Interval);

        // The new answer can be seen only if the address is really asked again, so 5 means the
        // cache was used and 6 that it was not.
        server.Answer = ("200 OK", """{"interstitial_min_interval": 6}""");
        Launch(player.Quit().Wait(minutes: hoursLater * 60), RemoteSource.Choose(null, server.Address));
        Assert.Equal(expected, Interval);
    }

    [Theory]
    [InlineData("404 Not Found", "{}", "failure")]
    [InlineData("200 OK", """{"interstitial_min_interval": """, "failure")]
    [InlineData("200 OK", "[1]", "failure")]
    [InlineData("200 OK", """{"interstitial_min_interval": "soon", "skins_on": 3, "premium_items": null}""", "success")]
    public void ABadAnswerLeavesTheLastGoodValuesAndSaysWhy(string status, string body, string outcome)
    {
        // The good value is a number written as text, and is accepted as one.
        using var server = new Server { Answer = ("200 OK", """{"interstitial_min_interval": "5"}""") };
        using var player = new Player { IsDevBuild = true };
        Launch(player, RemoteSource.Choose(null, server.Address));

        server.Answer = (status, body);
        Launch(player.Quit(), RemoteSource.Choose(null, server.Address));
        // The last case counts as a success although none of its values fits its key, so what is
        // refused is the single value, and the earlier 5 stays.
        Assert.Equal((5, true), (Interval, RemoteServicesInitializer.GetBoolValue("skins_on")));
        Assert.Equal($"fbFetchFinish status={outcome}", player.Events.Last(line => line.StartsWith("fbFetchFinish")));
        Assert.Contains(player.Logger.Lines, line => line.Contains("is not used"));
    }

    [Fact]
    public void AServerThatNeverAnswersFailsAtTheTimeOut()
    {
        // Without an Answer the server accepts the request and stays silent.
        using var server = new Server();
        using var player = new Player().Start();
        var config = new LocalRemoteConfig(RemoteSource.Choose(null, server.Address), player.Journal);

        var fetch = config.FetchAsync(TimeSpan.FromMilliseconds(100), TimeSpan.Zero);
        // The twenty seconds only keep a hung fetch from hanging the test. The fetch itself has a
        // tenth of a second.
        Assert.True(SpinWait.SpinUntil(() => fetch.IsCompleted, TimeSpan.FromSeconds(20)));
        Assert.Equal(FetchStatus.Failure, config.LastFetch.Status);
    }

    [Fact]
    public void TheFileInTheDataFolderIsReadAtEveryLaunchAndTheDefaultsReturnWithoutIt()
    {
        var folder = Directory.CreateTempSubdirectory();
        using var player = new Player();
        // No time passes between the two launches, so a cached 5 would show in the second: the
        // file is read afresh. Its comma before the closing brace is tolerated.
        foreach (var interval in (int[])[5, 6])
        {
            File.WriteAllText(Path.Combine(folder.FullName, RemoteSource.FileName), $$"""{ "interstitial_min_interval": {{interval}}, }""");
            Launch(player.Quit(), RemoteSource.Choose(folder.FullName, ""));
            Assert.Equal(interval, Interval);
        }

        folder.Delete(recursive: true);
        Launch(player.Quit(), RemoteSource.Choose(folder.FullName, ""));
        // A missing file is no failed start: the game initialises with its default of 120.
        Assert.Equal((120, true), (Interval, RemoteServicesInitializer.Instance.initialized));
    }

    [Fact]
    public void TheFileIsHeldToTheSizeOfADownloadAndKeysThatTheGameDoesNotKnowAreLeftOut()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, RemoteSource.FileName);
        using var player = new Player { KeepsLog = true };
        File.WriteAllText(path, """{ "interstitial_min_interval": 5, "made_up_key": "kept nowhere" }""");
        Launch(player, RemoteSource.Choose(folder.FullName, ""));

        Assert.Equal(5, Interval);
        // An unknown key is dropped before the values are saved, and the log names it.
        Assert.DoesNotContain("made_up_key", player.Save.Values["RemoteConfig"]);
        Assert.Contains(player.Logger.Lines, line => line.Contains("doesn't know") && line.Contains("made_up_key"));

        // The long value takes the file past the size limit. The file is refused whole, so its
        // valid 6 is not used and the 5 from before stays.
        File.WriteAllText(path, $$"""{ "interstitial_min_interval": 6, "premium_items": "{{new string('9', 1_100_000)}}" }""");
        Launch(player.Quit(), RemoteSource.Choose(folder.FullName, ""));
        folder.Delete(recursive: true);
        Assert.Equal(5, Interval);
        Assert.Contains("configProblem", player.Events.Last(line => line.Contains("larger than")));
    }

    // These sources answer in the machine's own time, which the player's clock doesn't wait for.
    static void Launch(Player player, RemoteSource source)
    {
        // The service has to be swapped in before Start, which begins the fetch.
        player.Services = services => services with { RemoteConfig = new LocalRemoteConfig(source, player.Journal) };
        player.Start();
        // Frames of zero length let the game take up the answer without moving its clock. The
        // condition is false while the initializer does not exist yet.
        Assert.True(SpinWait.SpinUntil(
            () => player.Frame(0).App.Find<RemoteServicesInitializer>() is { initialized: true } or { fetchFailed: true },
            TimeSpan.FromSeconds(30)));
    }

    /// <summary>Gives every request on loopback one answer, or keeps silent when it has none.</summary>
    sealed class Server : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free one, which Address then reads back.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Server()
        {
            listener.Start();
            // Runs beside the test until Dispose closes the listener, which makes the pending
            // accept throw and so ends the loop.
            Task.Run(Serve);
        }

        public (string Status, string Body)? Answer { get; set; }
        public string Address => $"http://{listener.LocalEndpoint}/config.json";

        public void Dispose() => listener.Dispose();

        async Task Serve()
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                using var request = new StreamReader(client.GetStream());
                // Reads the request up to the blank line that ends its headers.
                while (await request.ReadLineAsync() is { Length: > 0 }) { }
                // The length is counted in characters, which equals the bytes sent as long as the
                // bodies are plain ASCII. With no answer set, the server holds the connection
                // until the client gives up, and serves nobody else meanwhile.
                if (Answer is var (status, body))
                    await request.BaseStream.WriteAsync(
                        Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
                else await request.ReadToEndAsync();
            }
        }
    }
}
