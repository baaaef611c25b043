namespace Oreholm.Engine;

/// <summary>A cube around its node's <see cref="Placement"/>, which rays hit and other cubes touch. It doesn't turn with it.</summary>
public sealed class Hitbox(float side = 1) : Component
{
    static readonly AppLocal<List<Hitbox>> Running = new(() => []);

    Vector3 Min => Node.Require<Placement>().Position - new Vector3(side / 2);
    Vector3 Max => Min + new Vector3(side);

    /// <summary>The nearest cube ahead. One that the ray starts in is not hit.</summary>
    public static Hitbox? Raycast(Vector3 origin, Vector3 direction, float range)
    {
        Hitbox? nearest = null;
        foreach (var box in Running.Value)
        {
            var (toMin, toMax) = ((box.Min - origin) / direction, (box.Max - origin) / direction);
            var (near, far) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
            var (entry, exit) = (MathF.Max(near.X, MathF.Max(near.Y, near.Z)), MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
            if (entry >= 0 && entry <= exit && entry <= range) (nearest, range) = (box, entry);
        }
        return nearest;
    }

    public bool Touches(Hitbox other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);
}
