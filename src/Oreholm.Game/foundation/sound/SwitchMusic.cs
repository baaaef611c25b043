/*
 * Moves the music between two looping sources by running fades as routines on this component.
 * Every public call first stops the fades under way, so that two of them never pull at one volume.
 * A faded-out source is paused, not stopped, which keeps its place in the tune.
 */
namespace Oreholm.Game;

/// <summary>Cross-fades between the field's tune and the village's. Each goes on from where it was left.</summary>
public sealed class SwitchMusic : SceneSingleton<SwitchMusic>
{
    const float FadeOutSeconds = 0.5f, FadeInSeconds = 1, AsGoodAsSilent = 0.1f, AsGoodAsFull = 0.95f;

    public required AudioSource mainAudioSource, villageAudioSource;

    /// <summary>
    /// The tune last faded to, or null before the first change. Hush leaves it alone, so that
    /// Resume knows which tune to bring back.
    /// </summary>
    AudioSource? current;

    /// <summary>A node with a source for each tune, and the main one playing.</summary>
    public static Node Between(string mainTune, string villageTune)
    {
        var main = new AudioSource { Clip = Sounds[mainTune], Group = AudioGroup.Music, Loop = true, PlayOnEnable = true };
        var village = new AudioSource { Clip = Sounds[villageTune], Group = AudioGroup.Music, Loop = true };
        return new Node("Music", main.On(mainTune), village.On(villageTune))
            .With(new SwitchMusic { mainAudioSource = main, villageAudioSource = village });
    }

    public void GoToVillage() => CrossFade(mainAudioSource, villageAudioSource);

    public void GoToMain() => CrossFade(villageAudioSource, mainAudioSource);

    /// <summary>Fades the tune out, for a window that has one of its own.</summary>
    public void Hush()
    {
        StopAllRoutines();
        StartRoutine(FadeOut(mainAudioSource));
        StartRoutine(FadeOut(villageAudioSource));
    }

    public void Resume()
    {
        StopAllRoutines();
        StartRoutine(FadeIn(current ?? mainAudioSource));
    }

    void CrossFade(AudioSource from, AudioSource to)
    {
        current = to;
        StopAllRoutines();
        StartRoutine(FadeOut(from));
        StartRoutine(FadeIn(to));
    }

    static IEnumerable<Wait> FadeOut(AudioSource source)
    {
        while (source.Volume > 0)
        {
            var volume = source.Volume - Clock.Delta / FadeOutSeconds;
            // The last stretch is cut off: from full volume the fade ends after about 0.45
            // seconds, once it falls below 0.1.
            source.Volume = volume < AsGoodAsSilent ? 0 : volume;
            yield return Wait.Frame;
        }
        source.Pause();
        // The volume is restored only after the pause, or the tune would be heard at full
        // strength.
        source.Volume = 1;
    }

    static IEnumerable<Wait> FadeIn(AudioSource source)
    {
        source.Volume = 0;
        source.Resume();
        // A source that has never played has nothing to resume, as with the village's tune on the
        // first visit, and is started from here.
        if (!source.IsPlaying) source.Play();
        while (source.Volume < 1)
        {
            var volume = source.Volume + Clock.Delta / FadeInSeconds;
            source.Volume = volume > AsGoodAsFull ? 1 : volume;
            yield return Wait.Frame;
        }
    }
}
