/*
 * Builds the skins popup, the button that opens it and the SkinPickerController that is told when
 * it is shown. Each row is a card with a SkinPickerItem on it; the item decides when the status
 * has changed, and the showStatus delegate made in Row draws it. The button and the character's
 * picture are found by name in other popups, so those must be built before Build is called.
 */
namespace Oreholm.Game;

/// <summary>The list of all skins, and the way to it from the character's screen.</summary>
public static class SkinsWindow
{
    /// <summary>
    /// The picture's slot spans 18 to 18 + 232 = 250 from the row's left side, so text that starts
    /// at 270 clears it.
    /// </summary>
    const float RowWidth = 880, RowHeight = 300, TextLeft = 270;

    static readonly SKColor InShadow = Colors.Rgb(0x8078a0);

    public static SkinPickerController Build(MainScreen screen)
    {
        // The rows are made into an array at once because the column and the controller must share
        // them. A lazy query read twice would build two sets, and the controller would hold rows
        // that aren't on screen.
        SkinPickerItem[] rows = [.. SkinPreset.All.Select(Row)];
        var window = screen.AddPopup(Kit.Popup("SkinsPopup", "SkinWindow.Title", 1020, 0,
            Kit.Scroll(Kit.Column(12, rows), out var list).Stretched(28, 84, 10, 140),
            Checkbox().Docked(Anchor.Bottom, 0, 22)));
        // The popup was made with a height of 0, so its size comes from this stretch.
        window.Window!.Stretched(30, 190, 30, 60);

        var open = screen.Popups.Find("SkinsPlace")!.AddChild(Kit.Button("SkinsButton", ButtonFace.Blue, window.Show,
            Kit.Icon("box_skin", 88).At(0, 18),
            Kit.Text(28).Translating("SkinWindow.Title").Sized(138, 38).At(Anchor.Bottom, 0, 24)).Sized(150, 142));
        var picker = new SkinPickerController
        {
            skinsOpenButton = open.Node,
            list = list,
            characterImage = screen.Popups.Require<Image>("CharacterImage"),
            skinPickerItems = rows,
            inventoryAlert = Kit.AlertOn(screen.ChestButton.Node),
            skinButtonAlert = Kit.AlertOn(open.Content),
        };
        window.Shown += picker.OnOpen;
        return picker.On("SkinPickerController");
    }

    static SkinPickerItem Row(SkinPreset skin)
    {
        var card = Kit.Card(
            Kit.Picture(Shapes.Highlight, "Worn").Stretched(0, 0, 0, 4).As(out var highlight),
            Kit.Slot(0, Kit.Icon(skin.Skin, 264).At(0, 4).As(out var picture)).Sized(232, 262).Docked(Anchor.Left, 18, 3),
            Kit.Heading(44, TextAlign.Start).Translating(skin.TitleLocalizationKey).Stretched(TextLeft, 14, 28, RowHeight - 74),
            Kit.Body(32, TextAlign.Start).Stretched(TextLeft, 70, 28, 112).As(out var description),
            Kit.Body(28, TextAlign.Start).Translating($"SkinWindow.{skin.Type}").Stretched(TextLeft, 196, 330, 24).As(out var source),
            Kit.IconTextButton("WearButton", ButtonFace.Green, "icon_check").Sized(300, 92)
                .Docked(Anchor.BottomRight, -20, 22).Spending().As(out var button),
            Kit.Alert().At(Anchor.TopLeft, 40, -38).As(out var alert)).Named($"Skin{skin.Id}").Sized(RowWidth, RowHeight).Mirroring();
        source.Node.Alpha = 0.8f;
        // The first Image in the button's content is taken to be its icon. Another image placed
        // before it would receive the lock and check sprites instead.
        var buttonIcon = button.Content.All<Image>()[0].Sized(52);
        var row = card.Node.Add(new SkinPickerItem
        {
            skinPreset = skin,
            alert = alert,
            skinButton = button,
            skinDescription = description,
            showStatus = status =>
            {
                var locked = status == SkinStatus.Unavailable;
                (highlight.Active, source.Active) = (status == SkinStatus.Active, locked);
                // Either icon may be missing, and the skin's plain picture then takes its place.
                picture.Sprite = (locked ? skin.UnavailableIcon : skin.AvailableIcon) ?? skin.Skin;
                picture.Color = locked ? InShadow : SKColors.White;
                // This reads the highlight that was set above for the same status. Run earlier, it
                // would still see the last one, and a skin just taken off would keep its check
                // mark.
                buttonIcon.Sprite = Sprites[locked ? "icon_lock" : highlight.Active ? "icon_check" : "box_skin"];
            },
        });
        button.Clicked += row.PickSkin;
        button.Clicked += () => picture.Node.Play(Motions.Squash);
        return row;
    }

    /// <summary>
    /// The button is made without an action because its handler needs the mark, which exists only
    /// once the button's content is built. The state lives in SkinsProgress: a click flips it
    /// there, and the mark follows.
    /// </summary>
    static KitButton Checkbox()
    {
        var button = Kit.Button("ShowSkinButton", ButtonFace.Wood, null,
            Kit.Slot(64, Kit.Icon("icon_check", 60).Tinted(Look.Green.Lighter(0.2f)).Named("Check").As(out var mark)).At(Anchor.Left, 58),
            Kit.Text(38).Translating("SkinWindow.Show").Stretched(104, 10, 24, 10)).Sized(540, 104);
        button.Clicked += button.Node.Add(new SkinVisibilityChecker(mark.Node)).OnClick;
        return button;
    }
}
