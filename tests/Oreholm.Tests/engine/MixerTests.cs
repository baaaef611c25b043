/*
 * Checks loudness by rendering the mixer's output straight into arrays and comparing it with the
 * clips' own samples. Sounds started on the one speaker are mixed by the next Render, and each
 * Render carries on where the last ended, so the order of calls matters.
 */
namespace Oreholm.Tests;

public class MixerTests
{
    /// <summary>
    /// A level of -1 dB as a ratio of amplitudes, about 0.89.
    /// </summary>
    static readonly float MinusOneDecibel = MathF.Pow(10, -1 / 20f);

    readonly App app = new(new(Player.Assets, new SimulatedTime(), 1, new MemoryLogger()));
    readonly AudioSource speaker;

    public MixerTests()
    {
        (app.Mixer.HasOutput, app.Mixer.ListenerEnabled) = (true, true);
        speaker = app.Root.Add(new AudioSource());
    }

    [Fact]
    public void ASoundIsHeardTenDecibelsAboveItsRecipeAndAPileOfTheLoudestNeverComesWithinOneDecibelOfFullScale()
    {
        var merge = Player.Assets.Sounds["merge"];
        var alone = Decibels(Energy(Heard(merge)) / Energy(SamplesOf(merge)));
        Assert.InRange(alone, 9, 11);

        // Up to 32 sounds are started before anything is rendered, so they all begin together.
        foreach (var clip in Player.Assets.Sounds.All.Where(clip => !clip.IsTune).OrderByDescending(clip => Peak(SamplesOf(clip))).Take(8))
            for (var i = 0; i < 4; i++) speaker.PlayOver(clip);
        var pile = Render(AudioMixer.SampleRate);
        Assert.InRange(Peak(pile), 0.5f, MinusOneDecibel);

        // Once the pile has died away, the mix is as loud as before it.
        Render(AudioMixer.SampleRate);
        Assert.InRange(Decibels(Energy(Heard(merge)) / Energy(SamplesOf(merge))), alone - 0.1f, alone + 0.1f);
    }

    float[] Heard(SoundClip clip)
    {
        speaker.PlayOver(clip);
        // Renders a tenth of a second past the clip's length, so sound that comes out late still
        // counts.
        return Render(clip.Samples.Length + AudioMixer.SampleRate / 10);
    }

    float[] Render(int count)
    {
        var samples = new float[count];
        app.Mixer.Render(samples);
        return samples;
    }

    static float[] SamplesOf(SoundClip clip) => Array.ConvertAll(clip.Samples, sample => (float)sample);

    static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// The sum isn't divided by the count, so silence after a clip doesn't lower the result and
    /// renders of different lengths compare fairly.
    /// </summary>
    static float Energy(float[] samples) => MathF.Sqrt(samples.Sum(sample => sample * sample));

    static float Decibels(float ratio) => 20 * MathF.Log10(ratio);
}
