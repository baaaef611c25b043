/*
 * A cue subscribes as soon as it is made and returns a function to poll, so what happened earlier
 * doesn't count. After the first event it unsubscribes and stays true.
 */
namespace Oreholm.Game;

/// <summary>Turns an event into a condition for a step to wait on: true once it has happened.</summary>
public static class Cue
{
    public static Func<bool> Clicked(Button button) => Once<Action>(fire => fire, it => button.Clicked += it, it => button.Clicked -= it);
    public static Func<bool> Raised(Signal signal) => Once<Action>(fire => fire, signal.Add, signal.Remove);
    public static Func<bool> Raised<T>(Signal<T> signal) => Once<Action<T>>(fire => _ => fire(), signal.Add, signal.Remove);

    public static Func<bool> Raised<T1, T2>(Signal<T1, T2> signal) =>
        Once<Action<T1, T2>>(fire => (_, _) => fire(), signal.Add, signal.Remove);

    static Func<bool> Once<THandler>(Func<Action, THandler> wrap, Action<THandler> subscribe, Action<THandler> unsubscribe)
    {
        var happened = false;
        THandler handler = default!;
        // The handler is assigned before subscribe runs, so the callback can remove itself even if
        // it fires at once.
        subscribe(handler = wrap(() =>
        {
            happened = true;
            unsubscribe(handler);
        }));
        return () => happened;
    }
}
