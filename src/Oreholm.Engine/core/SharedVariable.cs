namespace Oreholm.Engine;

public interface ISharedValue
{
    object? Value { get; }
}

/// <summary>A value that several scene objects read, write and watch. Declared static; each app has its own.</summary>
public sealed class SharedVariable<T>(T initial = default!) : ISharedValue
{
    readonly AppLocal<T> stored = new(() => initial);

    public Signal<T> Changed { get; } = new();

    /// <summary>Raised with the new value and the one before it.</summary>
    public Signal<T, T> ChangedWithHistory { get; } = new();

    public T Value
    {
        get => stored.Value;
        set
        {
            var previous = stored.Value;
            if (EqualityComparer<T>.Default.Equals(previous, value)) return;
            stored.Value = value;
            Changed.Raise(value);
            ChangedWithHistory.Raise(value, previous);
        }
    }

    object? ISharedValue.Value => Value;
}
