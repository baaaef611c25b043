/*
 * The constructor parses the text into spans and shapes them at smaller and smaller sizes until
 * they fit or the smallest size is reached. Each pass of Shape leaves positioned glyph runs,
 * TextSize and Overflows, and the last pass is the one that counts. Draw then has Paint fill a
 * raster from those runs and puts it in the box. A layout belongs to one request: Label builds a
 * new one when the request differs.
 */
using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace Oreholm.Engine;

/// <summary>
/// Label compares requests by value to decide whether a layout still holds, so whatever shaping or
/// painting depends on has to be in here.
/// </summary>
readonly record struct TextRequest(string Text, TextStyle Style, Vector2 Box, SKColor Color, bool RightToLeftLanguage);

/// <summary>A text shaped, wrapped and shrunk into its box. Lines keep one pitch, whatever fonts they fall back to.</summary>
sealed partial class TextLayout
{
    const float LinePitch = 1.24f, RightToLeftLinePitch = 1.42f, CapHeight = 0.714f, OutlineWidth = 0.2f;

    // An inline picture takes the place of a dash: it is one em wide and has no direction of its own.
    const string SpritePlaceholder = "\u2014";

    // The shaper keeps process-wide caches that are not made for threads.
    static readonly Lock Shaping = new();

    readonly List<Run> runs = [];
    readonly float fontSize;

    public TextLayout(TextRequest request)
    {
        Request = request;
        var style = request.Style;
        var spans = RichText.Parse(style.Wraps ? BindingSpace().Replace(request.Text, "\u00a0") : request.Text, request.Color, style.Bold);
        var smallest = MathF.Min(style.MinSize, style.Size);
        // Each pass takes off 6%, and the floor is tried exactly: from 40 down to 28 the sizes are
        // 40, 37.6, 35.3, 33.2, 31.2, 29.4 and 28. As the floor is never above the style's size,
        // the equality test is sure to end the loop.
        for (fontSize = style.Size; ; fontSize = MathF.Max(smallest, fontSize * 0.94f))
        {
            lock (Shaping) Shape(spans);
            if (!Overflows || fontSize == smallest) break;
        }
    }

    public TextRequest Request { get; }
    public Vector2 TextSize { get; private set; }
    public bool Overflows { get; private set; }

    /// <summary>
    /// Room around the text for outlines that reach beyond it. Draw enlarges the raster and moves
    /// its corner by this much, and Paint shifts the canvas by it, so the three must agree.
    /// </summary>
    float Margin => MathF.Ceiling(fontSize * 0.5f);

    /// <summary>
    /// Alpha is applied only when the raster is drawn. The request's colour is opaque, so a fading
    /// label keeps its layout.
    /// </summary>
    public void Draw(Painter painter, SKRect box, byte alpha)
    {
        var size = new SKSize(TextSize.X + Margin * 2, TextSize.Y + Margin * 2);
        var raster = painter.RasterOf(this, size, SKColors.White, static (layout, canvas, _) => layout.Paint(canvas));
        var corner = new SKPoint(
            box.Left + (box.Width - TextSize.X) * Alignment() - Margin,
            box.Top + (box.Height - TextSize.Y) * (1 - Request.Style.VerticalAlign) - Margin);
        painter.Draw(raster, raster.Bounds, corner, alpha);
    }

    /// <summary>Where the text stands in a box on the canvas, where y grows upward.</summary>
    public Rect Place(Rect box)
    {
        // The same sums as in Draw, with y turned over and no margin; a change to one belongs in
        // the other.
        var left = box.Min.X + (box.Width - TextSize.X) * Alignment();
        var top = box.Max.Y - (box.Height - TextSize.Y) * (1 - Request.Style.VerticalAlign);
        return new(new(left, top - TextSize.Y), new(left + TextSize.X, top));
    }

    /// <summary>
    /// The share of the spare width that goes to the left of the text. Start and End follow the
    /// language, not the script of the text.
    /// </summary>
    float Alignment() => Request.Style.Align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1,
        TextAlign.Start when Request.RightToLeftLanguage => 1,
        TextAlign.End when !Request.RightToLeftLanguage => 1,
        _ => 0,
    };

    void Shape(List<TextSpan> spans)
    {
        // A text of digits alone reads left to right in every language.
        var rightToLeft = Request.Text.AsSpan().ContainsAnyInRange('\u0590', '\u08ff');
        var block = new TextBlock
        {
            FontMapper = Fonts.Instance,
            Alignment = TextAlignment.Left,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
            MaxWidth = Request.Style.Wraps ? Request.Box.X : null,
        };
        // A shaped run comes back with its style, which leads here to the span's colour and
        // sprite.
        var looks = new Dictionary<IStyle, TextSpan>();
        foreach (var span in spans)
        {
            var look = new Style
            {
                FontSize = fontSize * span.Scale * (span.Sprite is null ? 1 : 1.25f),
                FontWeight = span.Bold ? Fonts.BoldWeight : Fonts.RegularWeight,
            };
            looks[look] = span;
            block.AddText(span.Sprite is null ? span.Text : SpritePlaceholder, look);
        }

        // This may narrow the block, so it must come before the lines are read.
        if (Request.Style is { Wraps: true, Align: TextAlign.Center }) EvenOut(block);
        var lines = block.Lines;
        var pitch = fontSize * (rightToLeft ? RightToLeftLinePitch : LinePitch);
        var width = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
        // At size 40, two left-to-right lines are 99.2 high. The fit test forgives the 9.6 of
        // spare pitch in one line and one unit more, so a box 89 high is enough and one of 88 is
        // not. A word split between lines also counts as overflow, which makes the text shrink
        // instead.
        TextSize = new(width, fontSize * LinePitch + pitch * Math.Max(0, lines.Count - 1));
        Overflows = width > Request.Box.X + 1 || TextSize.Y - fontSize * (LinePitch - 1) > Request.Box.Y + 1 || BreaksAWord(block);

        // An earlier pass at a larger size may have left its runs here.
        runs.Clear();
        for (var i = 0; i < lines.Count; i++)
        {
            var visible = lines[i].Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0).ToList();
            if (visible.Count == 0) continue;
            // The shaper's own line position and baseline are taken out and replaced by an even
            // pitch. The first baseline lies 0.977 em down, which leaves 0.263 em both above the
            // capitals and below the baseline. Measuring from the leftmost visible run keeps
            // dropped whitespace from indenting the line.
            var shift = new SKPoint(
                (width - lines[i].Width) * Alignment() - visible.Min(run => run.XCoord),
                i * pitch + fontSize * (LinePitch + CapHeight) / 2 - lines[i].YCoord - lines[i].BaseLine);
            foreach (var run in visible)
                runs.Add(new(looks[run.Style], run.Typeface, run.Style.FontSize, run.Glyphs.ToArray(),
                    [.. run.GlyphPositions.ToArray().Select(position => position + shift)]));
        }
    }

    // Centred lines look best at about one length, with no word left alone on the last.
    static void EvenOut(TextBlock block)
    {
        var (count, widest) = (block.Lines.Count, block.MaxWidth);
        if (count < 2 || block.Lines[^1].Width > widest * 0.5f) return;
        var even = block.Lines.Average(line => line.Width);
        // Lines of 480 and 120 in a width of 500 average 300, so 324, 348 and so on are tried. The
        // first width that needs no extra line and splits no word stays; if none does, the full
        // width returns.
        for (var width = even * 1.08f; width < widest; width += even * 0.08f)
        {
            block.MaxWidth = width;
            if (block.Lines.Count == count && !BreaksAWord(block)) return;
        }
        block.MaxWidth = widest;
    }

    /// <summary>
    /// A line break with a letter on both sides. The first line is skipped, as nothing comes before
    /// it.
    /// </summary>
    static bool BreaksAWord(TextBlock block) => block.Lines.Skip(1).Any(line =>
        line.Length > 0 && char.IsLetter((char)block.CodePoints[line.Start - 1]) && char.IsLetter((char)block.CodePoints[line.Start]));

    void Paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = fontSize * OutlineWidth };
        if (Request.Style.Outline.Alpha > 0)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, Request.Style.Outline);
            // All outlines go down before any fill, or one run's outline would cover its
            // neighbour's letters. The second, lowered pass makes the outline heavier below.
            foreach (var run in runs.Where(run => run.Span.Sprite is null))
            {
                PaintGlyphs(canvas, run, paint, drop: 0);
                PaintGlyphs(canvas, run, paint, drop: fontSize * 0.06f);
            }
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var run in runs)
        {
            paint.Color = run.Span.Color;
            // The picture covers the placeholder's em square, with 0.79 of it above the baseline
            // and the rest below.
            if (run.Span.Sprite is not { } sprite) PaintGlyphs(canvas, run, paint, drop: 0);
            else Sprites[sprite].Paint(canvas,
                SKRect.Create(run.Positions[0].X, run.Positions[0].Y - run.Size * 0.79f, run.Size, run.Size));
        }
    }

    static void PaintGlyphs(SKCanvas canvas, Run run, SKPaint paint, float drop)
    {
        // Without hinting, and with subpixel placing, the glyphs keep to the positions that the
        // shaper measured.
        using var font = new SKFont(run.Typeface, run.Size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        using var blob = builder.Build();
        canvas.DrawText(blob, 0, drop, paint);
    }

    // In Russian a line neither ends with a word of one letter nor begins with a dash.
    [GeneratedRegex(@"(?<=(^|\s)\p{IsCyrillic}) |(?<=\p{IsCyrillic}) (?=\u2014)")]
    private static partial Regex BindingSpace();

    /// <summary>
    /// Positions are baseline points from the text's top left corner, one for each glyph, without
    /// the margin.
    /// </summary>
    sealed record Run(TextSpan Span, SKTypeface Typeface, float Size, ushort[] Glyphs, SKPoint[] Positions);
}
