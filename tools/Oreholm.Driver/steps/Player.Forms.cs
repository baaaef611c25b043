namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>Opens a drop-down list and picks the option at a position, scrolling to it.</summary>
    public Player Choose(string list, int option) => Tap(list).Tap($"{list}/Option {option}");

    /// <summary>Types over a number field, and stays in it.</summary>
    public Player Fill(string field, string text) => Tap(field).Type(text);
}
