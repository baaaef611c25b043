/*
 * Renders each line of a recipe with its own Instrument and adds the results into one buffer, so
 * voices may overlap.
 */
namespace Oreholm.Engine;

/// <summary>Turns a sound's recipe into samples. Each line is one voice; docs/content.md has the notation.</summary>
static class Synthesizer
{
    const float Rate = AudioMixer.SampleRate, UsualSeconds = 0.2f;

    public static float[] Render(ContentEntry recipe)
    {
        if (recipe.Kind != "sound" || recipe.Body.Count == 0) throw recipe.Header.Error("expected \"sound name\" and its voices");
        // Long enough for the voice that ends last, plus two spare samples: at 0.25 for 0.5
        // seconds gives 33075 + 2.
        var samples = new float[(int)(recipe.Body.Max(line => line.Option("at", 0) + line.Option("for", UsualSeconds)) * Rate) + 2];
        foreach (var line in recipe.Body)
        {
            line.RequireOptions(2, [.. Instrument.Options, "at", "for"]);
            // A lone pitch is both first and last, so it holds steady; "A4>A5" glides up.
            var glide = Array.ConvertAll(line.Word(1).Split('>'), pitch => Instrument.Frequency(line, pitch));
            var at = (int)(line.Option("at", 0) * Rate);
            foreach (var sample in new Instrument(line, line.Word(0), Rate).Play(glide[0], glide[^1], line.Option("for", UsualSeconds)))
                samples[at++] += sample;
        }
        return samples;
    }
}
