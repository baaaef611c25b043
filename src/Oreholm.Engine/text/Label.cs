namespace Oreholm.Engine;

/// <summary><see cref="Start"/> is the side on which the current language begins its lines, and <see cref="End"/> the other.</summary>
public enum TextAlign { Center, Start, End, Left, Right }

/// <summary>How a label's text looks. Sizes are in canvas units.</summary>
public sealed record TextStyle(float Size)
{
    /// <summary>The text shrinks down to this size to fit its rectangle.</summary>
    public float MinSize { get; init; } = 28;
    public bool Bold { get; init; } = true;
    public bool Wraps { get; init; }
    public TextAlign Align { get; init; }

    /// <summary>1 puts the text at the top of its rectangle, 0 at the bottom.</summary>
    public float VerticalAlign { get; init; } = 0.5f;
    public SKColor Outline { get; init; }
}

/// <summary>
/// Text in any script and direction, with the tags color, size, b and sprite. It wraps or shrinks to fit, and is laid out
/// only when it is about to be seen and has changed.
/// </summary>
public sealed class Label(TextStyle style) : Graphic
{
    string text = "";
    Func<string>? source;
    Language? translatedFor;
    TextLayout? layout;

    public TextStyle Style { get; set; } = style;

    public string Text
    {
        get
        {
            if (source is not null && translatedFor != Locale.Current) (text, translatedFor) = (source(), Locale.Current);
            return text;
        }
        set => (text, source) = (value, null);
    }

    /// <summary>The text doesn't fit, even at its smallest size.</summary>
    public bool Overflows => LayOut(Node.ActualSize).Overflows;

    /// <summary>Loads the fonts and the shaper's tables, which the first label would otherwise wait for. For any thread.</summary>
    public static void PrepareShaping() => _ = new TextLayout(new("0", new(30), new(100), SKColors.White, false));

    /// <summary>Takes the text from a function, now and again whenever the language changes.</summary>
    public Label Bind(Func<string> translate)
    {
        (source, translatedFor) = (translate, null);
        return this;
    }

    /// <summary>Where the text itself stands on the canvas, which may be much less than the label's box.</summary>
    public Rect TextRect => Text.Length == 0 ? default : LayOut(Node.ActualSize).Place(Node.WorldRect);

    /// <summary>The room that the text takes at full size, given a width to wrap in.</summary>
    public Vector2 Measure(float width = 1e5f) =>
        new TextLayout(new(Text, Style with { MinSize = Style.Size }, new(width, 1e5f), Color, Locale.IsRightToLeft)).TextSize;

    protected internal override Appearance Appearance => new(Text, Style, Locale.IsRightToLeft ? 1 : 0, Color: Color);

    protected internal override void Draw(Painter painter, SKRect rect)
    {
        if (Text.Length > 0) LayOut(new(rect.Width, rect.Height)).Draw(painter, rect, Color.Alpha);
    }

    TextLayout LayOut(Vector2 box)
    {
        var request = new TextRequest(Text, Style, Vector2.Round(box), Color.WithAlpha(255), Locale.IsRightToLeft);
        return layout?.Request == request ? layout : layout = new TextLayout(request);
    }
}
