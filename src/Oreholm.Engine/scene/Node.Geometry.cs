namespace Oreholm.Engine;

// Where a node is. Its own space has the origin at its pivot; world space is the canvas.
public sealed partial class Node
{
    /// <summary>The corners of the parent, as fractions, that this node hangs from. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size, on top of whatever the anchors stretch.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidateLayout();
            Parent?.InvalidateLayout();
        }
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Lifts this node and all below it out of tree order, and out of any clip: higher is nearer. Otherwise 0.</summary>
    public int? SortingOrder { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>In a right-to-left language its children change sides. What they show, and their own children, stay as they are.</summary>
    public bool MirrorsChildren { get; set; }

    /// <summary>Whether the pointer stops here. A component that handles the pointer sets it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    internal Layout? Layout { get; set; }

    public Vector2 ActualSize => AnchorMin == AnchorMax || Parent is null ? Size : SizeIn(Parent.ActualSize);

    public Rect LocalRect => RectOf(ActualSize);

    public Rect WorldRect
    {
        get
        {
            var toWorld = ToWorld;
            return LocalRect.Transform(toWorld);
        }
    }

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set
        {
            var shift = Parent!.ToLocal(value) - Parent.ToLocal(WorldPosition);
            Position += Parent is { MirrorsChildren: true } && Locale.IsRightToLeft ? shift with { X = -shift.X } : shift;
        }
    }

    public Matrix3x2 ToWorld
    {
        get
        {
            if (Parent is null) return Matrix3x2.Identity;
            var parentToWorld = Parent.ToWorld;
            Parent.Layout?.ArrangeIfNeeded();
            Layout?.ArrangeIfNeeded();
            return ToParent(Parent.LocalRect) * parentToWorld;
        }
    }

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => Size + parentSize * (AnchorMax - AnchorMin);

    internal Rect RectOf(Vector2 size) => new(-size * Pivot, size * (Vector2.One - Pivot));

    internal Matrix3x2 ToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + Position;
        if (Parent is { MirrorsChildren: true } && Locale.IsRightToLeft)
            matrix.M31 = parent.Min.X + parent.Max.X - matrix.M31 - SizeIn(parent.Size).X * (1 - 2 * Pivot.X);
        return matrix;
    }

    internal void InvalidateLayout()
    {
        if (Layout is null) return;
        Layout.Invalidate();
        // A group that fits its content may change size, which moves its neighbours.
        Parent?.InvalidateLayout();
    }
}
