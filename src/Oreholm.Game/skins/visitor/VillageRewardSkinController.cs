/*
 * Each time it is enabled, clears the last visitor and then restores a running visit, starts a new
 * one or leaves the village empty. One saved time, RewardedSkinTimer, serves both cases: ahead of
 * now it is the end of a visit, and behind now it is where the wait for the next begins. A new
 * visit stores its end and its place first, and ShowVisitor reads both back, just as it does for a
 * restored one. The arrows go out when the figure is seen or leaves.
 */
namespace Oreholm.Game.Skins;

/// <summary>Decides, each time the village is opened, whether a visitor in the next rewarded skin is there, and where.</summary>
public sealed class VillageRewardSkinController : Component
{
    readonly SkinRules rules = SkinRules.Current;

    public required SkinEventItem figure;

    /// <summary>The places that the figure can stand at, in its parent.</summary>
    public required Vector2[] spawnPoints;
    public required Node leftArrow, rightArrow;
    public required SplineSnapping camera;

    static SkinsProgress Progress => SkinsProgress.Instance;
    static MergeController Catalogue => MergeController.Instance;

    /// <summary>Points to a visitor who is off the screen.</summary>
    public void ActivateAlert(bool on)
    {
        var (place, middle) = (figure.Node.WorldPosition, Node.WorldRect.Center);
        Log.Info($"ActivateAlert cameraX {figure.Node.Parent!.ToLocal(middle).X}");
        Log.Info($"ActivateAlert _spawnPoints {figure.Node.Position.X}");
        if (figure.IsInView) return;
        var arrow = place.X < middle.X ? leftArrow : rightArrow;
        // Only the height follows the visitor; the arrow keeps its own place at the screen's edge.
        arrow.WorldPosition = arrow.WorldPosition with { Y = figure.Node.WorldRect.Center.Y };
        arrow.Active = on;
    }

    public void DeactivateAlert() => leftArrow.Active = rightArrow.Active = false;

    protected override void OnCreate()
    {
        figure.OnSkinEventSeen += DeactivateAlert;
        figure.Left += DeactivateAlert;
    }

    protected override void OnEnable()
    {
        // The figure may still be up from the last opening. Leaving also raises Left, which puts
        // the arrows out.
        figure.Leave();
        if (!FeaturesState.Instance.SkinsOn || !UserProgress.Current.VillageTutorialPassed) return;

        var sinceTheEnd = Clock.UtcNow - Catalogue.RewardedSkinTimer;
        // The roll comes last, and a failed one stores nothing, so the next opening rolls again.
        // With an eventChance of 0.3 the roll must be above 0.7.
        if (!Progress.IsVillageEventAvailable()) Log.Info("No skin events available");
        else if (sinceTheEnd < TimeSpan.Zero) ShowVisitor("Restoring previous event!");
        else if (sinceTheEnd.TotalSeconds < rules.eventDelaySeconds) Log.Info("Not enought time passed from the previous event");
        else if (Dice.Range(0f, 1f) <= 1 - rules.eventChance) Log.Info("Choose not to spawn skin event!");
        else StartEvent();
    }

    void StartEvent()
    {
        // Until the far islands open, some places lie beyond where a swipe can go.
        var across = App.Width / 2 - figure.Node.Size.X / 2;
        int[] reachable = [.. Enumerable.Range(0, spawnPoints.Length).Where(point => camera.CanBring(spawnPoints[point], across))];
        if (reachable.Length == 0)
        {
            Log.Info("No place for a visitor within reach");
            return;
        }
        // A new visitor avoids the last place if it can. With places 2 and 5 in reach and 2 used
        // last, 5 is picked; with only 2 in reach, it is used again.
        int[] others = [.. reachable.Except([Progress.LastVillagePoint])];

        Catalogue.UpdateRewardedSkinTimer(Clock.UtcNow.AddSeconds(rules.eventSeconds));
        GameController.Instance.SaveGame();
        Progress.LastVillagePoint = Dice.Pick(others.Length > 0 ? others : reachable);
        ShowVisitor("Spawning skin event!");
    }

    void ShowVisitor(string news)
    {
        // The stored place may not fit the present list: 7 becomes 4 when there are five places.
        var point = Math.Clamp(Progress.LastVillagePoint, 0, spawnPoints.Length - 1);
        figure.Node.Position = spawnPoints[point];
        figure.Activate(Catalogue.RewardedSkinTimer, point);
        // The figure must be in place by now, since the arrow's side and height are read from its
        // position.
        ActivateAlert(true);
        Log.Info(news);
    }
}
