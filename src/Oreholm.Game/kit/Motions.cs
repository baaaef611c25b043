namespace Oreholm.Game;

/// <summary>The motions that every feature shares.</summary>
public static class Motions
{
    public static readonly Clip FadeIn = new(0.12f, t => Pose.Rest.Faded(t));
    public static readonly Clip FadeOut = new(0.12f, t => Pose.Rest.Faded(1 - t));
    public static readonly Clip SpringOpen = new(0.28f, t => Pose.Rest.Scaled(0.75f + 0.25f * Ease.Back(t)));
    public static readonly Clip PopIn = new(0.35f, t => Pose.Rest.Scaled(Ease.Back(t)));

    /// <summary>Something was gained or accepted.</summary>
    public static readonly Clip Bump = new(0.4f, t => Pose.Rest.Scaled(1 + 0.3f * Ease.Wobble(t, 1.5f)));

    /// <summary>Something was refused.</summary>
    public static readonly Clip Shake = new(0.45f, t => Pose.Rest.Moved(22 * Ease.Wobble(t, 4), 0));

    public static readonly Clip Squash = new(0.35f, t =>
        Pose.Rest.Scaled(1 + 0.3f * Ease.Wobble(t, 1.5f), 1 - 0.35f * Ease.Wobble(t, 1.5f)));
    /// <summary>Something heavy falls from above and lands.</summary>
    public static readonly Clip Crash = new(0.6f, t => t < 0.35f
        ? Pose.Rest.Moved(0, 420 * (1 - Ease.In(t / 0.35f))).Scaled(0.85f, 1.2f).Faded(t * 8)
        : Squash.Curve(Ease.Between(t, 0.35f, 1)));

    public static readonly Clip Pulse = new(1, t => Pose.Rest.Scaled(1 + 0.07f * Ease.Wave(t)), Loops: true);
    public static readonly Clip Bob = new(2.2f, t => Pose.Rest.Moved(0, 9 * Ease.Wave(t)), Loops: true);
    public static readonly Clip Spin = new(14, t => Pose.Rest.Turned(-360 * t), Loops: true);

    /// <summary>A number that pops up, drifts away and is gone.</summary>
    public static readonly Clip FloatUp = new(1.1f, t =>
        Pose.Rest.Moved(0, 60 * Ease.Out(t)).Scaled(Ease.Back(Ease.Between(t, 0, 0.2f))).Faded(1 - Ease.Between(t, 0.7f, 1)));

    /// <summary>For a node that is not to be seen until a clip shows it.</summary>
    public static readonly Clip Unseen = new(1, _ => Pose.Rest.Faded(0));

    /// <summary>Plays a clip from its start each time the node comes into view, where <c>Playing</c> starts it only once.</summary>
    public static T Entering<T>(this T element, Clip clip) where T : IElement =>
        element.With(new OnEnableBehaviour { onEnable = () => element.Node.Play(clip) });
}
