namespace Oreholm.Engine;

/// <summary>A component that exists once. The first to join the app is the one; a later duplicate destroys its node.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static T? InstanceOrNull => App.Current.Find<T>();

    protected virtual void OnDuplicate() => Node.Destroy();

    internal sealed override void NotifyJoin()
    {
        if (InstanceOrNull is null) App.Current.Register((T)this);
        else OnDuplicate();
    }

    internal sealed override void NotifyDestroy()
    {
        base.NotifyDestroy();
        // While the app quits, the others may still reach this one from their own goodbyes.
        if (InstanceOrNull == this && !App.Current.IsQuitting) App.Current.Unregister<T>();
    }
}
