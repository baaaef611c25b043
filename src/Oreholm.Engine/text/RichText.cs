/*
 * Parse cuts a label's text at its tags into spans, each with the look in force where it stands.
 * An opening tag saves the current look on a stack and Apply derives the next one from it; a
 * closing tag takes the saved look back. A sprite tag becomes a span of its own and leaves the
 * look alone.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Oreholm.Engine;

/// <summary>A stretch of text in one look, or one inline picture.</summary>
public readonly record struct TextSpan(string Text, SKColor Color, float Scale, bool Bold, string? Sprite = null);

/// <summary>
/// Reads the tags of a label's text: color=orange or color=#rrggbb, size=1.15em, b, and sprite=name. A numbered sprite
/// is the picture called "inline_" and that number.
/// </summary>
public static partial class RichText
{
    static readonly Dictionary<string, SKColor> NamedColors = new()
    {
        ["black"] = Colors.Rgb(0x2a1c24),
        ["white"] = SKColors.White,
        ["grey"] = Colors.Rgb(0x9a9096),
        ["red"] = Colors.Rgb(0xf0505a),
        ["orange"] = Colors.Rgb(0xffa033),
        ["yellow"] = Colors.Rgb(0xffe14d),
        ["green"] = Colors.Rgb(0x4fb02f),
    };

    public static List<TextSpan> Parse(string text, SKColor color, bool bold)
    {
        var spans = new List<TextSpan>();
        var outer = new Stack<TextSpan>();
        var look = new TextSpan("", color, 1, bold);
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            // The text before the tag has to be added first, while look and position still
            // describe it.
            AddText(tag.Index);
            position = tag.Index + tag.Length;
            var (name, value) = (tag.Groups["name"].Value, tag.Groups["value"].Value);
            // A closing tag ends the innermost open one, whatever its name; with none open it
            // changes nothing.
            if (tag.Groups["close"].Success) look = outer.TryPop(out var previous) ? previous : look;
            else if (name == "sprite") spans.Add(look with { Sprite = int.TryParse(value, out _) ? "inline_" + value : value });
            else
            {
                // Pushed even if Apply can't use the value, so that the closing tag still has its
                // own look to take back.
                outer.Push(look);
                look = Apply(look, name, value);
            }
        }
        AddText(text.Length);
        return spans;

        void AddText(int end)
        {
            if (end > position) spans.Add(look with { Text = text[position..end] });
        }
    }

    /// <summary>
    /// A size replaces the outer scale and doesn't multiply it: 1.2em inside 2em gives 1.2.
    /// </summary>
    static TextSpan Apply(TextSpan look, string tag, string value) => tag switch
    {
        "b" => look with { Bold = true },
        "color" when NamedColors.TryGetValue(value, out var color) || SKColor.TryParse(value, out color) => look with { Color = color },
        "size" when float.TryParse(value.Replace("em", ""), CultureInfo.InvariantCulture, out var scale) => look with { Scale = scale },
        _ => look,
    };

    /// <summary>
    /// Names match in lowercase only, and a tag with another name stays in the text as written.
    /// </summary>
    [GeneratedRegex(@"<(?<close>/)?(?<name>b|color|size|sprite)\s*(=\s*(?<value>[^>\s]+))?\s*>")]
    private static partial Regex Tag();
}
