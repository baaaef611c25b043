namespace Oreholm.Game;

/// <summary>What a step asks of the player. <see cref="Read"/> goes on at a tap anywhere.</summary>
public enum Gesture { Watch, Read, Tap, KeepTapping, Hold, Drag }

/// <summary>One thing to do or to see. The finger points at the first aim, and a drag goes from there to the second.</summary>
public sealed record Step(Gesture Gesture, string? Message, params Aim[] Aims)
{
    public Func<bool>? Until { get; init; }

    /// <summary>The step ends by itself after so long in sight.</summary>
    public float Seconds { get; init; } = float.PositiveInfinity;

    /// <summary>What must stay true for the step to be possible.</summary>
    public Func<bool>? Needs { get; init; }

    /// <summary>A button that opens or closes a popup, whose click ends the step before the popup comes or goes.</summary>
    public Button? ClickedOn { get; init; }

    public Action? EachFrame { get; init; }
    public float FingerDelay { get; init; }

    /// <summary>Whether all but the aims is darkened.</summary>
    public bool Shaded { get; init; } = Aims.Length > 0;

    /// <summary>The popup that the step takes place in. It makes way for any other.</summary>
    public Popup? Popup { get; init; } = Aims.FirstOrDefault()?.Node.GetInParents<Popup>();

    public static Step Tap(Aim aim, string? message, Func<bool> until) => new(Gesture.Tap, message, aim) { Until = until };
    public static Step Drag(Aim from, Aim to, string? message, Func<bool> until) => new(Gesture.Drag, message, from, to) { Until = until };
    public static Step Read(Aim aim, string message) => new(Gesture.Read, message, aim.OnlyLit);
    public static Step Pause(float seconds, string? message = null) => new(Gesture.Watch, message) { Seconds = seconds };
    public static Step Await(Func<bool> until, string? message = null) => new(Gesture.Watch, message) { Until = until };

    /// <summary>Shows nothing while the popup that a click has asked for comes up. One that doesn't come is not waited for long.</summary>
    public static Step Opening(Popup popup) => Await(() => popup.IsVisible) with { Seconds = 1 };

    /// <summary>The others are only lit, for the message to talk about. The button does its own work before the step ends.</summary>
    public static Step Click(Aim button, string? message, params Aim[] others) =>
        new(Gesture.Tap, message, [button, .. others.Select(aim => aim.OnlyLit)]) { Until = Cue.Clicked(button.Node.Require<Button>()) };

    /// <summary>A click that opens or closes a popup. What the step goes on to report comes before the popup reports itself.</summary>
    public static Step ClickThrough(Aim button, string? message, params Aim[] others) =>
        Click(button, message, others) with { ClickedOn = button.Node.Require<Button>() };

    /// <summary>Points at the "OkButton" of a popup that speaks for itself.</summary>
    public static Step Dismiss(Popup popup) =>
        Tap(Aim.At(popup.Node.Find("OkButton")!), null, () => !popup.IsVisible) with { Shaded = false, FingerDelay = 0.8f };
}
