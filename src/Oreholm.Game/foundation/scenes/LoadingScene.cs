using ColorType = Oreholm.Game.SetThemeColor.ColorType;

namespace Oreholm.Game;

/// <summary>The title screen. It is drawn before anything has been baked, so it makes do with a few pictures.</summary>
public static class LoadingScene
{
    static readonly Clip Float = new(4.5f, t => Pose.Rest.Moved(0, 16 * Ease.Wave(t)), Loops: true);
    static readonly Clip Dig = new(0.55f, t => Pose.Rest.Turned(18 - 50 * Ease.Arch(Ease.In(t))), Loops: true);

    static readonly Shape Sky = new((canvas, rect) => canvas.Round(rect, 0, Colors.Rgb(0x2f86e6), Colors.Rgb(0xc4ecff)));

    /// <summary>Gets the pictures and texts of the first frame ready. A host may call it on a thread while its window opens.</summary>
    public static void Prepare(AssetLibrary assets) => Parallel.Invoke(
        () => assets.Sprites["title_island"].Prepare(),
        () => assets.Sprites["title_logo"].Prepare(),
        () => _ = assets.Texts.Languages[0].Terms,
        () => Json.ReadRecord<UserProgress>("{}"), // The first record read pays for the whole reader.
        Label.PrepareShaping);

    public static Node Build(SceneLoad load) => new Node("LoadingScreen",
        Kit.Picture(Sky, "Sky").Stretched().With(new SetThemeColor(ColorType.Background)),
        Kit.Glory(1400).Tinted(SKColors.White.WithAlpha(90)).At(0, 20),
        Backdrop.Cloud(320, height: -130, seconds: 90, start: 0.2f),
        Backdrop.Cloud(260, height: -760, seconds: 70, start: 0.86f),
        Backdrop.Cloud(380, height: -1150, seconds: 60, start: 0.14f),
        Kit.Icon("title_island", 1000).Named("Island").At(0, -50).Playing(Float),
        Backdrop.Cloud(440, height: -1400, seconds: 45, start: 0.76f),
        Kit.Picture(Sprites["title_logo"], "Logo").Sized(980, 220).At(0, 690).Playing(Motions.SpringOpen),
        Kit.Text(52).Translating("Title.Tagline").Sized(900, 70).At(0, 530),
        Kit.Bar(800, 64, Shapes.GoldFill, out var bar).At(Anchor.Bottom, 0, 230).Holding(Digger(bar)).Mirroring(),
        Kit.Text(48).Named("Percent").At(Anchor.Bottom, 0, 150).As(out var percent),
        Kit.Text(30).Named("Version").At(Anchor.Bottom, 0, 50).With(new SetVersion()))
        .Stretched().With(new Loader { progressBar = bar, percentLoaded = percent, loadingOperation = load });

    // A pickaxe that hews its way along the bar.
    static Node Digger(ProgressBar bar) => new Node("Digger",
        new Node("Start").At(Anchor.Left).As(out var start),
        new Node("Finish").At(Anchor.Right).As(out var finish),
        Kit.Icon("icon_pickaxe", 112).Pivoted(new(0.85f, 0.15f)).At(Anchor.Left, 0, 6).Playing(Dig)
            .With(new ProgressBarHelper { start = start, finish = finish, progressBar = bar }))
        .Stretched(50, 0, -50, 0).Mirroring();
}
