namespace Oreholm.Game;

/// <summary>A sound effect: one of its clips at random, at a random pitch.</summary>
public sealed class PlaySfx : Component
{
    public readonly AudioSource source = new();

    /// <summary>When there are none, the source's own clip plays.</summary>
    public SoundClip[] clips = [];
    public float minPitch = 1, maxPitch = 1;
    public bool playOnAwake = true;

    long playedInFrame = -1;

    /// <summary>An effect on a node of its own that plays when it is told to, within a spread of pitch.</summary>
    public static PlaySfx Of(string sound, float pitchSpread = 0) =>
        new PlaySfx { clips = [Sounds[sound]], minPitch = 1 - pitchSpread, maxPitch = 1 + pitchSpread, playOnAwake = false }.On(sound);

    /// <summary>Plays over earlier plays of the same effect, at most once a frame.</summary>
    public void Play()
    {
        // Copies started together, by a load that fills the field say, only add up to one sound that is far too loud.
        if (Clock.Frame == playedInFrame) return;
        if (Choose() is { } clip && source.PlayOver(clip)) playedInFrame = Clock.Frame;
    }

    /// <summary>A later call takes the place of an earlier one.</summary>
    public void PlayDelayed(float seconds)
    {
        source.Clip = Choose();
        source.Play(seconds);
    }

    public void Stop() => source.Stop();

    protected override void OnAttach() => Node.Add(source);

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    SoundClip? Choose()
    {
        source.Pitch = Dice.Range(minPitch, maxPitch);
        return clips.Length > 0 ? Dice.Pick(clips) : source.Clip;
    }
}

/// <summary>Plays the audio source of another scene object, which it finds by name.</summary>
public sealed class AudioPlay(string objectName) : Component
{
    AudioSource? source;

    public void Play() => source?.Play();

    protected override void OnStart() => source = App.Current.Root.Find(objectName)?.Get<AudioSource>();
}
