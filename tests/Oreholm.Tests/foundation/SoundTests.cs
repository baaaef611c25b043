/*
 * Measures the game's sound as numbers: loudness as the largest sample (Peak) and clicks as the
 * sharpest bend between neighbouring samples (Kink). Stored clips are measured directly, while the
 * mixer is measured on what Record renders frame by frame from a running player prepared by
 * Listening. The remaining tests use no samples and check which sources play and which clip names
 * were heard.
 */
namespace Oreholm.Tests;

public class SoundTests
{
    /// <summary>
    /// The samples that one frame lasts at 60 frames a second.
    /// </summary>
    const int FrameSamples = AudioMixer.SampleRate / 60;

    [Fact]
    public void NoSoundClipsOrClicksAndEveryTuneLoopsQuietlyWithoutASeam()
    {
        // The tap is the yardstick for loudness: a tune must stay below 70% of its peak.
        var tap = Peak(SamplesOf(Player.Assets.Sounds["tap"]));
        Assert.All(Player.Assets.Sounds.All, clip =>
        {
            var samples = SamplesOf(clip);
            Assert.True(Peak(samples) is > 0.02f and < 0.8f, $"{clip.Name} peaks at {Peak(samples)}");
            if (clip.IsTune)
            {
                Assert.True(clip.Seconds >= 60 && Peak(samples) < 0.7f * tap, $"{clip.Name} is too short, or drowns the effects");
                // The last two samples are joined to the first two, so the bend is measured across
                // the loop point. It may be at most twice as sharp as the sharpest in the tune's
                // last 500 samples.
                Assert.True(Kink([.. samples[^2..], .. samples[..2]]) <= Kink(samples.AsSpan(^500..)) * 2, $"{clip.Name} has a seam");
                Assert.True(Peak(samples.AsSpan(^500..)) > 0.001f, $"{clip.Name} has a gap at its end");
            }
            else Assert.True(Peak([.. samples[..3], .. samples[^3..]]) < 0.005f, $"{clip.Name} starts or ends with a click");
        });
    }

    [Fact]
    public void TheMixerNeitherClicksWhenMusicIsInterruptedNorClipsUnderLoad()
    {
        using var player = Listening();
        var music = SwitchMusic.Instance;
        Action[] interruptions =
        [
            music.GoToVillage, music.GoToMain, new GroupVolume(AudioGroup.Music, 0).Apply,
            new GroupVolume(AudioGroup.Music, 1).Apply, music.mainAudioSource.Stop, music.GoToMain,
        ];
        var heard = new List<float>();
        // Five rounds of six actions, each followed by 13 frames or about 0.22 seconds, too short
        // for a cross-fade to settle.
        for (var i = 0; i < 5 * interruptions.Length; i++) heard.AddRange(Record(player.With(interruptions[i % interruptions.Length]), 13));
        // The lower bound proves that music was really heard, as silence would pass the click
        // check.
        Assert.InRange(Peak([.. heard]), 0.02f, 0.3f);
        Assert.InRange(Kink([.. heard]), 0, 0.005f);

        player.With(() =>
        {
            var source = music.Node.Add(new AudioSource());
            // Four copies of every effect start together, on top of the music.
            foreach (var clip in Player.Assets.Sounds.All.Where(clip => !clip.IsTune))
                for (var i = 0; i < 4; i++) source.PlayOver(clip);
        });
        // A peak of at least 0.5 shows the load is real, and one below 0.99 that the sum stays
        // short of full scale.
        Assert.InRange(Peak(Record(player, 30)), 0.5f, 0.99f);
    }

    [Fact]
    public void AnInterruptedCrossFadeEndsOnTheLastTuneAskedForAndStartsNeitherAnew()
    {
        using var player = Player.AfterTutorial();
        var music = SwitchMusic.Instance;
        var (field, village) = (music.mainAudioSource, music.villageAudioSource);
        Assert.Equal((true, false), (field.IsPlaying, village.IsPlaying));

        player.With(music.GoToVillage).Wait(1.2);
        Assert.Equal((false, true, 1f), (field.IsPlaying, village.IsPlaying, village.Volume));

        // Each fade is turned round after 0.2 seconds, and only the last gets time to finish.
        player.With(music.GoToMain).Wait(0.2).With(music.GoToVillage).Wait(0.2).With(music.GoToMain).Wait(1.2);
        Assert.Equal((true, false, 1f), (field.IsPlaying, village.IsPlaying, field.Volume));
        // Heard lists clips as they start, so one entry for each tune means the reversed fades
        // carried on with the playing tunes.
        Assert.Equal(["music_field", "music_village"], player.Heard.Where(name => name.StartsWith("music_", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFullFieldComesBackWithOneLandingAndLaterBlocksEachWithTheirOwn()
    {
        using var player = Player.AfterTutorial().WithLevel(19).WithBlocks([.. Enumerable.Repeat(1, 24)]);
        // Drops the landings of the setup, leaving only those after the relaunch to be counted.
        player.Heard.Clear();

        player.Relaunch().Wait(Player.LandingSeconds);
        Assert.Single(player.Heard, "landing");

        player.MineBlock().Wait(Player.LandingSeconds);
        // One landing from the relaunch plus one for the mined block.
        Assert.Equal(2, player.Heard.Count(name => name == "landing"));
    }

    static float[] SamplesOf(SoundClip clip) => Array.ConvertAll(clip.Samples, sample => (float)sample);

    /// <summary>
    /// The mixer needs its output switched on and the tunes prepared before the main source is
    /// started, so that Record has music to render.
    /// </summary>
    static Player Listening() => Player.AfterTutorial().With(() =>
    {
        App.Current.Mixer.HasOutput = true;
        foreach (var tune in Player.Assets.Sounds.All.Where(clip => clip.IsTune)) tune.Prepare();
        SwitchMusic.Instance.mainAudioSource.Play();
    });

    static float[] Record(Player player, int frames)
    {
        var samples = new float[frames * FrameSamples];
        // One Render per frame, each into the next slice, so the result is continuous and bends
        // between frames are measured too.
        for (var i = 0; i < frames; i++) player.Frame().App.Mixer.Render(samples.AsSpan(i * FrameSamples, FrameSamples));
        return samples;
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    // The sharpest bend in the wave. A click is a bend far sharper than any note's.
    static float Kink(ReadOnlySpan<float> samples)
    {
        var kink = 0f;
        // Compares each step with the one before. An even ramp of 0.1, 0.2, 0.3 gives 0, while a
        // jump of 0, 0, 0.5 gives 0.5. Fewer than three samples give 0.
        for (var i = 2; i < samples.Length; i++) kink = MathF.Max(kink, MathF.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]));
        return kink;
    }
}
