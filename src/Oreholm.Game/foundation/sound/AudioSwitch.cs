namespace Oreholm.Game;

/// <summary>A settings switch over one group of the mixer, so that no sound has to check a setting itself.</summary>
public abstract class AudioSwitch(string key, string analyticsEvent, AudioSwitch.Parts parts) : Component
{
    public sealed record Parts(Image Icon, Label Text, Node ShownOn, Node ShownOff, State On, State Off);

    public sealed record State(GroupVolume snapshot, Sprite image, string localizationKey);

    State Current => Read(key) ? parts.On : parts.Off;

    public void ChangeState()
    {
        Write(key, !Read(key));
        UpdateState();
        AnalyticsInitializer.SendEvent(analyticsEvent, ("state", Read(key) ? "on" : "off"));
    }

    public void UpdateState()
    {
        Current.snapshot.Apply();
        (parts.ShownOn.Active, parts.ShownOff.Active) = (Read(key), !Read(key));
        parts.Icon.Sprite = Current.image;
        OnLocalizationChange();
    }

    public void OnLocalizationChange() => parts.Text.Translating(Current.localizationKey);

    /// <summary>Ends a <see cref="MusicPause"/>.</summary>
    public void MusicPlay() => Current.snapshot.Apply();

    /// <summary>Silences the group for a while without changing the setting.</summary>
    public void MusicPause() => parts.Off.snapshot.Apply();

    protected static bool Read(string key) => StoredSettings.Current.GetInt(key, 1) == 1;

    protected static void Write(string key, bool isOn) => StoredSettings.Current.SetInt(key, isOn ? 1 : 0);
}

public sealed class SfxButton(AudioSwitch.Parts parts) : AudioSwitch(Key, "settingsSoundChange", parts)
{
    const string Key = "Sfx";

    public static bool IsOn { get => Read(Key); set => Write(Key, value); }

    // Nothing is heard until the stored switches have reached the mixer.
    protected override void OnStart()
    {
        UpdateState();
        App.Current.Mixer.ListenerEnabled = true;
    }
}

public sealed class MusicButton(AudioSwitch.Parts parts) : AudioSwitch(Key, "settingsMusicChange", parts)
{
    const string Key = "Music";

    public static bool IsOn { get => Read(Key); set => Write(Key, value); }

    protected override void OnCreate() => UpdateState();
}
