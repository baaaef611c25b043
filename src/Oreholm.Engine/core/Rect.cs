/*
 * Boxes held as two corners; nothing here orders them, so callers must keep Min below Max.
 */
namespace Oreholm.Engine;

/// <summary>A rectangle in canvas units; y grows upward.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public float Area => Width * Height;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Lower edges are inside and upper ones outside, so neighbours never both claim a point on
    /// their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give a Min beyond Max, so a negative width or height.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright rectangle that encloses this one after a transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Absolute values add up to the farthest corner's offset: a quarter turn makes half sizes
        // (2, 1) a reach of (1, 2).
        var reach = new Vector2(
            MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y,
            MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y);
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }
}
