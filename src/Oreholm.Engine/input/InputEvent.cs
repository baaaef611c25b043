namespace Oreholm.Engine;

public enum Key { None, Left, Right, Down, Up, Enter, Backspace, C }

public enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyUp, Text }

/// <summary>One thing that the player did, as the host queues it. Positions are in canvas units.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default)
{
    public bool IsTouch { get; init; }
    public float Notches { get; init; }
    public Key Key { get; init; }
    public string? Text { get; init; }
}
