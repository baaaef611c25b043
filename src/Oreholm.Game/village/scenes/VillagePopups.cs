namespace Oreholm.Game;

/// <summary>The windows of the village's buildings.</summary>
sealed class VillagePopups
{
    const float Width = 960, RowWidth = 840, StageHeight = 660;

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

    static readonly Clip Thud = new(0.18f, t => Pose.Rest.Scaled(1 + 0.012f * Ease.Arch(t), 1 - 0.02f * Ease.Arch(t)));

    readonly Action<string> alert;
    readonly PlaySfx brickSfx = PlaySfx.Of("brick_laid", 0.12f), builtSfx = PlaySfx.Of("building_done");

    public VillagePopups(Action<string> alert)
    {
        this.alert = alert;
        var built = BuiltDialog("BuiltWindow", out var title, out var benefit, out var image, out _, out var ok);
        var builtWindow = built.Node.Add(new BuildEndedEventController { popup = built, title = title, benefit = benefit, image = image });
        ok.Clicked += builtWindow.BuildEnded;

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
        var column = Kit.Column(16, rows).Docked(Anchor.Top, 0, -Kit.TitleOverlap - 14);
        var popup = Closable(name, title: "", 0, column);
        return popup.With(new FitsWindow(popup.Window!, column));
    }

    BuildingPopup OrdinaryWindow(Action<BuildingInfo> celebrate)
    {
        var controller = new BuildingController();
        var production = Kit.Inset(
            Kit.Icon("icon_clock", 64).At(Anchor.Left, 64),
            Kit.Heading(48, TextAlign.Start).Sized(220, 70).Docked(Anchor.Left, 116).As(out var timer),
            Kit.VideoButton("SpeedUpButton", "Village.SpeedUp").Sized(420, 100).Docked(Anchor.Right, -12).As(out var speedUp))
            .Named("Production").Sized(RowWidth, 122).Mirroring();
        var popup = BuildWindow("BuildingPopup", controller, celebrate, production, null, out var parts);
        var view = new ProductionView { shownWhileProducing = production.Node, timer = timer };
        var window = new BuildingPopup { popup = popup, parts = parts, controller = controller, productionView = view };
        popup.With(view).With(window);
        speedUp.Clicked += window.SpeedUp;
        return window;
    }

    CollectibleBuildingPopupHelper CollectibleWindow(Action<CollectibleBuildingInfo> celebrate)
    {
        var controller = new CollectibleBuildingController();
        var special = Supply("SpecialBlocks", null, Shapes.GoldFill, barWidth: 440);
        var stock = special.Row.AddChild(Kit.Heading(32).Sized(280, 60).Docked(Anchor.Right));
        controller.onResourcesProgressChanged += progress => special.Bar.SetProgress(progress);
        controller.onResourcesProgressTextChanged += text => special.Text.Text = text;
        var popup = BuildWindow("CollectiblePopup", controller, celebrate, null, special.Row, out var parts);
        return popup.Node.Add(new CollectibleBuildingPopupHelper
        {
            popup = popup,
            parts = parts,
            controller = controller,
            resourcePanel = special,
            stockText = stock,
            lvl0 = Colors.Rgb(0xded9c9),
            lvlOther = Colors.Rgb(0xd2c18b),
            lvlFinal = Colors.Rgb(0xf9c62f),
            descFinal = () => ThemeButton.IsOn ? Colors.Rgb(0xd05b05) : Look.Gold,
        });
    }

    Popup BuildWindow<TLevel>(
        string name, ConstructionController<TLevel> controller, Action<TLevel> celebrate,
        IElement? production, IElement? special, out BuildPopupParts parts) where TLevel : BuildingLevel
    {
        var (now, next) = (Benefit("Village.Now", Look.Blue), Benefit("Village.Next", Look.Gold.Times(0.9f)));
        var bricks = Supply("Bricks", Sprites["icon_bricks"], Shapes.GreenFill, barWidth: RowWidth - 110);
        var popup = Fitted(name,
            Stage(out var site, out var level),
            Kit.Body(34).Sized(RowWidth, 100).As(out var description),
            now.Row, production, next.Row, special, bricks.Row,
            Kit.ActionButton("BuildButton", "Village.HoldToBuild").Sized(660, 136).With(controller).As(out var button),
            Kit.Heading(44).Translating("Village.Finished").Sized(RowWidth, 80).As(out var finished));
        button.IsSilent = true;
        parts = new(Kit.TitleOf(popup), level, description, site, now, next, bricks, button, finished.Node);

        controller.onDelivered += block => Deliver(block?.itemSprite ?? Sprites["icon_bricks"], button.Node, site.Node, popup.Node);
        controller.onProgressChanged += progress => bricks.Bar.SetProgress(progress);
        controller.onProgressTextChanged += text => bricks.Text.Text = text;
        controller.onBuildStarted += () => bricks.Icon.Node.Play(Motions.Pulse);
        controller.onBuildStopped += () => bricks.Icon.Node.Play(null);
        controller.onBuildFailed += alert;
        controller.onBuildFailed += _ => button.Node.Play(Motions.Shake);
        controller.onBuildSucceeded += celebrate;
        controller.onBuildComplete += builtSfx.Play;
        return popup;
    }

    /// <summary>Throws a block from the button onto the building.</summary>
    void Deliver(Sprite block, Node button, Node site, Node layer)
    {
        const float Seconds = 0.32f;
        var scatter = Noise.At((int)Clock.Frame) - 0.5f;
        var target = site.WorldPosition + new Vector2(scatter * 260, -30);
        var way = button.WorldPosition + new Vector2(0, 70) - target;
        new Burst { Sprite = Sprites["fx_puff"], Count = 2, Life = 0.4f, Speed = 420, Lift = 90, ParticleSize = 32 }
            .On("Dust").PlayAt(layer, target);
        Kit.Icon(block, 64).PlayAt(layer, target, new(Seconds, t =>
            Pose.Rest.Moved(way.X * (1 - t) + scatter * 300 * Ease.Arch(t), way.Y * (1 - Ease.Out(t)) + 90 * Ease.Arch(t))
                .Turned(scatter * 300 * t)));
        site.Play(Thud);
        brickSfx.Play();
    }

    static Node Stage(out BuildingSite site, out Label level) => new Node("Stage",
        Kit.Picture(Lagoon, "Lagoon").Stretched().With(new Daylight(0.2f)),
        Kit.Icon("village_cloud_small", 190).At(290, 200).Playing(Motions.Bob).With(new Daylight()),
        new BuildingSite { Scale = 11.5f, Ground = Sprites["village_stage"] }.On("Site").Stretched(12).As(out site),
        Kit.Pill(210, 64, Kit.Text(36).Stretched(14, 0, 14, 0).As(out level)).Named("Level").Docked(Anchor.TopLeft, 18, -18))
        .Sized(RowWidth, StageHeight);

    static TextRow Benefit(string term, SKColor color) => new(
        Kit.Card(
            Kit.Tag(color).Sized(190, 76).Docked(Anchor.Left, 16, 3)
                .Holding(Kit.Text(30).Translating(term).Stretched(12, 0, 12, 0)),
            Kit.Heading(34).Wrapping().Stretched(220, 6, 16, 12).As(out var text)).Sized(RowWidth, 116).Mirroring().Node,
        text);

    static SupplyRow Supply(string name, Sprite? sprite, Shape fill, float barWidth) => new(
        new Node(name,
            Kit.Icon(sprite, 84).Docked(Anchor.Left, 4).As(out var icon),
            Kit.Bar(barWidth, 62, fill, out var bar).Docked(Anchor.Left, 104).Captioned(36, out var text)).Sized(RowWidth, 80).Mirroring(),
        icon, bar, text);

    static Image BlockToReach(string term, out Image picture, out Label name) => Kit.Inset(
        Kit.Slot(170, Kit.Icon(146).As(out picture)).Docked(Anchor.Left, 18),
        Kit.Body(32).Translating(term).Stretched(206, 14, 18, 92),
        Kit.Heading(46).Stretched(206, 112, 18, 18).As(out name)).Sized(RowWidth, 206).Mirroring();

    static InformationalPopup InformationalWindow()
    {
        var now = Benefit("Village.Now", Look.Blue);
        var popup = Fitted("InformationalPopup",
            Stage(out var site, out var level),
            Kit.Body(34).Sized(RowWidth, 60).As(out var description),
            now.Row,
            BlockToReach("Village.ReachToUpgrade", out var block, out var blockName));
        return popup.Node.Add(new InformationalPopup
        {
            popup = popup,
            title = Kit.TitleOf(popup),
            titleLvlText = level,
            descriptionText = description,
            bonusText = now.Text,
            site = site,
            blockImage = block,
            blockText = blockName,
        });
    }

    static NeedToAchievePopup NeedToAchieveWindow()
    {
        var popup = Fitted("NeedToAchievePopup",
            Kit.Picture(Lagoon, "Lagoon").With(new Daylight(0.2f)).Sized(RowWidth, 460).Holding(
                Kit.Icon(400).Tinted(Look.Blue.Lighter(0.2f))
                    .With(new CollectibleBuildingIconSetter().As(out var building)),
                Kit.Icon("icon_lock", 130).At(0, -40).Playing(Motions.Bob)),
            BlockToReach("Village.ReachToBuild", out var block, out var blockName));
        return popup.Node.Add(
            new NeedToAchievePopup { popup = popup, title = Kit.TitleOf(popup), blockText = blockName, image = block, icon = building });
    }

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
            column.Require<StackLayout>().ArrangeIfNeeded();
            window.Size = window.Size with { Y = column.Size.Y + 168 };
        }
    }
}
