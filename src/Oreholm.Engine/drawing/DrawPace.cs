namespace Oreholm.Engine;

/// <summary>
/// Which frames are worth drawing. The game is updated in every frame, but a scene in which only slow loops move (water,
/// clouds, idle pulses) looks the same drawn at a lower rate, for a fraction of the work. A frame in which the player acts,
/// the second after it, and every frame of a motion that plays once are drawn.
/// </summary>
public sealed class DrawPace
{
    /// <summary>Pictures a second of a calm scene: what hand-drawn animation lives on.</summary>
    public const double CalmRate = 12;

    /// <summary>An answer may come some frames after the input that asked for it: a hold that lifts, a list that glides to a stop.</summary>
    public const double AnswerSeconds = 1;

    // Frames come a little early or late; a calm picture should not wait a whole frame more for that.
    const double Slack = 0.004;

    double lastDrawn = double.NegativeInfinity, livelyUntil = double.NegativeInfinity;

    /// <summary>Until then, something moves in every frame.</summary>
    public void KeepLively(double until) => livelyUntil = Math.Max(livelyUntil, until);

    /// <summary>Whether this frame of the app is to be drawn, and if so notes that it was. A damaged window is always drawn.</summary>
    public bool IsDue(App app, bool damaged = false)
    {
        var now = app.Clock.RealTime;
        var due = damaged || app.Input.IsPointerDown || now < livelyUntil || now - lastDrawn >= 1 / CalmRate - Slack;
        if (due) lastDrawn = now;
        return due;
    }
}
