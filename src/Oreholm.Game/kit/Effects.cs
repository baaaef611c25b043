namespace Oreholm.Game;

/// <summary>Bursts of particles. Each plays when it is enabled.</summary>
public static class Effects
{
    public static Burst Chips(Sprite? of) =>
        new Burst { ChipsOf = of, Count = 16, Speed = 520, Lift = 380, Gravity = 1900, ParticleSize = 28 }.On("Chips");

    public static Burst Dust() =>
        new Burst { Sprite = Sprites["fx_puff"], Count = 8, Life = 0.45f, Speed = 480, Lift = 40, ParticleSize = 54 }.On("Dust");

    public static Burst Sparkles() =>
        new Burst { Sprite = Sprites["fx_sparkle"], Count = 14, Life = 1, Speed = 700, ParticleSize = 60 }.On("Sparkles");

    /// <summary>Small pictures that leap up and rain down.</summary>
    public static Burst Fountain(Sprite of, int count) =>
        new Burst { Sprite = of, Count = count, Life = 1, Speed = 560, Lift = 900, Gravity = 2200, ParticleSize = 64 }.On("Fountain");

    /// <summary>A grander fountain, which fills a window.</summary>
    public static Burst Shower(Sprite of, int count, float size = 72) =>
        new Burst { Sprite = of, Count = count, Life = 1.3f, Speed = 620, Lift = 950, Gravity = 1900, ParticleSize = size }.On("Shower");

    /// <summary>Plays a burst once at a point of the screen, as a child of a node, and clears it away.</summary>
    public static void PlayAt(this Burst burst, Node parent, Vector2 worldPosition)
    {
        if (!parent.ActiveInHierarchy) return;
        parent.AddChild(burst.With(new AutoDestructVFX()).Fleeting()).Node.WorldPosition = worldPosition;
    }

    /// <summary>Shows anything at a point of the screen for the length of a clip, and clears it away.</summary>
    public static void PlayAt(this IElement element, Node parent, Vector2 worldPosition, Clip clip)
    {
        if (!parent.ActiveInHierarchy) return;
        parent.AddChild(element.Playing(clip).Fleeting()).Node.WorldPosition = worldPosition;
        var keeper = element.Node.Require<OnEnableBehaviour>();
        // On the clock that the clip follows, so that a stopped game doesn't take the picture away halfway.
        if (element.Node.InGameTime) keeper.After(clip.Duration, element.Node.Destroy);
        else keeper.AfterReal(clip.Duration, element.Node.Destroy);
    }

    /// <summary>Destroys the node as soon as it is out of view, so that it doesn't come back with its parent.</summary>
    public static T Fleeting<T>(this T element) where T : IElement =>
        element.With(new OnEnableBehaviour { onDisable = element.Node.Destroy });
}
