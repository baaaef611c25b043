namespace Oreholm.Game;

/// <summary>The whole game as its host sees it: something to tick, pause and quit. The window and the test driver both run this.</summary>
public sealed class OreholmApp
{
    readonly StoredSettings settings;
    readonly SceneLoad mainScene;
    readonly Node loadingScene;

    public OreholmApp(AppOptions options, GameServices services)
    {
        App = new App(options);
        App.Register(services);
        settings = App.Register(new StoredSettings(services.SaveFile));
        Log.Enabled = services.IsDevBuild;
        LanguageButton.ApplyStoredLanguage();

        App.Root.AddChild(new Node("Services",
            new AnalyticsInitializer().On("AnalyticsInitializer"),
            new SocialSdkInitializer().On("SocialSdkInitializer"),
            new RemoteServicesInitializer().On("RemoteServicesInitializer")));
        mainScene = new SceneLoad(MainScene.Build, options.PreparesAssets);
        loadingScene = App.Root.AddChild(LoadingScene.Build(mainScene));
    }

    public App App { get; }

    /// <exception cref="ContentException">The content has a mistake, and the game can't go on.</exception>
    public void Tick(float seconds)
    {
        App.MakeCurrent();
        if (!loadingScene.IsDestroyed && mainScene.Poll() is { } scene)
        {
            loadingScene.Destroy();
            App.Root.AddChild(scene);
        }
        App.Tick(seconds);
        settings.EndFrame(App.Input.PlayerActed);
    }

    public void SetPaused(bool paused)
    {
        App.SetPaused(paused);
        settings.Commit();
    }

    /// <summary>Looks after the save while the game is paused, as each frame does while it plays.</summary>
    public void WatchSave()
    {
        App.MakeCurrent();
        settings.WatchWhilePaused();
    }

    /// <summary>Ends the game. False when its last progress could not be written.</summary>
    public bool Quit()
    {
        App.Quit();
        return settings.Commit();
    }

    /// <summary>The last save found its file held by another program, which may soon let go of it.</summary>
    public bool SaveIsLocked => settings.IsLocked;

    /// <summary>Writes again what is pending. False when it still can't be written.</summary>
    public bool SaveAgain() => settings.Commit();
}
