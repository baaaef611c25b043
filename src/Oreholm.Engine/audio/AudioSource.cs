namespace Oreholm.Engine;

/// <summary>Plays clips into one group of the mixer. It is silent while its node is inactive.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    double endsAt;

    public SoundClip? Clip { get; set; }
    public AudioGroup Group { get; init; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; init; }
    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => voice is { Paused: false } && (Loop || Clock.RealTime < endsAt);

    /// <summary>Plays the source's own clip from its start, in place of whatever it was playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null) return;
        voice = Start(Clip, Loop, delay);
        if (!Loop) endsAt = Clock.RealTime + delay + Clip.Seconds / Pitch;
    }

    /// <summary>Plays a clip over whatever is playing. False when the source is silent.</summary>
    public bool PlayOver(SoundClip clip) => Start(clip, loops: false, delay: 0) is not null;

    public void Pause() => voice?.Paused = true;

    public void Resume() => voice?.Paused = false;

    public void Stop()
    {
        voice?.Stopping = true;
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    Voice? Start(SoundClip clip, bool loops, float delay)
    {
        if (!Enabled || !Node.ActiveInHierarchy) return null;
        var started = new Voice(clip, Group, Pitch, loops, delay) { Volume = Volume };
        App.Current.Mixer.Start(started);
        return started;
    }
}
