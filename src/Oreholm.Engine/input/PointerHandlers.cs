namespace Oreholm.Engine;

/// <summary>What a handler is told about the pointer. Positions are in canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool IsTouch)
{
    /// <summary>The press was broken off with no release, by a pause or a quit: what it carried goes back where it came from.</summary>
    public bool Cancelled { get; init; }
}

/// <summary>An event goes to the nearest node, from the one under the pointer upward, that has a handler for it.</summary>
public interface IPointerHandler;

/// <summary>The release goes to whoever got the press, wherever the pointer is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press ended on the node where it began.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>A drag that another node handles, a list around a button say, ends the press without a click.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    void OnWheel(float notches);
}
