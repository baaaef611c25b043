namespace Oreholm.Game;

/// <summary>Shows every remote key with the value that is in force.</summary>
public sealed class RemoteConfigViewer(Label text) : Component
{
    public static string DisplayAllKeys() =>
        string.Concat(GameServices.Current.RemoteConfig.Values.Select(pair => $"\n{pair.Key}: {pair.Value}"));

    // The spaces give a table of JSON somewhere to wrap.
    public void ShowInfo() => text.Text = DisplayAllKeys().Replace(",\"", ", \"");
}
