using System.Runtime.ExceptionServices;

namespace Oreholm.Game;

/// <summary>A scene on its way: its pictures and sounds are made on worker threads, and it is held back until it is allowed in.</summary>
public sealed class SceneLoad(Func<Node> build, bool preparesAssets)
{
    /// <summary>Where <see cref="Progress"/> stops while the scene is held back.</summary>
    public const float Held = 0.9f;

    Task? preparing;

    public bool AllowSceneActivation { get; set; }

    public float Progress =>
        preparing is { IsCompletedSuccessfully: true } ? Held : MathF.Min(0.99f, App.Current.Assets.PreparedShare) * Held;

    /// <summary>The scene, once it is ready and allowed in. Whatever went wrong on a worker thread is thrown here.</summary>
    public Node? Poll()
    {
        // The first frame gets the processor to itself.
        if (Clock.Frame == 0) return null;
        preparing ??= preparesAssets ? App.Current.Assets.PrepareAll() : Task.CompletedTask;
        if (preparing.Exception is { } failure) ExceptionDispatchInfo.Throw(failure.Flatten().InnerExceptions[0]);
        return AllowSceneActivation && preparing.IsCompleted ? build() : null;
    }
}
