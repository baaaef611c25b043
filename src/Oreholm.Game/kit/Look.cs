namespace Oreholm.Game;

/// <summary>The game's colours. Pages, slots and the text on them take theirs from the theme.</summary>
public static class Look
{
    public static readonly SKColor
        Ink = Colors.Rgb(0x2a1c24),
        Wood = Colors.Rgb(0xd9a05a),
        DarkWood = Colors.Rgb(0x80502a),
        Green = Colors.Rgb(0x4fb02f),
        Red = Colors.Rgb(0xe8444c),
        Purple = Colors.Rgb(0x8a4fd1),
        Blue = Colors.Rgb(0x3f7fd1),
        Gold = Colors.Rgb(0xffc933),
        Grey = Colors.Rgb(0x8d8891),
        Yellow = Colors.Rgb(0xffe14d);

    public const float Outline = 6;
}
