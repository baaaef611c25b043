namespace Oreholm.Engine;

/// <summary>The solids that art is built from. Each says whether a cell of its box belongs to it.</summary>
static class Solids
{
    /// <summary>The point is the cell's centre, running from -1 to 1 across the box on each axis.</summary>
    public static readonly Dictionary<string, Func<Vector3, bool>> ByName = new()
    {
        ["box"] = p => true,
        ["ball"] = p => p.LengthSquared() <= 1.05f,
        ["blob"] = p => Vector3.Dot(p * p, p * p) <= 1,
        ["dome"] = p => (p with { Y = Rise(p) }).LengthSquared() <= 1.05f,
        ["gem"] = p => Vector3.Dot(Vector3.Abs(p), Vector3.One) <= 1.25f,
        ["cylinder"] = p => Round(p.X, p.Z) <= 1,
        ["cylinderx"] = p => Round(p.Y, p.Z) <= 1,
        ["cylinderz"] = p => Round(p.X, p.Y) <= 1,
        ["cone"] = p => Round(p.X, p.Z) <= Taper(p),
        ["funnel"] = p => Round(p.X, p.Z) <= Taper(-p),
        ["pyramid"] = p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) <= Taper(p),
        ["roofx"] = p => MathF.Abs(p.Z) <= Taper(p),
        ["roofz"] = p => MathF.Abs(p.X) <= Taper(p),
    };

    public static IEnumerable<Cell> Cells(Func<Vector3, bool> solid, Cell corner, Cell size)
    {
        for (var x = 0; x < size.X; x++)
            for (var y = 0; y < size.Y; y++)
                for (var z = 0; z < size.Z; z++)
                    if (solid((new Vector3(x, y, z) * 2 + Vector3.One) / size.Corner - Vector3.One))
                        yield return corner + new Cell(x, y, z);
    }

    static float Rise(Vector3 p) => (p.Y + 1) / 2;

    static float Taper(Vector3 p) => 1.04f - Rise(p);

    static float Round(float a, float b) => MathF.Sqrt(a * a + b * b);
}
