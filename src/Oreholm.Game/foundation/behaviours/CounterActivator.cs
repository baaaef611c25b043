namespace Oreholm.Game;

/// <summary>What happens on either side of a threshold. A count that equals it is greater.</summary>
public sealed record CountEvent(int value, Action? onGreater = null, Action? onLess = null);

/// <summary>Counts, and in the frame after each change tells every threshold which side of it the count is on.</summary>
public sealed class CounterActivator(params CountEvent[] countEvents) : Component
{
    bool needsUpdate = true;

    public int count { get; private set; }

    public void AddOne()
    {
        Log.Info($"{Node.Name} AddOne");
        AddCount(1);
    }

    public void AddCount(int amount) => (count, needsUpdate) = (count + amount, true);

    public void ResetCounters() => AddCount(-count);

    protected override void OnUpdate()
    {
        if (!needsUpdate) return;
        needsUpdate = false;
        foreach (var threshold in countEvents) (count < threshold.value ? threshold.onLess : threshold.onGreater)?.Invoke();
    }
}
