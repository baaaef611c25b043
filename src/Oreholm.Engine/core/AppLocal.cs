/*
 * Numbers slots for the whole process; each app keeps its own cell at that slot, made on first
 * access.
 */
namespace Oreholm.Engine;

static class AppLocal
{
    static int slots;

    public static int NextSlot() => Interlocked.Increment(ref slots);
}

/// <summary>The storage behind a static member: each running app sees its own value.</summary>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    readonly int slot = AppLocal.NextSlot();

    public ref T Value
    {
        get
        {
            var app = App.Current;
            if (app.Local(slot) is not Cell cell)
            {
                cell = new Cell { Value = initial is null ? default! : initial() };
                app.Local(slot) = cell;
            }
            // The reference points into the cell, not the app's array, so it outlives a resize of
            // that array.
            return ref cell.Value;
        }
    }

    sealed class Cell
    {
        public required T Value;
    }
}
