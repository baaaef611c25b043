namespace Oreholm.Engine;

/// <summary>The pictures, sounds and texts of a content folder. They never change, so any number of apps may share them.</summary>
public sealed class AssetLibrary(ContentFolder folder)
{
    public ContentFolder Folder => folder;
    public SpriteLibrary Sprites { get; } = new(folder);
    public SoundLibrary Sounds { get; } = new(folder);
    public TextLibrary Texts { get; } = new(folder);

    /// <summary>Bakes every picture and synthesises every sound on worker threads, so that no frame of play waits for one.</summary>
    public Task PrepareAll() => Task.Run(() =>
    {
        var jobs = Sounds.All.Select(sound => (Action)sound.Prepare).Concat(Sprites.All.Select(sprite => (Action)sprite.Prepare));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, job => job());
    });
}
