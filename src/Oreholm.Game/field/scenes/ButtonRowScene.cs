/*
 * Builds a row of seven buttons, of which a clipped viewport shows four, with an arrow at either
 * side to page through them. Button is the plain form; Locked adds a lock and a hint to it, and
 * Station and Place each add the activator that gets these parts. ButtonsScrollController holds
 * the row and both arrows and does the scrolling.
 */
namespace Oreholm.Game;

/// <summary>The row of stations and places above the tap button. Each feature binds its own button's click.</summary>
public static class ButtonRowScene
{
    const int Window = 4;
    const float Pitch = 200, Height = 160;

    /// <summary>
    /// The viewport is 796 wide in a row of 1004. Moved 6 to the right, it leaves 110 and 98 at the
    /// sides, enough for the arrows of 88. The track's -6 cancels that move, so the buttons stay
    /// centred.
    /// </summary>
    public static Node Build()
    {
        var row = new Node("Buttons",
            Button("WorkbenchButton", "station_workbench"),
            Station("OvenButton", "station_furnace", "station_furnace_improved"),
            Button("VillageButton", "icon_village"),
            Place("MineButton", "icon_mine"),
            Station("BrewingStandButton", "station_brewing", "station_brewing_improved"),
            Station("EnchantingButton", "station_enchanting"),
            Place("ContractsButton", "icon_contracts", "ComplexContracts"));
        // Centres the first four buttons on the track: they come to -300, -100, 100 and 300, and
        // the seventh to 900, out of view until the row scrolls.
        for (var i = 0; i < row.Children.Count; i++) row.Children[i].At((i - (Window - 1) / 2f) * Pitch, 0);

        // The arrows need the pager's methods for their clicks and the pager needs the arrows, so
        // it is made first and gets them afterwards.
        var pager = new ButtonsScrollController { parent = row.Mirroring(), window = Window };
        var (back, onward) = (Arrow("LeftArrowButton", onward: false, pager.OnLeftArrowClick),
            Arrow("RightArrowButton", onward: true, pager.OnRightArrowClick));
        (pager.leftArrow, pager.rightArrow) = (back, onward);
        // Right to left, the row is its own mirror image: the first button, and each button's marks, on the right.
        return pager.On("ButtonRow",
            // A little to the right: the last button's alert mark shows whole, and nothing of the mark before the first.
            new Node("Viewport", new Node("Track", row).At(-6, 0).Mirroring()).Sized(Window * Pitch - 4, Height + 60).At(6, 0)
                .Clipping().Mirroring(),
            back.Docked(Anchor.Left), onward.Docked(Anchor.Right)).Sized(1004, Height).Mirroring().Node;
    }

    static KitButton Arrow(string name, bool onward, Action onClick) =>
        Kit.Button(name, ButtonFace.Wood, onClick, Kit.Arrow(onward, 52)).Sized(88, 112);

    /// <summary>
    /// Pitch - 14 leaves a gap of 14 between neighbours. The click is null, as the feature behind
    /// the button adds its own.
    /// </summary>
    static KitButton Button(string name, string icon) =>
        Kit.Button(name, ButtonFace.Wood, null, Kit.Icon(icon, 132).At(0, 2))
            .Holding(Kit.Alert().At(Anchor.TopRight, -22, -10)).Sized(Pitch - 14, Height).Mirroring();

    /// <summary>
    /// Without an improved icon the activator gets null for that sprite, as the enchanting table
    /// does here.
    /// </summary>
    static KitButton Station(string name, string icon, string? improvedIcon = null) =>
        Locked(name, icon, out var picture, out var mark, out var hint).With(new ButtonItemActivator
        {
            buttonImage = picture,
            activeSprite = Sprites[icon],
            imprActiveSprite = improvedIcon is null ? null : Sprites[improvedIcon],
            lockMark = mark,
            needUnlockPopup = hint,
        });

    /// <summary>
    /// The button's own name comes first in names, so it must match what the activator looks for.
    /// Contracts adds ComplexContracts as a second one.
    /// </summary>
    static KitButton Place(string name, string icon, params string[] furtherParts) =>
        Locked(name, icon, out var picture, out var mark, out var hint).With(new ButtonBuildingActivator
        {
            names = [name, .. furtherParts],
            buttonImage = picture,
            activeSprite = Sprites[icon],
            lockMark = mark,
            needUnlockPopup = hint,
        });

    static KitButton Locked(string name, string icon, out Image picture, out Node mark, out Node hint)
    {
        var button = Button(name, icon);
        // Looked up by name, so the picture that Button makes has to be called Icon.
        picture = button.Content.Require<Image>("Icon");
        mark = Kit.Icon("icon_lock", 62).Named("Lock").At(Anchor.BottomRight, -42, 48).Node;
        // In front, so that the row doesn't clip it.
        hint = Kit.Bubble(Kit.Body(32).Translating($"Unlock.{name}").Stretched(24, 12, 24, 22))
            .Named("UnlockHint").Sized(460, 176).At(Anchor.Top, 0, 6).Pivoted(Anchor.Bottom).InFront(Layers.Effects + 1).Hidden().Node;
        // The hint's text key is made of the button's name, such as Unlock.MineButton, so a
        // renamed button needs a renamed text.
        return button.Holding(mark, hint);
    }
}
