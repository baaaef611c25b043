namespace Oreholm.Game;

/// <summary>A toast and its name. The toast is made when it is shown, so that it speaks the language of that moment.</summary>
public sealed record NotificationDataWithName(string name, Func<ToastData> notificationData);

/// <summary>Shows a scene's own toasts by name.</summary>
public sealed class NotificationHelperExt(params NotificationDataWithName[] namedNotifications) : Component
{
    public string styleID = Toasts.VillageAlerts;

    public void ShowNotificationWithName(string name)
    {
        if (Array.Find(namedNotifications, entry => entry.name == name) is { } found)
            ToastNotifier.Show(found.notificationData(), styleID);
    }
}
