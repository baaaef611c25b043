namespace Oreholm.Game;

/// <summary>The way into the developer panels, and the parts that they share. Only a development build has them.</summary>
public static class DevPanels
{
    /// <summary>The width of a row on a page.</summary>
    public const float Width = 900;

    /// <summary>The way in stays within reach while a tutorial runs, so that a situation can be set up in any step.</summary>
    public static KitbagCheatMenu Build(MainScreen screen, TutorialGuide guide)
    {
        // Under the game's own popups, so that what a cheat brings about is seen.
        var root = screen.Node.AddChild(new Node("DevPanels").Stretched().InFront(Layers.Popups - 1));
        var menu = new KitbagCheatMenu { mainPanelObject = root }.On("KitbagCheatMenu");
        Popup bonuses = TuningWindows.Bonuses(), remote = TuningWindows.Remote();
        var tuning = TuningWindows.Tuning();
        var cheats = CheatsWindow.Build(menu, Kit.Row(12,
            Button("TuningButton", ButtonFace.Blue, "Dev.Tuning", tuning.ShowCheatPanel, 3),
            Button("BonusesButton", ButtonFace.Blue, "Dev.Bonuses", bonuses.Show, 3),
            Button("RemoteButton", ButtonFace.Blue, "Dev.Remote", remote.Show, 3)));
        var way = Kit.Button("DevButton", ButtonFace.Grey, cheats.Show, Kit.Text(30, "DEV").Sized(110, 44).Rotated(90).At(8, 0))
            .Sized(84, 140).At(Anchor.Left, 22);
        guide.withinReach.Add(way.Node);
        root.Holding(way, cheats, tuning, bonuses, remote);
        return menu;
    }

    /// <summary>A popup that analytics don't hear of.</summary>
    public static Popup Window(string name, string title, float height, params ReadOnlySpan<IElement?> content) =>
        Kit.Closable(name, title, 1020, height, content);

    /// <summary>One of so many buttons across a row.</summary>
    public static KitButton Button(string name, ButtonFace face, string term, Action onClick, float across) =>
        Kit.Button(name, face, onClick, Kit.Text(34).Wrapping().Translating(term).Stretched(14, 6, 14, 6))
            .Sized((Width + 12) / across - 12, 100);

    /// <summary>A title, and after it the control or the value that it names.</summary>
    public static Node Line(string term, IElement control, float width = Width, float height = 124) => Kit.Card(
        Kit.Heading(34, TextAlign.Start).Wrapping().Translating(term).Stretched(26, 0, control.Node.Size.X + 30, 6),
        control.Docked(Anchor.Right, -16, 3)).Sized(width, height).Mirroring().Node;
}
