namespace Oreholm.Game;

/// <summary>Tells a scene when its node comes on and goes off.</summary>
public sealed class OnEnableBehaviour : Component
{
    const float SwitchOffDelay = 0.2f;

    public Action? onEnable, onDisable;

    public void EnableGameObject() => Active = true;

    public void DisableGameObject() => Active = false;

    public void SwitchOffWithDelay() => AfterReal(SwitchOffDelay, DisableGameObject);

    protected override void OnEnable() => onEnable?.Invoke();

    // A window that is taken down with the application has not been closed by the player.
    protected override void OnDisable()
    {
        if (Enabled && !App.Current.IsQuitting) onDisable?.Invoke();
    }
}

/// <summary>Keeps its node from coming back with a parent that was hidden.</summary>
public sealed class DeactivateOnDisable : Component
{
    protected override void OnDisable() => Active = false;
}

/// <summary>Stops game time for as long as it runs.</summary>
public sealed class Pause : Component
{
    protected override void OnEnable() => Clock.TimeScale = 0;

    protected override void OnDisable() => Clock.TimeScale = 1;
}

/// <summary>Clears its node away once the particles on it and below it have died.</summary>
public sealed class AutoDestructVFX : Component
{
    const float CheckInterval = 0.5f;

    public bool OnlyDeactivate;

    protected override void OnEnable()
    {
        if (Node.Get<Burst>() is not null) StartRoutine(CheckIfAlive());
    }

    IEnumerable<Wait> CheckIfAlive()
    {
        do yield return Wait.Seconds(CheckInterval);
        while (Node.All<Burst>().Exists(burst => burst.IsAlive));

        if (OnlyDeactivate) Active = false;
        else Node.Destroy();
    }
}

/// <summary>Marks a node that is only an aid to laying a scene out, and hides it in play.</summary>
public sealed class EditorOnlyBehaviour : Component
{
    public bool DisableInRuntime = true;

    protected override void OnStart()
    {
        if (!DisableInRuntime) return;
        Active = false;
        Log.Info($"[EditorOnlyBehaviour] {Node.Name} <color=grey>disabled</color> (DisableInRuntime)");
    }
}
