namespace Oreholm.Game;

/// <summary>Tells the player, one notice at a time, what has gone wrong with their save.</summary>
public sealed class SaveNotices : Component
{
    protected override void OnUpdate()
    {
        var notices = StoredSettings.Current.Notices;
        if (notices.Count == 0 || GameController.Instance.notificationPopup.IsVisible) return;
        var notice = notices.Dequeue();
        // A path reads left to right in every language: isolated, its slashes stay where they are in Arabic.
        GameController.Instance.Notify(notice.Term, notice.File is null ? [] : [$"\u2066{notice.File}\u2069"]);
    }
}
