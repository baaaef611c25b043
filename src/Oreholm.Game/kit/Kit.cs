using ColorType = Oreholm.Game.SetThemeColor.ColorType;

namespace Oreholm.Game;

/// <summary>The parts that every screen is built from. Each comes with a usual size, which a scene may change.</summary>
public static partial class Kit
{
    /// <summary>White with an ink outline: for colour, for pictures, and for numbers anywhere.</summary>
    public static Label Text(float size, string text = "", TextAlign align = TextAlign.Center) =>
        new Label(new(size) { Outline = Look.Ink, Align = align }) { Text = text }.On("Text").Sized(400, size * 1.3f);

    /// <summary>One bold line on a page.</summary>
    public static Label Heading(float size = 42, TextAlign align = TextAlign.Center) =>
        new Label(new(size) { Align = align }).On("Heading").Sized(700, size * 1.3f).With(new SetThemeColor(ColorType.Text));

    /// <summary>Running text on a page. It wraps.</summary>
    public static Label Body(float size = 36, TextAlign align = TextAlign.Center) =>
        new Label(new(size) { Bold = false, Wraps = true, Align = align }).On("Body").Sized(700, size * 4)
            .With(new SetThemeColor(ColorType.Label));

    extension(Label label)
    {
        public Label Wrapping()
        {
            label.Style = label.Style with { Wraps = true };
            return label;
        }
    }

    public static T Tinted<T>(this T graphic, SKColor color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Image Icon(string sprite, float size) => Icon(Sprites[sprite], size);

    public static Image Icon(Sprite? sprite, float size) => Picture(sprite, "Icon").Sized(size);

    /// <summary>An icon whose picture a component sets later.</summary>
    public static Image Icon(float size) => Icon((Sprite?)null, size);

    public static Image Picture(Sprite? sprite, string name = "Picture") => new Image(sprite).On(name);

    /// <summary>An arrow that points onward in the language's direction of reading, or back.</summary>
    public static Image Arrow(bool onward, float size)
    {
        var arrow = Icon((Sprite?)null, size).Named("Arrow");
        return arrow.With(new Watch(() => arrow.Sprite = Sprites[onward == Locale.IsRightToLeft ? "icon_left" : "icon_right"],
            Localization.Changed));
    }

    /// <summary>A picture drawn pointing right, turned to point onward in the language's direction of reading.</summary>
    public static Image Onward(string sprite, float size)
    {
        var picture = Icon(sprite, size).Named("Arrow");
        return picture.With(new Watch(() => picture.Node.Scale = new(Locale.IsRightToLeft ? -1 : 1, 1), Localization.Changed));
    }

    /// <summary>Wood around whatever it holds.</summary>
    public static Image Frame(params ReadOnlySpan<IElement?> content) => Picture(Shapes.Frame, "Frame").Holding(content);

    /// <summary>Parchment.</summary>
    public static Image Page(params ReadOnlySpan<IElement?> content) =>
        Themed(Shapes.Rounded, "Page", ColorType.Sprite, 0).Holding(content);

    /// <summary>A darker part of a page that groups what it holds.</summary>
    public static Image Inset(params ReadOnlySpan<IElement?> content) =>
        Themed(Shapes.Rounded, "Inset", ColorType.Sprite, 1).Holding(content);

    /// <summary>A lighter, raised part of a page: a row of a list.</summary>
    public static Image Card(params ReadOnlySpan<IElement?> content) => Themed(Shapes.Card, "Card", ColorType.Sprite, 2).Holding(content);

    /// <summary>A card that stays light at night, for text in a colour of its own.</summary>
    public static Image Paper(params ReadOnlySpan<IElement?> content) => Themed(Shapes.Card, "Paper", ColorType.Sprite, 4).Holding(content);

    /// <summary>Outlined parchment that can stand on any ground.</summary>
    public static Image Bubble(params ReadOnlySpan<IElement?> content) =>
        Themed(Shapes.Bubble, "Bubble", ColorType.Sprite, 2).Holding(content);

    /// <summary>A sunken place for an item.</summary>
    public static Image Slot(float size, params ReadOnlySpan<IElement?> content) =>
        Themed(Shapes.Sunken, "Slot", ColorType.Empty).Sized(size).Holding(content);

    /// <summary>A dark capsule behind a number.</summary>
    public static Image Pill(float width, float height, params ReadOnlySpan<IElement?> content) =>
        Picture(Shapes.Pill, "Pill").Sized(width, height).Holding(content);

    /// <summary>A pill that hides what is under it, for words that pass over other things.</summary>
    public static Image Plaque(float width, float height, params ReadOnlySpan<IElement?> content) =>
        Picture(Shapes.BarTrack, "Pill").Sized(width, height).Holding(content);

    /// <summary>A flat patch of colour behind a caption. It has no lip, so that nobody takes it for a button.</summary>
    public static Image Tag(SKColor color, string name = "Tag") => Picture(Shapes.Tag, name).Tinted(color);

    /// <summary>A balance: a pill with its icon over the end where the language begins.</summary>
    public static Image Counter(string icon, float width, out Label value) =>
        Pill(width, 76, Text(42).Stretched(76, 0, 16, 0).As(out value), Icon(icon, 88).At(Anchor.Left, 26)).Mirroring();

    /// <summary>A countdown behind a clock.</summary>
    public static Image Timer(float width, out Label time) => Counter("icon_clock", width, out time).Named("Timer");

    /// <summary>Writes across a bar or a pill.</summary>
    public static Image Captioned(this Image image, float size, out Label caption) => image.Holding(caption = Text(size).Stretched());

    /// <summary>A track with a bar in it.</summary>
    public static Image Bar(float width, float height, Shape fill, out ProgressBar bar) =>
        Picture(Shapes.BarTrack, "Bar").Sized(width, height).Holding(new ProgressBar(fill).On("Fill").Stretched(5).As(out bar));

    /// <summary>The mark on a corner that says there is news. Hidden at first.</summary>
    public static Node Alert() =>
        Picture(Shapes.Badge, "Alert").Sized(54).At(Anchor.TopRight, -10, -8).Holding(Text(32, "!").Stretched())
            .Playing(Motions.Pulse).Hidden().Node;

    /// <summary>Hangs an alert on the node's corner. The node mirrors its marks, so the alert changes sides with the language.</summary>
    public static Node AlertOn(Node node) => node.Mirroring().AddChild(Alert());

    /// <summary>Places what it holds on its parent's page, on the other side in a right-to-left language.</summary>
    public static Node Mirrored(params ReadOnlySpan<IElement?> content) => new Node("Mirrored", content).Stretched().Mirroring();

    /// <summary>A row that is as large as what it holds.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<IElement?> items) =>
        new Node("Row", items).With(new StackLayout { Spacing = spacing, FitsContent = true });

    public static Node Column(float spacing, params ReadOnlySpan<IElement?> items) =>
        new Node("Column", items).With(new StackLayout { Spacing = spacing, FitsContent = true, Vertical = true });

    public static Node Grid(int columns, Vector2 cellSize, float spacing, params ReadOnlySpan<IElement?> items) =>
        new Node("Grid", items).With(new GridLayout { Columns = columns, CellSize = cellSize, Spacing = spacing, FitsContent = true });

    /// <summary>A list with a scroll bar on its right. The content is a column or a grid.</summary>
    public static Node Scroll(Node content, out ScrollView view) => Scroll(view = new ScrollView { Content = content }, out _);

    public static Node Scroll(ScrollView view, out Scrollbar scrollbar)
    {
        const float BarRoom = 30;
        var handle = Themed(Shapes.Capsule, "Handle", ColorType.Text).Sized(14, 100).Docked(Anchor.Top);
        scrollbar = new Scrollbar { View = view, Handle = handle.Node }.On("Scrollbar",
            Picture(Shapes.Capsule, "Track").Tinted(Look.Ink.WithAlpha(40)).Stretched(8, 0, 8, 0), handle);
        (scrollbar.Node.AnchorMin, scrollbar.Node.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        var shade = Picture(Shapes.FootShade, "MoreBelow").Pivoted(Anchor.Bottom).Sized(0, 56);
        (shade.Node.AnchorMin, shade.Node.AnchorMax) = (Anchor.BottomLeft, Anchor.BottomRight);
        shade.With(new BottomGradientPanel { ScrollRect = view, changeSprite = true, imageBlur = shade });
        return new Node("Scroll",
            view.On("Viewport", view.Content.Docked(Anchor.Top), shade).Stretched(0, 0, BarRoom, 0),
            scrollbar.Pivoted(Anchor.Right).Sized(BarRoom, 0));
    }

    static Image Themed(Shape shape, string name, ColorType color, int index = 0) =>
        Picture(shape, name).With(new SetThemeColor(color, index));
}
