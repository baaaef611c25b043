namespace Oreholm.Engine;

/// <summary>What a cell is made of: a colour, perhaps with a pattern of a second one.</summary>
sealed record Material(SKColor Color)
{
    public delegate float Pattern(int u, int v, Cell cell, int size);

    /// <summary>Each answers how much of the second colour shows, at u across and v up a face.</summary>
    public static readonly Dictionary<string, Pattern> Patterns = new()
    {
        ["speckle"] = (u, v, cell, size) => Noise.At(cell.X, cell.Y, cell.Z, 1) < 0.6f / size ? 1 : 0,
        ["mottle"] = (u, v, cell, size) => MathF.Round(2 * Noise.At(Div(cell.X, size), Div(cell.Y, size), Div(cell.Z, size), 2)) / 2,
        ["checker"] = (u, v, cell, size) => Mod(Div(u, size) + Div(v, size), 2),
        ["bands"] = (u, v, cell, size) => Mod(v, size) == 0 ? 1 : 0,
        ["stripes"] = (u, v, cell, size) => Mod(u, size) == 0 ? 1 : 0,
        ["diagonal"] = (u, v, cell, size) => Mod(Div(u + v, size), 2),
        ["tiles"] = (u, v, cell, size) => Mod(u, size) == 0 || Mod(v, size) == 0 ? 1 : 0,
        ["bricks"] = (u, v, cell, size) => Mod(v, size) == 0 || Mod(u + Div(v, size) * size, size * 2) == 0 ? 1 : 0,
        ["planks"] = (u, v, cell, size) =>
            Mod(v, size) == 0 ? 1 : Mod(u + Div(v, size) * 5, size * 4) == 0 ? 0.7f : 0.3f * Noise.At(Div(v, size)),
        ["bark"] = (u, v, cell, size) => Mod(u, 2) == 0 && Noise.At(u, Div(v + u * 3, size + 1)) < 0.75f ? 1 : 0.3f * Noise.At(u),
        ["cobble"] = Cobble,
        ["fade"] = (u, v, cell, size) => Math.Clamp(cell.Y / (float)size, 0, 1),
    };

    public SKColor Second { get; init; }
    public Pattern? Texture { get; init; }
    public int TextureSize { get; init; }

    /// <summary>Shines by itself: no shade falls on it.</summary>
    public bool Glows { get; init; }

    /// <summary>Has none of the slight unevenness that other cells get.</summary>
    public bool IsSmooth { get; init; }

    /// <summary>Hides what is behind it but is not drawn: the body under a piece of armour.</summary>
    public bool IsGhost { get; init; }

    public Material Times(float brightness) => this with { Color = Color.Times(brightness), Second = Second.Times(brightness) };

    public SKColor ColorAt(Cell cell, Face face)
    {
        var (u, v) = face switch { Face.Top => (cell.X, cell.Z), Face.Left => (cell.X, cell.Y), _ => (cell.Z, cell.Y) };
        return Texture is null ? Color : Color.Mix(Second, Texture(u, v, cell, TextureSize));
    }

    // Stones around scattered points, with the second colour where two of them meet.
    static float Cobble(int u, int v, Cell cell, int size)
    {
        float nearest = 1e9f, next = 1e9f, shade = 0;
        for (var i = Div(u, size) - 1; i <= Div(u, size) + 1; i++)
        {
            for (var j = Div(v, size) - 1; j <= Div(v, size) + 1; j++)
            {
                var stone = new Vector2(i + 0.2f + 0.6f * Noise.At(i, j, 1), j + 0.2f + 0.6f * Noise.At(i, j, 2)) * size;
                var distance = Vector2.Distance(stone, new(u + 0.5f, v + 0.5f));
                if (distance < nearest) (nearest, next, shade) = (distance, nearest, Noise.At(i, j, 3));
                else next = MathF.Min(next, distance);
            }
        }
        return next - nearest < 0.8f ? 1 : 0.35f * shade;
    }

    static int Div(int value, int by) => (int)MathF.Floor(value / (float)by);

    static int Mod(int value, int by) => value - Div(value, by) * by;
}
