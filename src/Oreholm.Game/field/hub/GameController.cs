namespace Oreholm.Game;

/// <summary>The hub of the main scene. This file is how it comes up, pauses and starts over; the others each hold one concern.</summary>
public sealed partial class GameController : SceneSingleton<GameController>
{
    const float LoadingSeconds = 2;
    const int FirstRunBlockLevel = 1;
    const int MinutesAwayAtLaunch = 1, MinutesAwayAtResume = 5;

    public static readonly Signal OnGameReset = new();

    public bool TutorialOff;
    public TutorialController? tutorialController;
    public required Popup notificationPopup;
    public required Label notificationMessage;
    public required Animator fieldAnimator;

    /// <summary>The first-run tutorial is choosing where blocks land.</summary>
    public bool tutorialInProgress;

    /// <summary>True for the first moments after creation, while the saved field comes back.</summary>
    public bool onLoad = true;

    readonly FieldSettings settings = Tables.Load<FieldSettings>("Field");
    GameState gameState = new();

    /// <summary>The key that this field is stored under.</summary>
    public string GameId => Node.Name;

    static UserProgress Progress => UserProgress.Current;
    static MergeController Catalogue => MergeController.Instance;

    /// <summary>Shows a term's text in the shared notification popup.</summary>
    public void Notify(string term, params object[] arguments)
    {
        notificationMessage.Translating(term, arguments);
        notificationPopup.Show();
    }

    /// <summary>Tells the player why something can't be done, with the decline sound.</summary>
    public void Refuse(string term, PlaySfx? sound = null)
    {
        Notify(term);
        (sound ?? purchaseDeclineSfx).PlayDelayed(0.2f);
    }

    /// <summary>Starts a new game in place, after <see cref="UserProgress.ClearState"/>.</summary>
    public void Reload()
    {
        AnalyticsInitializer.SendEvent("settingsProgressReset", ("amount", 1));
        UpdateTapCounter(0);
        totalBricksCount = GameState.StartingCells;
        fieldTransform.DestroyChildren();
        // Of the old state only the best score lives on.
        UseState(new GameState { Score = gameState.TopScore });
        InitField();
        StartFromNothing();
        Catalogue.UpdateChestTimers(gameState);

        Chest.RemoveAll();
        Chest.RemoveEquipment();
        foreach (var button in App.Current.Root.All<UnlockButton>()) button.Reset();
        Log.Guard(VillageProgress.Instance.InitState, "tutor krash reload error ");
        Village.UpdateBonuses();
        StartRoutine(UpdateCoords());
        UpdateGoldPerSecond();
        SyncInventory();
        SaveGame();
        OnGameReset.Raise();
    }

    /// <summary>Stops game time and draws the field back, or undoes that.</summary>
    public void MinimizeCurrentGame(bool value)
    {
        Clock.TimeScale = value ? 0 : 1;
        ResetTriggers();
        fieldAnimator.SetTrigger(value ? "Small" : "Big");
    }

    public void MaximizeCurrentGame() => MinimizeCurrentGame(false);

    public void ResetTriggers() => fieldAnimator.Rebind();

    protected override void OnCreate()
    {
        tapCounter = defaultTapCounter = settings.defaultTapCounter;
        BindBlockTap();

        var stored = Progress.GetGameState(GameId);
        VersionState.IsFirstLaunch = stored is null;
        // A well-played field with no progress beside it: that record was lost, and a new first run would wipe the others too.
        if (stored is { MaxOpenLevel: > FirstRunBlockLevel } && Progress.CurrentGameId == "") Progress.TutorialPassed = true;
        var tutorialAhead = !Progress.TutorialPassed && !TutorialOff;
        tutorialInProgress = tutorialAhead;
        UseState(stored ?? gameState);
        InitField();
        if (stored is not null && tutorialAhead)
        {
            // An unfinished first run is never resumed.
            Progress.ClearState();
            QuestController.Instance.Reset();
            Reload();
        }
        if (!LoadGame()) StartFromNothing();
        LoadInventory();

        StartRoutine(UpdateCoords());
        UpdateGoldPerSecond();
        UpdateDamageStat();
        UpdateBlockStat();
        AfterReal(LoadingSeconds, FinishLoading);

        OnLevelUp += UpdateFieldSize;
        Listen(MergeController.Purchased, (level, type) => SpawnBrick(level, type));
        Listen(MergeController.RewardUsed, (level, type) => SpawnBrick(level, type));
        RemoteServicesInitializer.Instance.PrepareData();
    }

    protected override void OnStart()
    {
        App.Current.TargetFrameRate = 60;
        if (tutorialInProgress) tutorialController!.StartTutorial();
        else Progress.TutorialPassed = true;
        Village.UpdateBonuses();
        WelcomeBackController.Instance.GreetAfter(MinutesAwayAtLaunch);
        // Only now, or the absence that has just been counted would be overwritten.
        Listen(StoredSettings.Committing, StampPlayingTime);
        AnalyticsInitializer.SendEvent("sessionStart");
    }

    protected override void OnUpdate() => UpdateIdleHint();

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info(paused ? "paused" : "unpaused");
        if (paused)
        {
            Catalogue.LastExitTimer = WelcomeBackController.Instance.ExitStamp;
            if (CharacterInventoryManager.IsOpen() && Progress.TutorialPassed) Chest.OnClose();
            PutAway();
        }
        else WelcomeBackController.Instance.GreetAfter(MinutesAwayAtResume);
        AnalyticsInitializer.SendEvent(paused ? "sessionEnd" : "sessionStart");
    }

    protected override void OnDisable()
    {
        tabButtonIdleAnimator.Active = false;
        // A quit has saved at its pause, while the scene was still whole.
        if (!App.Current.IsQuitting) PutAway();
    }

    // The last exit is stamped as the game runs, as often as idle gold is written and on every screen, so that after a kill the
    // welcome-back pays for the time away and not again for the time that was played.
    void StampPlayingTime()
    {
        if (!Progress.TutorialPassed || App.Current.IsPaused) return;
        var stamp = WelcomeBackController.Instance.ExitStamp;
        var sinceStamp = stamp - Catalogue.LastExitTimer;
        if (sinceStamp >= TimeSpan.Zero && sinceStamp.TotalSeconds < StoredSettings.IdleCommitInterval / 2) return;
        Catalogue.LastExitTimer = stamp;
        gameState.SetLastExitTimer(Catalogue.LastExitTimer);
        Progress.SaveGameState(GameId, canWait: true);
    }

    void PutAway()
    {
        notificationPopup.Hide();
        if (Progress.TutorialPassed) SaveGame();
    }

    void UseState(GameState state)
    {
        Progress.SetGameState(GameId, gameState = state);
        Progress.CurrentGameId = GameId;
    }

    void StartFromNothing()
    {
        (CurrentExpirienceLevel, MaxExpirienceLevel, prevLevelMaxExpirience, gameState.Score) = (0, 0, 0, 0);
        LevelMaxExpirience = levelPresets[0].LevelExpirience;
        CurrentExpirience = 0;
        UpdateTapCounter(0);
    }

    void FinishLoading()
    {
        foreach (var cell in cells.Where(cell => cell.brick is null)) cell.ShowTimer(false);
        onLoad = false;
    }
}
