namespace Oreholm.Engine;

/// <summary>
/// A static event whose listeners live in the running app. A listener that throws is logged and the others still run.
/// Components subscribe with <see cref="Component.Listen{T}"/>, which lets go when they are destroyed.
/// </summary>
public abstract class SignalOf<THandler> where THandler : Delegate
{
    readonly AppLocal<THandler?> handlers = new();

    public void Add(THandler handler) => handlers.Value = (THandler)Delegate.Combine(handlers.Value, handler);

    public void Remove(THandler handler) => handlers.Value = (THandler?)Delegate.Remove(handlers.Value, handler);

    protected void Raise<TArguments>(TArguments arguments, Action<THandler, TArguments> call)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers.Value))
            Log.Guard((handler, arguments, call), static it => it.call(it.handler, it.arguments));
    }
}

public sealed class Signal : SignalOf<Action>
{
    public void Raise() => Raise(0, static (handler, _) => handler());
}

public sealed class Signal<T> : SignalOf<Action<T>>
{
    public void Raise(T value) => Raise(value, static (handler, value) => handler(value));
}

public sealed class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise((first, second), static (handler, it) => handler(it.first, it.second));
}
