namespace Oreholm.Engine;

/// <summary>A timbre and the way it is played, read from a line's options: gain, attack, fade and vibrato.</summary>
sealed class Instrument(ContentLine line, string timbre, float rate)
{
    /// <summary>The options that every voice takes.</summary>
    public static readonly string[] Options = ["gain", "attack", "fade", "vibrato"];

    const float VibratoHertz = 9, HighestNoiseHertz = 6000;

    // Each timbre is a few sine partials: the multiple of the pitch, its strength, and how much sooner it dies.
    static readonly Dictionary<string, (float Multiple, float Strength, float Damping)[]> Timbres = new()
    {
        ["sine"] = [(1, 1, 0)],
        ["soft"] = [(1, 0.85f, 0), (2, 0.12f, 2), (3, 0.08f, 3)],
        ["pluck"] = [(1, 0.6f, 0), (2, 0.28f, 3), (3, 0.14f, 6), (4, 0.07f, 9)],
        ["wood"] = [(1, 0.8f, 0), (3.9f, 0.22f, 14), (9.2f, 0.05f, 30)],
        ["bell"] = [(1, 0.65f, 0), (2, 0.2f, 2), (3.01f, 0.1f, 4), (4.2f, 0.06f, 7)],
        ["metal"] = [(1, 0.45f, 0), (1.59f, 0.25f, 2), (2.76f, 0.2f, 3), (5.4f, 0.08f, 6)],
        ["reed"] = [(1, 0.55f, 0), (2, 0.2f, 0), (3, 0.22f, 0), (4, 0.08f, 1), (5, 0.09f, 1)],
    };

    readonly (float Multiple, float Strength, float Damping)[]? partials =
        timbre == "noise" ? null : Timbres.GetValueOrDefault(timbre) ?? throw line.Error($"\"{timbre}\" is not a timbre");
    readonly float gain = line.Option("gain", 0.3f), attack = line.Option("attack", 0.005f);
    readonly float fade = line.Option("fade", 2), vibrato = line.Option("vibrato", 0);

    /// <summary>One note, gliding between two pitches in hertz. It rises from silence and dies away to silence.</summary>
    public float[] Play(float from, float to, float length)
    {
        var samples = new float[(int)(length * rate)];
        double phase = 0;
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var (seconds, t) = (i / rate, i / rate / length);
            var frequency = from * MathF.Pow(to / from, t) * (1 + vibrato * MathF.Sin(seconds * VibratoHertz * MathF.Tau));
            var value = 0f;
            if (partials is null)
            {
                // White noise through a band-pass around the pitch.
                var width = 2 * MathF.Sin(MathF.PI * MathF.Min(frequency, HighestNoiseHertz * rate / AudioMixer.SampleRate) / rate);
                low += width * band;
                band += width * (Noise.At(i, line.Number) * 2 - 1 - low - band);
                value = band / MathF.Sqrt(width);
            }
            else
            {
                phase += frequency / rate;
                foreach (var (multiple, strength, damping) in partials)
                    value += strength * MathF.Exp(-damping * t) * (float)Math.Sin(phase * multiple * Math.Tau);
            }
            samples[i] = value * gain * Ease.InOut(MathF.Min(1, seconds / attack)) * MathF.Pow(1 - t, fade);
        }
        return samples;
    }

    /// <summary>Hertz, or a note such as A4, F#3 or Bb2.</summary>
    public static float Frequency(ContentLine line, string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G', .., >= '0' and <= '9']) return line.ToFloat(pitch);
        var semitone = "C D EF G A B".IndexOf(pitch[0]) + pitch[1..^1] switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw line.Error($"\"{pitch}\" is not a note"),
        };
        return 440 * MathF.Pow(2, (semitone - 9) / 12f + (pitch[^1] - '4'));
    }
}
