namespace Oreholm.Game;

/// <summary>The main screen's layout: the places where the features hang their buttons and windows.</summary>
public sealed class MainScreen
{
    /// <summary>How far the strip of ground, with the buttons on it, reaches up the screen.</summary>
    public const float GroundHeight = 500;

    const float HeaderHeight = 372, FooterHeight = 524;

    public MainScreen()
    {
        View = new Node("FieldView",
            Backdrop.Build(),
            new Node("Stage").Stretched(0, HeaderHeight, 0, FooterHeight).As(out var stage),
            new Node("Header",
                Kit.Counter("icon_coin", 290, out var coins).Named("Coins").At(Anchor.Top, -345, -72),
                Kit.Counter("icon_emerald", 270, out var emeralds).Named("Emeralds").At(Anchor.Top, -38, -72).As(out var emeraldsPill),
                Kit.Counter("icon_bricks", 232, out var bricks).Named("BuildingBlocks").At(Anchor.Top, 266, -72),
                new Node("BoosterRow").Sized(1004, 108).At(Anchor.Top, 0, -304).Mirroring().As(out var boosterRow))
                .Sized(App.Width, HeaderHeight).Docked(Anchor.Top).Mirroring().As(out var header),
            new Node("Footer",
                ButtonRowScene.Build().At(Anchor.Bottom, 0, 420).As(out var buttonRow),
                Kit.FeatureButton("ChestButton", "station_chest", "Main.Chest").At(Anchor.Bottom, 377, 212).As(out var chestButton))
                .Sized(App.Width, FooterHeight).Docked(Anchor.Bottom).Mirroring().As(out var footer)).Stretched();
        (Header, Stage, Footer, BoosterRow, ButtonRow, ChestButton) = (header, stage, footer, boosterRow, buttonRow, chestButton);
        // The field and its monsters stand still while the chest is open; the windows over them go on moving.
        View.KeepsGameTime = true;
        EmeraldsPill = emeraldsPill.Node;
        coins.With(new CoinsCounter());
        emeralds.With(new EmeraldsCounter());
        bricks.With(new BuildingBlocksCounter());

        Node = new Node("Screens", View, Popups, Toasts.Build()).Stretched();
    }

    /// <summary>Holds <see cref="View"/>, any screen that takes its place, and the popups.</summary>
    public Node Node { get; }

    /// <summary>Everything of the field's screen.</summary>
    public Node View { get; }
    public Node Header { get; }

    /// <summary>The room between header and footer, which grows on a tall screen.</summary>
    public Node Stage { get; }
    public Node Footer { get; }

    /// <summary>Under the experience bar: the boosters where the language begins its lines, the sale at the other end.</summary>
    public Node BoosterRow { get; }

    /// <summary>Above the tap button: the row of stations and places.</summary>
    public Node ButtonRow { get; }
    public Node EmeraldsPill { get; }
    public KitButton ChestButton { get; }
    public Node Popups { get; } = new Node("Popups").Stretched().InFront(Layers.Popups);

    /// <summary>A button of <see cref="ButtonRow"/>. It holds an "Icon" and a hidden "Alert".</summary>
    public KitButton RowButton(string name) => ButtonRow.Require<KitButton>(name);

    public Popup AddPopup(Popup popup) => Popups.AddChild(popup);

    /// <summary>A picture that can linger over everything when its popup has gone.</summary>
    public ImageFader AddAfterimage(string name, float size, float y) =>
        Node.AddChild(Kit.Icon(size).Named(name).At(0, y).InFront(Layers.Toasts).Hidden().Node.Add(new ImageFader()));
}
