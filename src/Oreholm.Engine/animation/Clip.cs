namespace Oreholm.Engine;

/// <summary>How a clip displaces a node for one drawing. <see cref="Flash"/> washes its pictures with white.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha, float Flash)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0, 1, 0);

    public Pose Moved(float x, float y) => this with { Offset = Offset + new Vector2(x, y) };

    public Pose Scaled(float factor) => Scaled(factor, factor);

    public Pose Scaled(float x, float y) => this with { Scale = Scale * new Vector2(x, y) };

    public Pose Turned(float degrees) => this with { Rotation = Rotation + degrees };

    public Pose Faded(float alpha) => this with { Alpha = Alpha * Math.Clamp(alpha, 0, 1) };

    public Pose Flashed(float amount) => this with { Flash = Math.Clamp(amount, 0, 1) };

    /// <summary>How the pose moves a node's own space, whose origin is its pivot.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Offset;
            return matrix;
        }
    }
}

/// <summary>A motion: a pose for every moment from 0 to 1 of its duration.</summary>
public sealed record Clip(float Duration, Func<float, Pose> Curve, bool Loops = false)
{
    public Pose At(double seconds)
    {
        var t = Math.Max(seconds, 0) / Duration;
        return Curve((float)(Loops ? t % 1 : Math.Min(t, 1)));
    }
}
