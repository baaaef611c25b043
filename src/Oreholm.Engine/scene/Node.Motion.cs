namespace Oreholm.Engine;

// Clips only change how a node is drawn. They are worked out at drawing time, so they cost no update,
// never move a tap target and never hold up the rules.
public sealed partial class Node
{
    double clipStart;
    bool leaving;

    public Clip? Clip { get; private set; }

    /// <summary>Plays a clip from its start, in real time, in place of the one before. Its last pose stays.</summary>
    public void Play(Clip? clip, float delay = 0)
    {
        Clip = clip;
        clipStart = Clock.RealTime + delay;
        leaving = false;
        if (clip is { IsLively: true }) App.Current.Pace.KeepLively(clipStart + clip.Duration);
    }

    /// <summary>Deactivates the node now, but keeps drawing it until a parting clip has ended.</summary>
    public void Leave(Clip clip)
    {
        var wasShown = ActiveInHierarchy;
        Active = false;
        if (!wasShown || Active) return;
        Play(clip);
        leaving = true;
    }

    internal bool IsDrawn(double now) => active || (leaving && now < clipStart + Clip!.Duration);

    internal Pose PoseAt(double now) => Clip is null || (leaving && active) ? Pose.Rest : Clip.At(now - clipStart);
}
