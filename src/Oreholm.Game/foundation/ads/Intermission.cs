namespace Oreholm.Game;

/// <summary>One showing of the short animated piece that stands for a video. It counts down in real time and clears itself away.</summary>
public sealed class Intermission : Component
{
    public const float RewardedSeconds = 6, InterstitialSeconds = 3;

    public required float seconds;
    public required Popup popup;
    public required Label countdown;
    public required ProgressBar bar;

    float elapsed;
    int secondsShown;

    /// <summary>Raised once, with whether it was watched to its end.</summary>
    public event Action<bool>? Ended;

    /// <summary>The player tapped the picture.</summary>
    public event Action? Clicked;

    public void Click() => Clicked?.Invoke();

    public void Skip() => End(watched: false);

    protected override void OnCreate() => popup.Show();

    protected override void OnUpdate()
    {
        if (!popup.IsVisible) return;
        elapsed += Clock.RealDelta;
        bar.SetProgress(elapsed / seconds, instant: true);
        var left = (int)MathF.Ceiling(seconds - elapsed);
        if (left <= 0) End(watched: true);
        else if (left != secondsShown) countdown.Text = $"{secondsShown = left}";
    }

    void End(bool watched)
    {
        popup.Hide();
        AfterReal(popup.Exit?.Duration ?? 0, Node.Destroy);
        Ended?.Invoke(watched);
    }
}
