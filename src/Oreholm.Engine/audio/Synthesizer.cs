namespace Oreholm.Engine;

/// <summary>
/// Turns a recipe into samples. Each line is one voice: its timbre, its pitch or a glide "from>to" in hertz or as a note,
/// then any of: at (start), for (length), gain, attack, fade (how sharply it dies away), vibrato (depth).
/// </summary>
static class Synthesizer
{
    const float Rate = AudioMixer.SampleRate;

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

    public static float[] Render(ContentEntry recipe)
    {
        if (recipe.Kind != "sound" || recipe.Body.Count == 0) throw recipe.Header.Error("expected \"sound name\" and its voices");
        var samples = new float[(int)(recipe.Body.Max(line => line.Option("at", 0) + line.Option("for", 0.2f)) * Rate) + 2];
        foreach (var line in recipe.Body) AddVoice(line, samples.AsSpan((int)(line.Option("at", 0) * Rate)));
        return samples;
    }

    static void AddVoice(ContentLine line, Span<float> samples)
    {
        var glide = line.Word(1).Split('>');
        var (from, to) = (Frequency(line, glide[0]), Frequency(line, glide[^1]));
        var (length, gain, attack) = (line.Option("for", 0.2f), line.Option("gain", 0.3f), line.Option("attack", 0.005f));
        var (fade, vibrato) = (line.Option("fade", 2), line.Option("vibrato", 0));
        var partials = line.Word(0) == "noise" ? null
            : Timbres.GetValueOrDefault(line.Word(0)) ?? throw line.Error($"\"{line.Word(0)}\" is not a timbre");

        double phase = 0;
        float low = 0, band = 0;
        for (var i = 0; i < (int)(length * Rate); i++)
        {
            var (seconds, t) = (i / Rate, i / Rate / length);
            var frequency = from * MathF.Pow(to / from, t) * (1 + vibrato * MathF.Sin(seconds * 9 * MathF.Tau));
            var value = 0f;
            if (partials is null)
            {
                // White noise through a band-pass around the pitch.
                var width = 2 * MathF.Sin(MathF.PI * MathF.Min(frequency, 6000) / Rate);
                low += width * band;
                band += width * (Noise.At(i, line.Number) * 2 - 1 - low - band);
                value = band / MathF.Sqrt(width);
            }
            else
            {
                phase += frequency / Rate;
                foreach (var (multiple, strength, damping) in partials)
                    value += strength * MathF.Exp(-damping * t) * (float)Math.Sin(phase * multiple * Math.Tau);
            }
            samples[i] += value * gain * Ease.InOut(MathF.Min(1, seconds / attack)) * MathF.Pow(1 - t, fade);
        }
    }

    /// <summary>Hertz, or a note such as A4, F#3 or Bb2.</summary>
    static float Frequency(ContentLine line, string pitch)
    {
        var semitone = "C D EF G A B".IndexOf(pitch[0]);
        if (semitone < 0) return line.ToFloat(pitch);
        semitone += pitch.Contains('#') ? 1 : pitch.Contains('b') ? -1 : 0;
        return 440 * MathF.Pow(2, (semitone - 9) / 12f + line.ToFloat(pitch[^1..]) - 4);
    }
}
