namespace Oreholm.Game;

/// <summary>Pays a part of the gold that the field would have earned while the player was away.</summary>
public sealed class WelcomeBackController : SceneSingleton<WelcomeBackController>
{
    const double LongestMinutes = 600, PlainShare = 0.1, BoostedShare = 0.2;

    public required Popup welcomeBackPopup;
    public required Button doubleButton;
    public required Label doubleText;

    /// <summary>The doubling can be had once in each run of the game.</summary>
    bool isDoubleAvailable = true;

    /// <summary>The absence that the popup shows.</summary>
    TimeSpan owed;

    public ulong coinsToAdd { get; private set; }

    /// <summary>An absence has been counted and not yet paid.</summary>
    public bool IsWaiting => welcomeBackPopup.IsVisible;

    /// <summary>The last exit as it stands now: an absence that is shown and not yet paid stays owed, without the time the popup is open.</summary>
    public DateTime ExitStamp => IsWaiting ? Clock.UtcNow - owed : Clock.UtcNow;

    static MergeController Timers => MergeController.Instance;
    static double MinutesAway => (Clock.UtcNow - Timers.LastExitTimer).TotalMinutes;

    /// <summary>As many minutes as the income booster still has left pay four times as much.</summary>
    public static ulong RewardFor(double minutesAway, double boostMinutesLeft, ulong goldPerSecond)
    {
        var capped = Math.Clamp(minutesAway, 0, LongestMinutes);
        var boosted = Math.Clamp(boostMinutesLeft, 0, capped);
        var perMinute = goldPerSecond * 60.0;
        return ulong.CreateSaturating((capped - boosted) * perMinute * PlainShare + boosted * (perMinute * 2) * BoostedShare);
    }

    /// <summary>Shows the popup to a player who has an income and has been away for at least so long.</summary>
    public void GreetAfter(double minutes)
    {
        if (Timers.LastExitTimer == DateTime.MinValue || MinutesAway < minutes || UserProgress.Current.CoinsPerSecond == 0) return;
        Log.Info($"{MinutesAway}");
        owed = Clock.UtcNow - Timers.LastExitTimer;
        RecalculateReward();
        welcomeBackPopup.Show();
    }

    public void RecalculateReward()
    {
        // A booster that ran out meanwhile must not double the whole absence.
        var boosts = BoostController.Instance;
        boosts.UpdateButtons();
        coinsToAdd = RewardFor(MinutesAway, boosts.Income.Remaining.TotalMinutes, UserProgress.Current.CoinsPerSecond);
        var amount = CounterText.UpdateText(coinsToAdd);
        doubleText.Bind(() => string.Format(TextUtils.GetTranslationForLabel("WelcomBack.Earned3D").ToUpperInvariant(), amount));
    }

    public void OnBoostButtonClick()
    {
        if (isDoubleAvailable) AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "GameReturnBonus");
    }

    public void OnAdsDidFinish()
    {
        doubleButton.Interactable = isDoubleAvailable = false;
        coinsToAdd = Gold.Product(coinsToAdd, 2);
        OnClose(doubled: true);
    }

    public void OnClose(bool doubled)
    {
        if (!IsWaiting) return;
        welcomeBackPopup.Hide();
        UserProgress.Current.AddCoins(coinsToAdd);
        Timers.LastExitTimer = Clock.UtcNow;
        GameController.Instance.SaveGame();
        GameController.Instance.giftGotSfx.Play();
        RemoteServicesInitializer.LogEvent("Game_Return_Popup",
            ("Gold", long.CreateSaturating(coinsToAdd)), ("State", doubled ? "Yes" : "No"));
    }
}
