namespace Oreholm.Engine;

/// <summary>A window onto a taller node, moved by dragging, by the wheel or by a <see cref="Scrollbar"/>.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 130, Friction = 5;

    float velocity;
    bool dragging;

    /// <summary>A child of this node, hanging from its top edge.</summary>
    public required Node Content { get; init; }

    /// <summary>Whether the player may scroll. Code always may.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Raised with <see cref="NormalizedPosition"/>.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>How far the content can move.</summary>
    public float Travel
    {
        get
        {
            Content.Layout?.ArrangeIfNeeded();
            return MathF.Max(0, Content.ActualSize.Y - Node.ActualSize.Y);
        }
    }

    /// <summary>Units scrolled from the top.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set
        {
            var offset = Math.Clamp(value, 0, Travel);
            if (offset == Offset) return;
            Content.Position = Content.Position with { Y = offset };
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Travel > 0 ? 1 - Offset / Travel : 1;
        set => (Offset, velocity) = ((1 - value) * Travel, 0);
    }

    /// <summary>Scrolls just far enough to show a node of the content whole.</summary>
    public void Reveal(Node node)
    {
        var (view, item) = (Node.WorldRect, node.WorldRect);
        velocity = 0;
        if (item.Max.Y > view.Max.Y) Offset -= item.Max.Y - view.Max.Y;
        else if (item.Min.Y < view.Min.Y) Offset += view.Min.Y - item.Min.Y;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!Vertical) return;
        dragging = true;
        Offset += pointer.Delta.Y;
        velocity = float.Lerp(velocity, pointer.Delta.Y / MathF.Max(Clock.RealDelta, 1 / 60f), 0.5f);
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(float notches)
    {
        if (Vertical) (Offset, velocity) = (Offset - notches * UnitsPerNotch, 0);
    }

    protected override void OnAttach() => Node.ClipsChildren = true;

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnUpdate()
    {
        velocity = MathF.Abs(velocity) < 10 ? 0 : velocity * MathF.Exp(-(dragging ? 4 : 1) * Friction * Clock.RealDelta);
        // Also pulls the list back when its content has shrunk.
        Offset += dragging ? 0 : velocity * Clock.RealDelta;
    }
}
