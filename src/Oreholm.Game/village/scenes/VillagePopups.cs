/*
 * Creates each building popup once and gathers them under one node, which the village shows and
 * fills through the properties. The informational windows come from property initializers, which
 * run before the constructor body. The constructor then makes the two celebration dialogs, and
 * after them the two build windows, which take the dialogs' Enable and Init as callbacks. Stage,
 * Benefit and Fitted supply the common rows and the window around them, and FitsWindow keeps that
 * window as tall as its content.
 */
namespace Oreholm.Game;

/// <summary>The windows of the village's buildings. This file has the celebrations, and the parts that all share.</summary>
sealed partial class VillagePopups
{
    /// <summary>
    /// Rows of 840 in a window of 960 leave 60 on either side.
    /// </summary>
    const float Width = 960, RowWidth = 840, StageHeight = 660;

    /// <summary>
    /// The streaks are placed by noise from their index alone, so they stay put each time the shape
    /// is drawn. The 120 taken off the width covers the left margin of 20, the longest streak of 80
    /// and a right margin of 20.
    /// </summary>
    static readonly Shape Lagoon = new((canvas, rect) =>
    {
        canvas.Round(rect, 26, Colors.Rgb(0x8fe0f7), Colors.Rgb(0x3596de));
        for (var i = 0; i < 46; i++)
        {
            var (x, y) = (rect.Left + 20 + (rect.Width - 120) * Noise.At(i, 1), rect.Top + 20 + (rect.Height - 50) * Noise.At(i, 2));
            canvas.Round(SKRect.Create(x, y, 30 + 50 * Noise.At(i, 3), 7), 3, SKColors.White.Faded(0.12f + 0.25f * Noise.At(i, 4)));
        }
    });

    static readonly Shape Halo = new((canvas, rect) =>
    {
        using var fade = SKShader.CreateRadialGradient(
            new(rect.MidX, rect.MidY), rect.Width / 2, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawOval(rect, paint);
    });

    readonly Action<string> alert;
    readonly PlaySfx brickSfx = PlaySfx.Of("brick_laid", 0.12f), builtSfx = PlaySfx.Of("building_done");

    public VillagePopups(Action<string> alert)
    {
        // This has to come first: BuildWindow adds the delegate held by the field at that moment,
        // and adding null would leave failures without a message.
        this.alert = alert;
        var built = BuiltDialog("BuiltWindow", out var title, out var benefit, out var image, out _, out var ok);
        var builtWindow = built.Node.Add(new BuildEndedEventController { popup = built, title = title, benefit = benefit, image = image });
        ok.Clicked += builtWindow.BuildEnded;

        // The variables of the first dialog are used again here, so its button has to be wired
        // before this call, or the handler would end up on the wrong button.
        var collectibleBuilt = BuiltDialog("CollectibleBuiltWindow", out title, out benefit, out image, out var glory, out ok);
        var collectibleWindow = collectibleBuilt.Node.Add(new BuiltPopupHelper
        {
            popup = collectibleBuilt,
            title = title,
            benefit = benefit,
            image = image,
            imageBG = glory,
            spritesBG = [Halo, Shapes.Rays],
        });
        ok.Clicked += collectibleWindow.BuildEnded;

        Building = OrdinaryWindow(builtWindow.Enable);
        Collectible = CollectibleWindow(collectibleWindow.Init);
        Node = new Node("VillagePopups", Building, Collectible, Informational, NeedToAchieve, built, collectibleBuilt, brickSfx, builtSfx)
            .Stretched();
    }

    public Node Node { get; }
    public BuildingPopup Building { get; }
    public CollectibleBuildingPopupHelper Collectible { get; }
    public InformationalPopup Informational { get; } = InformationalWindow();
    public NeedToAchievePopup NeedToAchieve { get; } = NeedToAchieveWindow();

    /// <summary>A window that lets toasts through, because they are how the village answers.</summary>
    public static Popup Closable(string name, string title, float height, params ReadOnlySpan<IElement?> content) =>
        Kit.Closable(name, title, Width, height, content);

    /// <summary>A window that is as tall as its rows, which come and go. Its title is set for each building.</summary>
    static Popup Fitted(string name, params ReadOnlySpan<IElement?> rows)
    {
        // The window is made with height 0 and an empty title. FitsWindow sets the height from the
        // column, and the popup's own component sets the title through Kit.TitleOf.
        var column = Kit.Column(16, rows).Docked(Anchor.Top, 0, -Kit.TitleOverlap - 14);
        var popup = Closable(name, title: "", 0, column);
        return popup.With(new FitsWindow(popup.Window!, column));
    }

    /// <summary>
    /// The site and the level label are handed out empty, since the same stage serves whichever
    /// building the window is shown for.
    /// </summary>
    static Node Stage(out BuildingSite site, out Label level) => new Node("Stage",
        Kit.Picture(Lagoon, "Lagoon").Stretched().With(new Daylight(0.2f)),
        Kit.Icon("village_cloud_small", 190).At(290, 200).Playing(Motions.Bob).With(new Daylight()),
        new BuildingSite { Scale = 11.5f, Ground = Sprites["village_stage"] }.On("Site").Stretched(12).As(out site),
        Kit.Pill(210, 64, Kit.Text(36).Stretched(14, 0, 14, 0).As(out level)).Named("Level").Docked(Anchor.TopLeft, 18, -18))
        .Sized(RowWidth, StageHeight).Mirroring();

    /// <summary>
    /// The text starts at 220, which is 14 past the tag's right edge at 16 + 190 = 206, and wraps
    /// in the width that is left.
    /// </summary>
    static TextRow Benefit(string term, SKColor color) => new(
        Kit.Card(
            Kit.Tag(color).Sized(190, 76).Docked(Anchor.Left, 16, 3)
                .Holding(Kit.Text(30).Translating(term).Stretched(12, 0, 12, 0)),
            Kit.Heading(34).Wrapping().Stretched(220, 6, 16, 12).As(out var text)).Sized(RowWidth, 116).Mirroring().Node,
        text);

    /// <summary>
    /// The icon setter is created in the middle of the layout and handed out, so the component that
    /// runs the dialog can choose the building to picture. The glory goes out too, for a caller
    /// that changes its sprite.
    /// </summary>
    static Popup BuiltDialog(string name, out Label title, out Label benefit, out BuildingIconSetter image,
        out Image glory, out KitButton ok) =>
        Kit.Dialog(name, "Village.Built", 900, 1180,
            Kit.Glory(760).At(0, 190).As(out glory),
            Kit.Icon(520).At(0, 200).Playing(Motions.Bob).With(image = new()),
            Effects.Sparkles().At(0, 190),
            Kit.Heading(56).Sized(780, 80).At(0, -160).As(out title),
            Kit.Body(38).Sized(760, 120).At(0, -276).As(out benefit),
            Kit.FootButton("OkButton", "Common.Great").As(out ok));

    sealed class FitsWindow(Node window, Node column) : Component
    {
        protected override void OnUpdate()
        {
            // The column is arranged before its height is read, because a row that has just come
            // or gone would otherwise leave the window at the old height for this update.
            column.Require<StackLayout>().ArrangeIfNeeded();
            // Only the height changes. The 168 is room for what lies outside the column, so a
            // column of 1200 gives a window of 1368.
            window.Size = window.Size with { Y = column.Size.Y + 168 };
        }
    }
}
