using Topten.RichTextKit;

namespace Oreholm.Engine;

/// <summary>The two weights that the engine carries. Scripts that they lack fall back to a font of the system.</summary>
sealed class Fonts : FontMapper
{
    public const int RegularWeight = 700, BoldWeight = 800;

    public static readonly Fonts Instance = new();

    readonly SKTypeface regular = Load("Regular.ttf"), bold = Load("Bold.ttf");

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight == BoldWeight ? bold : regular;

    static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
