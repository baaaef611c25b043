namespace Oreholm.Game;

/// <summary>Moves the loading bar, and lets the main scene in once it is loaded and the remote configuration has answered.</summary>
public sealed class Loader : Component
{
    // The bar's first part is filled by timed steps, whatever the real progress.
    const float FakeLoad = 0.6f, FakeLoadTime = 2.5f;

    public required ProgressBar progressBar;
    public required Label percentLoaded;
    public required SceneLoad loadingOperation;

    int percentShown = -1;

    static RemoteServicesInitializer Remote => RemoteServicesInitializer.Instance;

    public void AddProgress(float step) => SetProgress(progressBar.Progress + step);

    protected override void OnStart()
    {
        // The processor is needed for baking. The hub raises the rate again.
        App.Current.TargetFrameRate = 30;
        StartRoutine(Load());
        AnalyticsInitializer.SendEvent("engineStart");
    }

    protected override void OnUpdate()
    {
        // Never backwards: a timed step may have carried the bar past the real progress.
        var real = float.Lerp(FakeLoad, SceneLoad.Held, loadingOperation.Progress / SceneLoad.Held);
        if (progressBar.Progress >= FakeLoad && progressBar.Progress < real) SetProgress(real);
    }

    IEnumerable<Wait> Load()
    {
        AnalyticsInitializer.SendEvent("screenLoad", ("stage", 0));
        for (var count = 0; progressBar.Progress <= FakeLoad; count++)
        {
            var step = float.Lerp(0.05f, 0.2f, Noise.At(count, Clock.UtcNow.Minute));
            AddProgress(step);
            yield return Wait.Seconds(FakeLoadTime * step / FakeLoad);
        }

        while (loadingOperation.Progress < SceneLoad.Held) yield return Wait.Seconds(0.1f);
        while (!Remote.initialized && !Remote.fetchFailed)
        {
            AddProgress(0.1f);
            yield return Wait.Seconds(0.5f);
        }

        SetProgress(1);
        yield return Wait.Seconds(0.5f);
        loadingOperation.AllowSceneActivation = true;
        AnalyticsInitializer.SendEvent("screenLoad", ("stage", 1));
    }

    void SetProgress(float value)
    {
        progressBar.SetProgress(value);
        var percent = (int)MathF.Round(progressBar.Progress * 100);
        if (percent != percentShown) percentLoaded.Text = TextUtils.GetPercentageValue(percentShown = percent);
    }
}
