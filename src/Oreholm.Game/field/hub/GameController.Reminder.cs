namespace Oreholm.Game;

public sealed partial class GameController
{
    /// <summary>Reminds the player of their gold in a minute. Nothing starts it: on a desktop a reminder would only nag.</summary>
    public static IEnumerable<Wait> ScheduleReminder()
    {
        yield return Wait.RealSeconds(5);
        var reminder = NotificationsGenerator.GeneratePickGoldReminder();
        Log.Guard(() => GameServices.Current.Notifications.Schedule(
            reminder.title, reminder.description, Clock.LocalNow.DateTime.AddMinutes(1), NotificationsGenerator.Channel));
    }
}
