namespace Oreholm.Driver;

// The player follows a tutorial by what is on screen: the finger, and the lit window that it points into.
public sealed partial class Player
{
    const int MostTutorialMoves = 600;

    public TutorialGuide Guide => App.Find<TutorialGuide>()!;
    public bool IsInTutorial => Guide.Current is not null;

    /// <summary>A tutorial is running, and no popup has come between.</summary>
    public bool IsGuided => IsInTutorial && !Guide.IsMakingWay;

    /// <summary>The tutorial stages that have been reported so far.</summary>
    public List<int> Stages =>
        [.. Events.Where(entry => entry.StartsWith("tutorialStagePass")).Select(entry => int.Parse(entry.Split('=')[1]))];

    /// <summary>Before a launch: a player who has passed the first run, and of the later tutorials only those named.</summary>
    public Player PastFirstRun(bool village = false, bool collectible = false, bool store = false)
    {
        Save.Values["UserProgress"] = System.Text.Json.JsonSerializer.Serialize(new
        {
            tutorialPassed = true,
            villageTutorialPassed = village,
            cltblVillageTutorialPassed = collectible,
            storeTutorialPassed = store,
        });
        return this;
    }

    /// <summary>Does once what the finger shows, and lets a moment pass. Without a finger it only waits.</summary>
    public Player FollowFinger()
    {
        var finger = Guide.overlay.Finger;
        if (!finger.Active) return Wait(0.2);
        // A window that has only just opened takes a frame to find its size.
        if (!PointsAtLight(finger)) return WaitUntil(() => !finger.Active || PointsAtLight(finger), mostSeconds: 0.5);

        var to = finger.To;
        return (finger.Gesture switch
        {
            Gesture.Drag => PressAt(finger.From).MoveTo(to).Release(),
            Gesture.Hold => PressAt(to).Wait(2).Release(),
            _ => TapAt(to),
        }).Wait(0.2);
    }

    /// <summary>Follows the finger until the tutorial ends, a popup comes between, or a condition holds.</summary>
    public Player FollowTutorial(Func<bool>? until = null)
    {
        for (var moves = 0; IsGuided && until?.Invoke() != true; moves++)
        {
            if (moves > MostTutorialMoves) throw new TimeoutException($"The tutorial is stuck after stage {Stages.LastOrDefault()}.");
            FollowFinger();
        }
        return this;
    }

    bool PointsAtLight(TutorialFinger finger) =>
        ((Vector2[])[finger.From, finger.To]).All(point => Guide.overlay.Windows.Any(window => window.Contains(point)));
}
