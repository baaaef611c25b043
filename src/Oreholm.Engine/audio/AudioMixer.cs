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
        // Bends loud sums over instead of cutting them off.
        foreach (ref var sample in output) sample = 0.98f * MathF.Tanh(sample);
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

/// <summary>One playing of a clip. Every change of its loudness is ramped, so that none clicks.</summary>
sealed class Voice(SoundClip clip, AudioGroup group, float pitch, bool loops, float delay)
{
    const float RampPerSample = 1 / (0.012f * AudioMixer.SampleRate);

    readonly double step = (double)pitch * clip.SampleRate / AudioMixer.SampleRate;
    double position = -delay * clip.SampleRate * pitch;
    float gain = -1;

    public SoundClip Clip => clip;
    public AudioGroup Group => group;
    public bool Loops => loops;
    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }
    public bool Stopping { get; set; }
    public bool IsOver { get; private set; }

    public void MixInto(Span<float> output, float groupVolume)
    {
        // A long tune may still be on a worker's desk; it comes in when it is ready.
        if (loops && !clip.IsPrepared) return;
        var samples = clip.Samples;
        var target = Paused || Stopping ? 0 : Volume * groupVolume;
        // An effect rises from silence by itself; a loop begins in the midst of its own last notes.
        if (gain < 0) gain = loops ? 0 : target;
        foreach (ref var sample in output)
        {
            gain += Math.Clamp(target - gain, -RampPerSample, RampPerSample);
            if (loops && position >= samples.Length) position -= samples.Length;
            IsOver = position >= samples.Length || (Stopping && gain <= 0);
            if (IsOver || (Paused && gain <= 0)) return;
            if (position >= 0)
            {
                var index = (int)position;
                var (before, after) = ((float)samples[index], (float)samples[(index + 1) % samples.Length]);
                sample += gain * float.Lerp(before, after, (float)(position - index));
            }
            position += step;
        }
    }
}
