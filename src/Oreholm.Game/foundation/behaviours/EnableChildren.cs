namespace Oreholm.Game;

/// <summary>Switches its node's direct children: one at a time, or in timed sequences.</summary>
public sealed class EnableChildren : Component
{
    // The first step of a sequence comes this soon.
    const float FirstStep = 0.01f;

    public bool invokeWhenChildrenChange;
    public int selectedN;

    IReadOnlyList<Node> Children => Node.Children;

    /// <summary>Leaves active exactly the children that are chosen. The others go first, so that two are never on together.</summary>
    public static void ShowOnly(Node parent, Func<Node, bool> isChosen)
    {
        foreach (var child in parent.Children.OrderBy(isChosen).ToList()) child.Active = isChosen(child);
    }

    /// <summary>A routine for the caller to start, which fades a node in or out and then sets it active or not.</summary>
    public static IEnumerable<Wait> fadingActivate(Node renderer, float time, bool activate)
    {
        for (var t = Clock.Delta; t < time; t += Clock.Delta)
        {
            renderer.Alpha = activate ? t / time : 1 - t / time;
            yield return Wait.Frame;
        }
        (renderer.Alpha, renderer.Active) = (activate ? 1 : 0, activate);
    }

    public void EnableChild(float n) => ShowOnly(Node, child => child.SiblingIndex == (int)n);

    public void EnableChildByName(string name) => ShowOnly(Node, child => child.Name == name);

    public void ToggleChildByName(string name) =>
        Children.Where(child => child.Name == name).ToList().ForEach(child => child.Active ^= true);

    public void SelectNext() => EnableChild(selectedN = selectedN + 1 >= Children.Count ? 0 : selectedN + 1);

    public void SelectPrev() => EnableChild(selectedN = selectedN <= 0 ? Children.Count - 1 : selectedN - 1);

    /// <summary>Tells the children which of them is chosen, and leaves it to them to come and go.</summary>
    public void EnableChildWithFade(float n)
    {
        selectedN = (int)n;
        foreach (var child in Children.ToList()) child.SendMessage(child.SiblingIndex == selectedN ? "OnActivation" : "OnDeactivation");
    }

    public void DisableAll() => ShowOnly(Node, _ => false);

    public void StartEnablingAll(float interval) => StartEnablingAfresh(interval, loop: false);

    public void StartEnablingInCircle(float interval) => StartEnablingAfresh(interval, loop: true);

    public void StartEnablingIterative(float interval) => StartRoutine(Enable(interval, loop: true, child => child.Active = false));

    public void StartEnablingIterativeWithMessage(float interval) =>
        StartRoutine(Enable(interval, loop: true, child => child.SendMessage("OnScreenDisappeared")));

    public void StartDisablingAll(float interval)
    {
        StopEnabling();
        StartRoutine(Disable(interval));
    }

    public void StopEnabling() => StopAllRoutines();

    protected override void OnCreate() => Node.ChildrenChanged += () =>
    {
        if (invokeWhenChildrenChange) EnableChild(selectedN);
    };

    void StartEnablingAfresh(float interval, bool loop)
    {
        StopEnabling();
        foreach (var animator in Node.All<Animator>().Where(animator => animator.IsRunning))
        {
            Log.Info($"{animator.Node} stop animator");
            animator.Enabled = false;
        }
        StartRoutine(Enable(interval, loop, dismiss: null));
    }

    // With a way to dismiss the child before, the children take turns. Without one they add up.
    IEnumerable<Wait> Enable(float interval, bool loop, Action<Node>? dismiss)
    {
        var active = Children.Where(child => child.Active).ToList();
        var n = dismiss is null ? active.Count : (active.LastOrDefault()?.SiblingIndex ?? -1) + 1;
        var previous = Children.ElementAtOrDefault(n - 1);
        for (var pause = FirstStep; loop || n < Children.Count; pause = interval)
        {
            yield return Wait.Seconds(pause);
            if (n >= Children.Count)
            {
                if (!loop || Children.Count == 0) break;
                DisableAll();
                n = 0;
            }
            var child = Children[n++];
            child.Active = true;
            if (previous is not null && previous != child) dismiss?.Invoke(previous);
            previous = child;
        }
        Log.Info($"enableInCircle complete enabling at {n}");
    }

    IEnumerable<Wait> Disable(float interval)
    {
        var n = 0;
        for (; n < Children.Count; n++)
        {
            yield return Wait.Seconds(interval);
            if (Children.ElementAtOrDefault(n) is not { } child) break;
            if (child.All<Animator>() is [var animator, ..])
            {
                Log.Info($"disableRoutine Disappear {child} {n}");
                animator.Enabled = true;
                animator.SetTrigger("Disappear");
            }
            else child.Active = false;
        }
        Log.Info($"disableRoutine complete {n}");
    }
}
