namespace Oreholm.Engine;

/// <summary>A handle that snaps to evenly spaced stops, from one side of its node to the other.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public required int Stops { get; init; }

    /// <summary>A child of this node.</summary>
    public required Node Handle { get; init; }

    public event Action? ValueChanged;

    /// <summary>The stop that the handle is at, from 0.</summary>
    public int Value
    {
        get;
        set
        {
            var stop = Math.Clamp(value, 0, Stops - 1);
            Handle.At(AnchorOf(stop));
            if (field == stop) return;
            field = stop;
            ValueChanged?.Invoke();
        }
    }

    /// <summary>Each stop is in the middle of an equal share of the width.</summary>
    public Vector2 AnchorOf(int stop) => new((stop + 0.5f) / Stops, 0.5f);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) =>
        Value = (int)((Node.ToLocal(pointer.Position).X - Node.LocalRect.Min.X) / Node.ActualSize.X * Stops);
}
