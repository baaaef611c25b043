namespace Oreholm.Engine;

/// <summary>A node's place in three dimensions, within the nearest one above it. X is right, y is up and z is forward.</summary>
public sealed class Placement : Component
{
    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees: pitch downward, yaw to the right, and roll.</summary>
    public Vector3 LocalAngles { get; set; }

    public Vector3 Position => Parent is { } parent ? parent.Position + Vector3.Transform(LocalPosition, parent.Rotation) : LocalPosition;
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    Placement? Parent => Node.Parent?.GetInParents<Placement>();

    Quaternion Rotation
    {
        get
        {
            var radians = Vector3.DegreesToRadians(LocalAngles);
            return (Parent?.Rotation ?? Quaternion.Identity) * Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
    }

    public void LookAt(Vector3 point)
    {
        var way = Vector3.Transform(point - Position, Quaternion.Inverse(Parent?.Rotation ?? Quaternion.Identity));
        var pitch = MathF.Atan2(-way.Y, float.Hypot(way.X, way.Z));
        LocalAngles = Vector3.RadiansToDegrees(new(pitch, MathF.Atan2(way.X, way.Z), 0));
    }
}
