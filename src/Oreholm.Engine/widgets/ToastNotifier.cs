namespace Oreholm.Engine;

public sealed record ToastData(IReadOnlyList<string> Texts, IReadOnlyList<Sprite> Sprites, int Variation = 0)
{
    public ToastData(string text, Sprite? sprite = null, int variation = 0) : this([text], sprite is null ? [] : [sprite], variation) { }
}

/// <summary>One way of showing toasts: what they look like, how long each stays and how soon the next may follow.</summary>
public sealed record ToastStyle(string Id, Func<ToastData, Node> Build, float Seconds, float Interval)
{
    /// <summary>News that has waited behind this many others is stale.</summary>
    public int LongestQueue { get; init; } = 3;
}

/// <summary>Short notices that come and go by themselves, as children of this component's node.</summary>
public sealed class ToastNotifier(params ToastStyle[] styles) : SceneSingleton<ToastNotifier>
{
    readonly Lane[] lanes = [.. styles.Select(style => new Lane(style))];

    public bool IsPaused { get; private set; }

    public static void Show(ToastData toast, string styleId)
    {
        var lane = Instance.lanes.Single(lane => lane.Style.Id == styleId);
        if (lane.Waiting.Count == lane.Style.LongestQueue) lane.Waiting.Dequeue();
        lane.Waiting.Enqueue(toast);
    }

    /// <summary>Holds new toasts back until <see cref="UnpauseAll"/>.</summary>
    public static void PauseAll() => Instance.IsPaused = true;

    public static void UnpauseAll() => Instance.IsPaused = false;

    public static void HideAll()
    {
        foreach (var lane in Instance.lanes) lane.Waiting.Clear();
        Instance.Node.DestroyChildren();
    }

    protected override void OnUpdate()
    {
        if (IsPaused) return;
        foreach (var lane in lanes)
        {
            if (Clock.RealTime < lane.FreeAt || !lane.Waiting.TryDequeue(out var toast)) continue;
            lane.FreeAt = Clock.RealTime + lane.Style.Interval;
            AfterReal(lane.Style.Seconds, Node.AddChild(lane.Style.Build(toast)).Destroy);
        }
    }

    sealed record Lane(ToastStyle Style)
    {
        public Queue<ToastData> Waiting { get; } = new();
        public double FreeAt { get; set; }
    }
}
