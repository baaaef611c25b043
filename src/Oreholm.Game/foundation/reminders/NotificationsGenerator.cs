namespace Oreholm.Game;

/// <summary>A reminder's texts. One that needs formatting takes the gold that is waiting as {0}.</summary>
public readonly record struct Notification(string title, string description, bool needFormat);

/// <summary>The reminders that call an absent player back to their gold.</summary>
public static class NotificationsGenerator
{
    public const string Channel = "game_channel0";

    const int FirstDayHour = 10, LastDayHour = 22;

    static readonly TimeSpan Absence = TimeSpan.FromHours(10);

    static readonly AppLocal<Notification[]> pickGoldReminders = new(() =>
    [
        Reminder(1, 1), Reminder(1, 2, needFormat: true), Reminder(2, 3),
        Reminder(3, 4), Reminder(4, 5, needFormat: true), Reminder(5, 6),
    ]);

    public static Notification GeneratePickGoldReminder()
    {
        var reminder = Dice.Pick(pickGoldReminders.Value);
        return reminder.needFormat
            ? reminder with { description = string.Format(reminder.description, CounterText.UpdateText(EstimateGold())) }
            : reminder;
    }

    /// <summary>A local time about ten hours ahead, moved out of the night.</summary>
    public static DateTime GetDateTime()
    {
        var time = Clock.LocalNow.DateTime + Absence;
        var morning = time.Date.AddHours(FirstDayHour);
        return time.Hour < FirstDayHour ? morning : time.Hour > LastDayHour ? morning.AddDays(1) : time;
    }

    static ulong EstimateGold()
    {
        var boostLeft = MergeController.Instance.IncomeBoostExpirationTimer - (Clock.UtcNow + Absence);
        return WelcomeBackController.RewardFor(Absence.TotalMinutes, boostLeft.TotalMinutes, UserProgress.Current.CoinsPerSecond);
    }

    static Notification Reminder(int title, int description, bool needFormat = false) => new(
        TextUtils.GetTranslation($"MobileNotifications.Title{title}"),
        TextUtils.GetTranslation($"MobileNotifications.Description{description}"),
        needFormat);
}
