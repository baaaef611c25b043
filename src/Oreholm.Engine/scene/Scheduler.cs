/*
 * Update carries a frame through in a fixed order: queued starts, physics steps, component
 * updates, due routines, starts queued meanwhile, and a sweep of both lists. Work may be added or
 * removed while a list is walked, so each walk fixes its count first and dead entries keep their
 * place until the sweep. What joins during a walk is first reached by a later one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Oreholm.Engine;

/// <summary>Runs a frame's starts, updates and routines. It knows only the components that have something to do.</summary>
sealed class Scheduler(App app)
{
    static readonly ConcurrentDictionary<Type, bool> HasUpdate = new();

    readonly Queue<Component> starting = new();
    readonly List<Component?> updating = [];
    readonly List<Routine> routines = [];
    float physicsTime;

    public void Add(Component component, bool needsStart)
    {
        if (needsStart) starting.Enqueue(component);
        if (Updates(component)) updating.Add(component);
    }

    // Leaves a hole, because the list may be in the middle of a walk.
    public void Remove(Component component)
    {
        // The component must have been added before, or IndexOf gives -1 and the indexer throws.
        if (Updates(component)) updating[updating.IndexOf(component)] = null;
    }

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step(app);
    }

    public void StartComponents()
    {
        while (starting.TryDequeue(out var component)) component.NotifyStart();
    }

    public void Update()
    {
        StartComponents();
        // When no routine waits for physics, the whole steps are dropped together: 3.4 steps of
        // saved time become 1.4, and the loop's own subtraction leaves 0.4 for the next frame.
        for (physicsTime += app.Clock.Delta; physicsTime >= GameClock.PhysicsStep; physicsTime -= GameClock.PhysicsStep)
            if (!StepPhysics()) physicsTime = physicsTime % GameClock.PhysicsStep + GameClock.PhysicsStep;

        for (int i = 0, count = updating.Count; i < count; i++) updating[i]?.NotifyUpdate();
        for (int i = 0, count = routines.Count; i < count; i++)
            if (routines[i].IsDue(app.Clock)) routines[i].Step(app);

        StartComponents();
        updating.RemoveAll(static component => component is null);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    bool StepPhysics()
    {
        var anyWaiting = false;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i] is not { IsRunning: true, Waiting: WaitKind.PhysicsStep } routine) continue;
            routine.Step(app);
            anyWaiting = true;
        }
        return anyWaiting;
    }

    /// <summary>
    /// Reflection finds the most derived OnUpdate. If Component itself declares it, the type has no
    /// override and its components stay off the list.
    /// </summary>
    static bool Updates(Component component) => HasUpdate.GetOrAdd(component.GetType(), static type =>
        type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
