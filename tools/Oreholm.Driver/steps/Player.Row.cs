namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>Clicks the arrows until a button of the main screen's row shows.</summary>
    public Player PageRowTo(string button)
    {
        var row = App.Find<ButtonsScrollController>()!;
        var place = row.parent.Find(button)!.SiblingIndex;
        while (place < row.index || place >= row.index + row.window)
            Tap(place < row.index ? "ButtonRow/LeftArrowButton" : "ButtonRow/RightArrowButton").WaitUntil(() => !row.moving);
        return this;
    }

    public Player TapInRow(string button) => PageRowTo(button).Tap($"ButtonRow/{button}");

    /// <summary>Unlocks buttons of the row without announcing them.</summary>
    public Player WithUnlocked(params string[] buttons) => With(() =>
    {
        foreach (var button in buttons) UserProgress.Current.OnButtonUnlock(button);
        foreach (var button in App.Root.All<UnlockButton>()) button.Reset();
    });
}
