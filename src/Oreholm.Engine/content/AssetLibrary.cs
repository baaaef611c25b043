using System.Collections.Concurrent;

namespace Oreholm.Engine;

/// <summary>The pictures, sounds and texts of a content folder. They never change, so any number of apps may share them.</summary>
public sealed class AssetLibrary(ContentFolder folder)
{
    readonly Lock gate = new();
    Task? preparing;
    int jobCount, jobsDone;

    public ContentFolder Folder => folder;
    public SpriteLibrary Sprites { get; } = new(folder);
    public SoundLibrary Sounds { get; } = new(folder);
    public TextLibrary Texts { get; } = new(folder);

    /// <summary>How far <see cref="PrepareAll"/> has come, from 0 to 1.</summary>
    public float PreparedShare => jobsDone / MathF.Max(1, jobCount);

    /// <summary>
    /// Bakes every picture, synthesises every sound and reads every language on worker threads, once, so that no frame of play
    /// waits for one, and a mistake in any of them stops the start rather than the game.
    /// </summary>
    public Task PrepareAll()
    {
        lock (gate) return preparing ??= Task.Run(Prepare);
    }

    void Prepare()
    {
        List<Action> jobs =
        [
            .. Sounds.All.Select(sound => (Action)sound.Prepare), .. Sprites.All.Select(sprite => (Action)sprite.Prepare),
            .. Texts.Languages.Select(language => (Action)(() => _ = language.Terms)),
        ];
        jobCount = jobs.Count;
        // Handed out one by one, so that the few long jobs don't queue up on one thread.
        var queue = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, job =>
        {
            job();
            Interlocked.Increment(ref jobsDone);
        });
        // Baking leaves far more garbage than hours of play will, so give that memory back now, while nobody is playing.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
