namespace Oreholm.Game;

/// <summary>How the special chests' popups show their chest off.</summary>
public static class ChestStage
{
    public const float Width = 820;

    /// <summary>Something inside wants out: the chest sits still for a while, then hops and rocks.</summary>
    public static readonly Clip Restless = new(2.4f, t =>
    {
        var (hop, landing) = (Ease.Between(t, 0.55f, 0.75f), Ease.Between(t, 0.75f, 1));
        return Pose.Rest.Moved(0, 34 * Ease.Arch(hop)).Turned(5 * Ease.Wave(hop))
            .Scaled(1 + 0.1f * Ease.Wobble(landing, 1.5f), 1 - 0.12f * Ease.Wobble(landing, 1.5f));
    }, Loops: true);

    /// <summary>A coloured wall with rays on it, for the top of a page.</summary>
    public static Image Build(SKColor color, float height, params ReadOnlySpan<IElement?> content) =>
        Showcase.Stage(color, rays: height * 1.4f).Sized(Width, height).Docked(Anchor.Top, 0, -84).Holding(content);

    /// <summary>A chest that stands on the stage's floor, and turns about its foot.</summary>
    public static Image Chest(string sprite, float size, Clip motion) =>
        Kit.Icon(sprite, size).Named("Chest").Pivoted(new(0.5f, 0.15f)).At(Anchor.Bottom, 0, 30 + size * 0.15f).Entering(motion);

    public static Image Countdown(out Label time) =>
        Kit.Pill(190, 68).Captioned(42, out time).Named("TimeLeft").Docked(Anchor.TopRight, -22, -22);
}
