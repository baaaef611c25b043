namespace Oreholm.Game;

// The player's level. Only a new highest level opens a cell; levels won back after enchanting don't.
public sealed partial class GameController
{
    const int AttributedLevel = 5;

    public required Label levelText, expirienceText;
    public required ProgressBar expirienceProgressor;

    readonly List<LevelPreset> levelPresets = Tables.Objects<LevelPreset>("LevelCollection");
    int prevLevelMaxExpirience;
    bool delayedLevelUp;

    public event Action? OnLevelUp;

    public int MaxExpirienceLevel { get; set; }

    public int CurrentExpirienceLevel
    {
        get;
        set
        {
            field = value;
            levelText.Text = $"{value}";
            expirienceProgressor.SetProgress(0, instant: true);
        }
    }

    public int CurrentExpirience
    {
        get;
        set
        {
            field = value;
            DrawExperience();
        }
    }

    /// <summary>What it takes to pass the current level.</summary>
    public int LevelMaxExpirience
    {
        get;
        set
        {
            field = value;
            DrawExperience();
        }
    } = 40;

    /// <summary>Adds experience, and celebrates a new level. It gives at most one; the surplus is dropped.</summary>
    public void UpdateLevelExpirience(int value)
    {
        if (!Gain(value)) return;
        CurrentExpirience = 0;
        RaiseLevel();
        Celebrate();
        AfterLevelChange();
    }

    /// <summary>Adds experience for any number of levels, quietly. Delayed, a new level waits for <see cref="PlayLevelUp"/>.</summary>
    public void AddExperience(int value, bool delayed)
    {
        if (!Gain(value)) return;
        while (CurrentExpirience >= LevelMaxExpirience)
        {
            CurrentExpirience -= LevelMaxExpirience;
            delayedLevelUp |= RaiseLevel() && delayed;
        }
        AfterLevelChange();
    }

    public void PlayLevelUp()
    {
        if (delayedLevelUp) Celebrate();
        delayedLevelUp = false;
    }

    public void ShowLevelUpNotification() =>
        ToastNotifier.Show(new(TextUtils.GetTranslationForLabel("Notifications.LevelUp")), Toasts.ScreenCenterAlert);

    public void WasteLevels(int levelCost)
    {
        CurrentExpirienceLevel -= levelCost;
        CurrentExpirience = 0;
        LevelMaxExpirience = GetLevelMaxExpirience();
        AfterLevelChange();
    }

    /// <summary>The requirement of the level just entered. Past the table, each rise is the last one plus the number of cells.</summary>
    public int GetLevelMaxExpirience()
    {
        var level = CurrentExpirienceLevel;
        if (level < levelPresets.Count)
        {
            if (level >= 2) prevLevelMaxExpirience = levelPresets[level - 1].LevelExpirience;
            return levelPresets[level].LevelExpirience;
        }
        var requirement = 2L * LevelMaxExpirience - prevLevelMaxExpirience + totalBricksCount;
        prevLevelMaxExpirience = LevelMaxExpirience;
        return (int)Math.Clamp(requirement, 1, int.MaxValue);
    }

    /// <summary>True when the level's requirement has been reached.</summary>
    bool Gain(int value)
    {
        gameState.Score = int.CreateSaturating((long)gameState.Score + value);
        CurrentExpirience = int.CreateSaturating((long)CurrentExpirience + value);
        if (CurrentExpirience >= LevelMaxExpirience) return true;
        // Saved at once, so that it is stored together with whatever was paid for it.
        SaveGame();
        return false;
    }

    /// <summary>True when the level is a new highest one.</summary>
    bool RaiseLevel()
    {
        var level = ++CurrentExpirienceLevel;
        LevelMaxExpirience = GetLevelMaxExpirience();
        if (level <= MaxExpirienceLevel) return false;
        MaxExpirienceLevel = level;
        OnLevelUp?.Invoke();
        AnalyticsInitializer.SendEvent("maxOpenLevel", ("level", level));
        RemoteServicesInitializer.LogEvent("Level_Start", ("Number", level));
        if (level == AttributedLevel) GameServices.Current.Attribution.TrackEvent("p8yd3t");
        return true;
    }

    void Celebrate()
    {
        levelUpSfx.Play();
        ShowLevelUpNotification();
    }

    void AfterLevelChange()
    {
        SaveGame();
        UpdateGoldPerSecond();
    }

    void DrawExperience()
    {
        expirienceText.Text = $"{CurrentExpirience} / {LevelMaxExpirience}";
        expirienceProgressor.SetProgress(CurrentExpirience / (float)LevelMaxExpirience);
    }
}
