namespace Oreholm.Engine;

/// <summary>The track beside a scroll view. Its handle shows where the view is, and can be dragged.</summary>
public sealed class Scrollbar : Component, IPressHandler, IDragHandler
{
    const float ShortestHandle = 80;

    public required ScrollView View { get; init; }

    /// <summary>A child of this node, hanging from its top edge.</summary>
    public required Node Handle { get; init; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float Value
    {
        get => View.NormalizedPosition;
        set => View.NormalizedPosition = value;
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var room = Node.ActualSize.Y - Handle.Size.Y;
        if (View.Vertical && room > 0) Value = (Node.ToLocal(pointer.Position).Y - Node.LocalRect.Min.Y - Handle.Size.Y / 2) / room;
    }

    protected override void OnUpdate()
    {
        var (track, window, travel) = (Node.ActualSize.Y, View.Node.ActualSize.Y, View.Travel);
        Node.Alpha = travel > 0 ? 1 : 0;
        Handle.Size = Handle.Size with { Y = MathF.Max(ShortestHandle, track * window / (window + travel)) };
        Handle.Position = Handle.Position with { Y = (Value - 1) * (track - Handle.Size.Y) };
    }
}
