namespace Oreholm.Game;

/// <summary>
/// Runs one tutorial at a time, and keeps the pointer from everything but the step's aims. It never leaves the player stuck:
/// it makes way for any popup that isn't the step's own, and gives the tutorial up when the aim can't be reached.
/// </summary>
public sealed class TutorialGuide : SceneSingleton<TutorialGuide>
{
    const float Patience = 3, ShortestReading = 0.5f;

    // One slow frame must not use the patience up.
    const float LongestFrame = 0.1f;

    public required TutorialOverlay overlay;

    /// <summary>Every tutorial begins on this screen.</summary>
    public required Node fieldView;

    /// <summary>Stays within reach, for the sound, the language and the way out.</summary>
    public required Node settingsButton;

    /// <summary>Other controls that every step leaves within reach, such as the way into the developer panels.</summary>
    public readonly List<Node> withinReach = [];

    IEnumerable<Node> AlwaysWithinReach => withinReach.Prepend(settingsButton);

    readonly List<Tutorial> waiting = [];
    IEnumerator<Step>? steps;
    Step? step;
    ScrollView? heldList;
    Button? awaitedClick;
    float shownFor, stuckFor;
    bool isRead;

    public Tutorial? Current { get; private set; }

    /// <summary>The step is waiting for the player to close a popup that has come between.</summary>
    public bool IsMakingWay { get; private set; }

    bool IsStepDone => isRead || shownFor >= step!.Seconds || step.Until?.Invoke() == true;

    /// <summary>The tutorial begins as soon as no other runs, nothing covers the field and the player's hand is free.</summary>
    public void Enqueue(Tutorial tutorial)
    {
        if (tutorial != Current && !waiting.Contains(tutorial)) waiting.Add(tutorial);
    }

    /// <summary>Ends the running tutorial where it is.</summary>
    public void Stop()
    {
        var tutorial = Current;
        Begin(null);
        (Current, steps, Input.Gate, IsMakingWay) = (null, null, null, false);
        Show(null);
        tutorial?.Release();
    }

    protected override void OnCreate() => Listen(GameController.OnGameReset, () =>
    {
        waiting.Clear();
        Stop();
    });

    protected override void OnUpdate()
    {
        if (Current is null && !TakeNext()) return;
        isRead = step is { Gesture: Gesture.Read } && !IsMakingWay && shownFor > ShortestReading && Input.PointerWentDown;
        AdvanceWhileDone();
        if (step is null) return;

        heldList?.Reveal(step.Aims[0].Frame);
        var topmost = Input.TopmostAt(step.Aims.Length > 0 ? step.Aims[0].Point : App.Current.Screen / 2);
        IsMakingWay = IsForeign(topmost);
        Show(IsMakingWay ? null : step);
        if (IsMakingWay) return;

        shownFor += Clock.RealDelta;
        step.EachFrame?.Invoke();
        stuckFor = IsWithinReach(topmost) ? 0 : stuckFor + MathF.Min(Clock.RealDelta, LongestFrame);
        if (stuckFor > Patience || step.Needs?.Invoke() == false) GiveUp();
    }

    bool TakeNext()
    {
        if (waiting.Count == 0 || !fieldView.Active || Input.IsPointerDown) return false;
        if (IsForeign(Input.TopmostAt(App.Current.Screen / 2))) return false;
        (Current, steps, Input.Gate) = (waiting[0], waiting[0].Steps().GetEnumerator(), LetsThrough);
        waiting.RemoveAt(0);
        return true;
    }

    void AdvanceWhileDone()
    {
        while (Current is not null && (step is null || IsStepDone)) Advance();
    }

    // A click that opens or closes a popup moves the tutorial on first, so that the step reports before the popup does.
    void OnAwaitedClick()
    {
        if (IsMakingWay) return;
        Advance();
        AdvanceWhileDone();
    }

    void Advance()
    {
        try
        {
            if (steps!.MoveNext()) Begin(steps.Current);
            else Stop();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Fault(exception);
            GiveUp();
        }
    }

    void Begin(Step? next)
    {
        heldList?.Vertical = true;
        (step, shownFor, stuckFor, isRead) = (next, 0, 0, false);
        awaitedClick?.Clicking -= OnAwaitedClick;
        awaitedClick = next?.ClickedOn;
        awaitedClick?.Clicking += OnAwaitedClick;
        heldList = next?.Aims.FirstOrDefault()?.Node.GetInParents<ScrollView>();
        heldList?.Vertical = false;
    }

    void GiveUp()
    {
        var tutorial = Current;
        Log.Warning($"{tutorial?.Node.Name} can't go on at \"{step?.Message}\"");
        Stop();
        tutorial?.GiveUp();
    }

    void Show(Step? shown)
    {
        overlay.Show(shown);
        foreach (var control in AlwaysWithinReach)
            control.SortingOrder = shown is { Popup: null } ? Layers.Tutorial + 1 : null;
        // The gold that a lit block earns floats out over the shade and the rim, whole.
        foreach (var block in GameController.Instance.Bricks)
        {
            var lit = shown is { Popup: null } && overlay.Windows.Any(window => window.Contains(block.Node.WorldPosition));
            block.coinText.Node.SortingOrder = lit ? Layers.Tutorial + 1 : Layers.Effects;
        }
    }

    bool IsForeign(Node? node) => node?.GetInParents<Popup>() is { } popup && popup != step?.Popup;

    bool IsWithinReach(Node? topmost)
    {
        if (step!.Gesture is Gesture.Watch or Gesture.Read) return true;
        var target = step.Aims[0].Node;
        if (!target.ActiveInHierarchy || target.Get<Button>() is { Interactable: false }) return false;
        return target == BrickController.draggingObject?.Node
            || (topmost?.IsWithin(target) == true && App.Current.Root.LocalRect.Contains(step.Aims[0].Point));
    }

    bool LetsThrough(Node node)
    {
        // Several clicks can come in one frame, and those after the step's last are not meant for anything.
        if (step is null || (IsStepDone && !IsMakingWay)) return false;
        if (IsForeign(node) || AlwaysWithinReach.Any(node.IsWithin)) return true;
        foreach (var aim in step.Aims)
            if (node.IsWithin(aim.Node)) return aim.TakesPointer;
        return false;
    }
}
