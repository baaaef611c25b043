namespace Oreholm.Game;

/// <summary>Keeps a view in step: runs an action when it is enabled, and whenever a signal is raised while it is running.</summary>
public sealed class Watch(Action refresh, params Signal[] signals) : Component
{
    protected override void OnEnable()
    {
        refresh();
        foreach (var signal in signals) signal.Add(refresh);
    }

    protected override void OnDisable()
    {
        foreach (var signal in signals) signal.Remove(refresh);
    }
}
