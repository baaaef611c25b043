namespace Oreholm.Game;

/// <summary>A slot that pictures some of one thing.</summary>
public sealed record StackView(Node Node, Image Icon, Label Amount) : IElement
{
    public void Show(Sprite? sprite, string amount = "") => (Icon.Sprite, Amount.Text) = (sprite, amount);
}

// How items and prizes are shown.
public static partial class Kit
{
    /// <summary>A count in the bottom right corner of whatever holds it.</summary>
    public static Label Amount(float size, string text = "") =>
        Text(size, text, TextAlign.Right).Named("Amount").Sized(size * 4.8f, size * 1.3f).Docked(Anchor.BottomRight, -12, 4);

    public static StackView Stack(string name, float size)
    {
        var (icon, amount) = (Icon(size * 0.78f), Amount(44));
        return new(Slot(size, icon, amount).Named(name).Node, icon, amount);
    }

    /// <summary>Turning rays of gold behind a prize.</summary>
    public static Image Glory(float size) => Picture(Shapes.Rays, "Glory").Tinted(Look.Gold).Sized(size).Playing(Motions.Spin);

    /// <summary>A picture that hovers in its glory.</summary>
    public static Node Trophy(Image picture, float glory) => new("Trophy", Glory(glory), picture.Playing(Motions.Bob));

    /// <summary>The same, with a burst of sparkles each time that it is shown.</summary>
    public static Node SparklingTrophy(Image picture, float glory) => Trophy(picture, glory).Holding(Effects.Sparkles());
}
