/*
 * Finds sounds by name and holds their samples, with two separate delays. The first lookup in
 * SoundLibrary reads the entries and makes a SoundClip for each, without synthesising any. A clip
 * renders once, when Samples, Seconds or Prepare first needs it, through Tune or Synthesizer
 * according to its kind.
 */
namespace Oreholm.Engine;

/// <summary>A sound or a tune, synthesised from its recipe the first time that it is needed.</summary>
public sealed class SoundClip(ContentEntry recipe)
{
    /// <summary>
    /// Half takes two bytes a sample where float takes four; Voice widens them again as it mixes.
    /// </summary>
    readonly Lazy<Half[]> samples = new(() =>
        Array.ConvertAll(recipe.Kind == Tune.Kind ? Tune.Render(recipe) : Synthesizer.Render(recipe), sample => (Half)sample));

    public string Name => recipe.Name;
    public bool IsTune { get; } = recipe.Kind == Tune.Kind;
    public int SampleRate => IsTune ? Tune.SampleRate : AudioMixer.SampleRate;
    public Half[] Samples => samples.Value;
    /// <summary>
    /// Needs the samples, so asking for the length of an unprepared clip synthesises it on the
    /// calling thread.
    /// </summary>
    public float Seconds => Samples.Length / (float)SampleRate;
    public bool IsPrepared => samples.IsValueCreated;

    public void Prepare() => _ = samples.Value;
}

/// <summary>The sounds under content/sound, by name.</summary>
public sealed class SoundLibrary(ContentFolder folder)
{
    readonly Lazy<Dictionary<string, SoundClip>> clips =
        new(() => folder.Entries("sound", "*.sound").ToDictionary(entry => entry.Key, entry => new SoundClip(entry.Value)));

    public IEnumerable<SoundClip> All => clips.Value.Values;

    public SoundClip this[string name] => Find(name) ?? throw new ContentException("sound", name, "there is no such sound");

    public SoundClip? Find(string name) => clips.Value.GetValueOrDefault(name);
}
