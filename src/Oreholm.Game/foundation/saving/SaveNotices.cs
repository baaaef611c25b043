namespace Oreholm.Game;

/// <summary>Tells the player, one notice at a time, what has gone wrong with their save.</summary>
public sealed class SaveNotices : Component
{
    protected override void OnUpdate()
    {
        var (settings, hub) = (StoredSettings.Current, GameController.Instance);
        if (settings.Notices.Count == 0 || hub.notificationPopup.IsVisible) return;
        var notice = settings.TellNext();
        // A path reads left to right in every language: isolated, its slashes stay where they are in Arabic.
        hub.Notify(notice.Term, notice.File is null ? [] : [$"\u2066{notice.File}\u2069"]);
        // A drag under way when the trouble comes ends where it would have; only then is the notice in the way.
        Input.PassOver(hub.notificationPopup.Node);
    }
}
