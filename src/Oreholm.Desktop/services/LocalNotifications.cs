/*
 * Writes a reminder to the journal as soon as it is scheduled, its time as sortable text without a
 * zone.
 */
namespace Oreholm.Desktop;

/// <summary>A reminder is only written down.</summary>
sealed class LocalNotifications(IJournal journal) : INotificationService
{
    public void Schedule(string title, string body, DateTime localDeliveryTime, string channel) =>
        journal.Write("reminder", channel, ("title", title), ("body", body), ("time", $"{localDeliveryTime:s}"));
}
