namespace Oreholm.Engine;

public enum AudioGroup { Effects, Music }

/// <summary>A setting of one group's volume.</summary>
public sealed record GroupVolume(AudioGroup Group, float Volume)
{
    public void Apply() => App.Current.Mixer.Apply(this);
}

/// <summary>Sums what is playing into mono samples. The game starts voices; the audio device's thread pulls the samples.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    const int MostVoices = 32;

    // The recipes keep their peaks low so that many can sound at once. The sum is raised by 10 dB, as loud as other programs
    // play, and the limiter keeps it 1.5 dB below full scale however many sounds pile up.
    const float MasterGain = 3.1f, Ceiling = 0.84f, Knee = 0.7f, LookAheadSeconds = 0.005f, ReleaseSeconds = 0.1f;

    readonly Limiter limiter = new(Ceiling, Knee, (int)(LookAheadSeconds * SampleRate), ReleaseSeconds);

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly float[] groupVolumes = [1, 1];

    /// <summary>Raised for every clip that starts, whether or not anything is there to hear it.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Set by the host when it pulls samples. Until then no voice is kept.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Nothing is heard while this is off.</summary>
    public bool ListenerEnabled { get; set; }

    public float VolumeOf(AudioGroup group) => groupVolumes[(int)group];

    public void Apply(GroupVolume setting) => groupVolumes[(int)setting.Group] = setting.Volume;

    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices) voice.MixInto(output, ListenerEnabled ? VolumeOf(voice.Group) : 0);
            voices.RemoveAll(static voice => voice.IsOver);
        }
        foreach (ref var sample in output) sample *= MasterGain;
        limiter.Process(output);
    }

    internal void Start(Voice voice)
    {
        Played?.Invoke(voice.Clip);
        if (!HasOutput) return;
        lock (gate)
        {
            if (voices.Count >= MostVoices) voices.Find(static old => old is { Loops: false, Stopping: false })?.Stopping = true;
            voices.Add(voice);
        }
    }
}
