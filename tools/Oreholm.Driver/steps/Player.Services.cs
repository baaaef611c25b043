using System.Text.Json;

namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>What the remote configuration answers at the next launch.</summary>
    public Dictionary<string, object> Remote { get; } = [];

    /// <summary>A video or an interstitial is on.</summary>
    public bool SeesVideo => Sees("IntermissionPopup");

    RemoteSource RemoteSource => new("the player", _ => Task.FromResult(JsonSerializer.Serialize(Remote)));

    /// <summary>Sets remote values, which count from the next launch on.</summary>
    public Player WithRemote(params (string Key, object Value)[] values)
    {
        foreach (var (key, value) in values) Remote[key] = value;
        return this;
    }

    /// <summary>Sits through the video that is on. Fails when there is none.</summary>
    public Player WatchVideo()
    {
        var video = Find("IntermissionPopup");
        return WaitUntil(() => !video.Active);
    }

    /// <summary>Closes the video that is on before its end.</summary>
    public Player SkipVideo() => Tap("IntermissionPopup/SkipButton");
}
