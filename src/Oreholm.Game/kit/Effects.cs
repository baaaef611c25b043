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

    /// <summary>Plays a burst once at a point of the screen, as a child of a node, and clears it away.</summary>
    public static void PlayAt(this Burst burst, Node parent, Vector2 worldPosition)
    {
        if (!parent.ActiveInHierarchy) return;
        // One that is hidden in mid-flight must not play again when its parent comes back.
        burst.With(new AutoDestructVFX()).With(new OnEnableBehaviour { onDisable = burst.Node.Destroy });
        parent.AddChild(burst).Node.WorldPosition = worldPosition;
    }

    /// <summary>Shows anything at a point of the screen for the length of a clip, and clears it away.</summary>
    public static void PlayAt(this IElement element, Node parent, Vector2 worldPosition, Clip clip)
    {
        if (!parent.ActiveInHierarchy) return;
        var life = element.Node.Add(new OnEnableBehaviour { onDisable = element.Node.Destroy });
        parent.AddChild(element.Playing(clip)).Node.WorldPosition = worldPosition;
        life.AfterReal(clip.Duration, element.Node.Destroy);
    }
}
