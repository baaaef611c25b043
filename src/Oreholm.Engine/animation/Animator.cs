namespace Oreholm.Engine;

/// <summary>A node's clips by trigger name, so that behaviour can say "Merge" without knowing what that looks like.</summary>
public sealed class Animator(params (string Trigger, Clip Clip)[] clips) : Component
{
    /// <summary>What plays while no trigger is set.</summary>
    public Clip? Rest { get; init; }

    /// <summary>The trigger that was set last and not reset.</summary>
    public string? State { get; private set; }

    public void SetTrigger(string trigger)
    {
        var clip = Array.Find(clips, entry => entry.Trigger == trigger).Clip
            ?? throw new ArgumentException($"{Node.Path} has no clip for \"{trigger}\".");
        if (!Enabled) return;
        State = trigger;
        Node.Play(clip);
    }

    public void ResetTrigger(string trigger)
    {
        if (State == trigger) Rebind();
    }

    /// <summary>Returns the node to rest.</summary>
    public void Rebind()
    {
        State = null;
        Node.Play(Rest);
    }

    protected override void OnAttach() => Rebind();

    protected override void OnDisable() => Rebind();
}
