namespace Oreholm.Engine;

// Clips only change how a node is drawn. They are worked out at drawing time, so they cost no update,
// never move a tap target and never hold up the rules.
public sealed partial class Node
{
    double clipStart, clipStartInGame;
    bool leaving;

    public Clip? Clip { get; private set; }

    /// <summary>
    /// Whether the clips and particles of this node and of all below it follow game time, and so stand still while the time
    /// scale is 0, like the world they show. Everything else keeps real time, as the windows over a stopped game must.
    /// </summary>
    public bool KeepsGameTime { get; set; }

    public bool InGameTime
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
                if (node.KeepsGameTime) return true;
            return false;
        }
    }

    /// <summary>Plays a clip from its start, in place of the one before. Its last pose stays.</summary>
    public void Play(Clip? clip, float delay = 0)
    {
        Clip = clip;
        // Both starts are kept, for a node may be built before it is hung where it belongs.
        (clipStart, clipStartInGame) = (Clock.RealTime + delay, Clock.Time + delay);
        leaving = false;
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

    /// <summary>Where a rectangle of the world that this node lays out is drawn now, in the poses that it and its parents are in.</summary>
    public Rect Posed(Rect world)
    {
        var moved = Matrix3x2.Identity;
        for (var node = this; node is not null; node = node.Parent)
            if (node.Clip is not null && node.PoseAt(Clock, node.InGameTime) is var pose && pose != Pose.Rest) moved *= node.Moving(pose);
        return world.Transform(moved);
    }

    /// <summary>All that such a rectangle covers at one moment or another of the loops that this node and its parents play.</summary>
    public Rect Swept(Rect world)
    {
        const int Moments = 24;
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.Clip is not { Loops: true } loop) continue;
            // The node's place is the same at every moment of its loop, so it is worked out once.
            var toWorld = node.ToWorld;
            if (!Matrix3x2.Invert(toWorld, out var toLocal)) continue;
            var swept = world;
            for (var i = 0; i < Moments; i++) swept = swept.Union(world.Transform(toLocal * loop.Curve(i / (float)Moments).Matrix * toWorld));
            world = swept;
        }
        return world;
    }

    // How a pose of this node moves what it draws, in world space.
    Matrix3x2 Moving(Pose pose)
    {
        var toWorld = ToWorld;
        return Matrix3x2.Invert(toWorld, out var toLocal) ? toLocal * pose.Matrix * toWorld : Matrix3x2.Identity;
    }

    internal bool IsDrawn(GameClock clock, bool inGameTime) => active || (leaving && ClipAge(clock, inGameTime) < Clip!.Duration);

    internal Pose PoseAt(GameClock clock, bool inGameTime) =>
        Clip is null || (leaving && active) ? Pose.Rest : Clip.At(ClipAge(clock, inGameTime));

    double ClipAge(GameClock clock, bool inGameTime) => inGameTime ? clock.Time - clipStartInGame : clock.RealTime - clipStart;
}
