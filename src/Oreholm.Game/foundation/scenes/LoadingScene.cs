namespace Oreholm.Game;

/// <summary>The title screen.</summary>
public static class LoadingScene
{
    public static Node Build(SceneLoad load) => new Node("LoadingScreen",
        Kit.Text(170, "OREHOLM").Sized(1000, 240).At(0, 500),
        Kit.Bar(760, 64, Shapes.GoldFill, out var bar).At(Anchor.Bottom, 0, 300),
        Kit.Text(48).At(Anchor.Bottom, 0, 220).As(out var percent),
        Kit.Text(30).At(Anchor.Bottom, 0, 60).With(new SetVersion()))
        .Stretched().With(new Loader { progressBar = bar, percentLoaded = percent, loadingOperation = load });
}
