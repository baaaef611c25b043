namespace Oreholm.Game;

/// <summary>A single instance that no scene has to hold: it makes a node for itself when it is first asked for.</summary>
public abstract class Singleton<T> : BaseBehaviour where T : Singleton<T>, new()
{
    /// <summary>Null once the application has begun to quit.</summary>
    public static T? Instance =>
        App.Current.IsQuitting ? null : App.Current.Find<T>() ?? App.Current.Root.AddChild(new T().On(typeof(T).Name));

    protected override void OnCreate()
    {
        if (App.Current.Find<T>() is not null) Node.Destroy();
        else App.Current.Root.AddChild(App.Current.Register((T)this)); // At the root it outlives any scene.
    }

    protected override void OnDestroy()
    {
        if (App.Current.Find<T>() == this) App.Current.Unregister<T>();
    }
}
