namespace Oreholm.Engine;

/// <summary>
/// Behaviour on a node. In order: <see cref="OnCreate"/> once, when its tree joins the app, active or not;
/// <see cref="OnEnable"/> whenever it begins to run; <see cref="OnStart"/> once, before its first update;
/// <see cref="OnUpdate"/> each frame; <see cref="OnDisable"/>; <see cref="OnDestroy"/>.
/// An exception in any of them is logged and the game goes on.
/// </summary>
public abstract class Component : IElement
{
    Node? node;
    List<Routine>? routines;
    Action? release;
    bool created, started;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node.");

    /// <summary>The node's own active flag.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (node is not null) RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the running scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Runs the routine's first step now. It stops when this component's node is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps.GetEnumerator());
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        Node.App!.Scheduler.Start(routine);
        return routine;
    }

    /// <summary>Calls an action after seconds of game time.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Wait.Seconds(seconds).Then(action));

    public Routine AfterReal(float seconds, Action action) => StartRoutine(Wait.RealSeconds(seconds).Then(action));

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>Subscribes to a signal until this component is destroyed.</summary>
    public void Listen<THandler>(SignalOf<THandler> signal, THandler handler) where THandler : Delegate
    {
        signal.Add(handler);
        release += () => signal.Remove(handler);
    }

    /// <summary>Called while the scene is still being built, when the component is put on its node.</summary>
    protected virtual void OnAttach() { }
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(Node owner)
    {
        node = owner;
        if (this is IPointerHandler) owner.CatchesPointer = true;
        OnAttach();
    }

    internal virtual void NotifyJoin() { }

    internal void NotifyCreate()
    {
        if (created || IsDestroyed) return;
        created = true;
        Call(static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        if (!Node.ActiveInHierarchy) StopAllRoutines();
        var shouldRun = created && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Node.App!.Scheduler.Add(this, needsStart: !started);
            Call(static self => self.OnEnable());
        }
        else
        {
            Node.App!.Scheduler.Remove(this);
            Call(static self => self.OnDisable());
        }
    }

    internal void NotifyStart()
    {
        if (started || !IsRunning) return;
        started = true;
        Call(static self => self.OnStart());
    }

    internal void NotifyUpdate()
    {
        if (started) Call(static self => self.OnUpdate());
    }

    internal void NotifyPause(bool paused)
    {
        if (created && !IsDestroyed) Log.Guard(() => OnApplicationPause(paused));
    }

    internal void NotifyQuit()
    {
        if (created && !IsDestroyed) Call(static self => self.OnApplicationQuit());
    }

    internal virtual void NotifyDestroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        release?.Invoke();
        if (created) Call(static self => self.OnDestroy());
    }

    void Call(Action<Component> callback) => Node.App!.Log.Guard(this, callback);
}
