/*
 * Assembles the chest window, the item popup and the picture of a carried stack, then hands their
 * nodes to a new CharacterInventoryManager, which runs them from there. Build makes the window and
 * popup before the manager, since its initialiser takes them as finished parts, and wires the
 * chest and help buttons to it last. Help windows are the exception: the manager gets only
 * functions that call HelpWindow when one is wanted.
 */
namespace Oreholm.Game;

/// <summary>The one window of the chest. Above the chest it shows the character or a station.</summary>
public static class ChestScene
{
    /// <summary>The room that a screen has above the chest.</summary>
    public static readonly Vector2 PanelSize = new(912, 600);

    // The heading stands high enough above the slots for the rim that lights a slot to leave it readable.
    const float PanelTop = 78, HeadingHeight = 96, HeadingBottom = 34;

    public static CharacterInventoryManager Build(MainScreen screen)
    {
        var list = new ScrollDerived { Content = Kit.Grid(4, new(200, 190), 14).Mirroring() };
        // This query is lazy: the slots are built and added to the grid only when the manager's
        // initialiser spreads it below. Going through it a second time would add a second set of
        // slots.
        var slots = Enumerable.Range(0, GameController.chestSlotsCounter).Select(index => list.Content.AddChild(
            SlotTemplate.Build($"ChestSlot{index}", 190,
                view => new CharacterInventorySlot { view = view, index = index, scrollRect = list })));

        // The chest starts 78 + 600 + 22 = 700 below the window's top, which is 22 below the
        // panels, so a change to PanelTop or PanelSize moves both.
        var window = screen.AddPopup(Kit.Popup("InventoryPopup", "Inventory.Title", 1020, 0,
            new Node("Panels", CharacterPanel.Build(out var equipSlots, out var equipView))
                .Sized(PanelSize.X, PanelSize.Y).Docked(Anchor.Top, 0, -PanelTop).As(out var panels),
            Kit.Inset(
                new ScrollElement(1).On("ScrollUp",
                        Kit.Heading(40, TextAlign.Start).Translating("Main.Chest").Stretched(30, 4, 30, HeadingBottom))
                    .Sized(PanelSize.X, HeadingHeight).Docked(Anchor.Top),
                new ScrollElement(-1).On("ScrollDown").Sized(PanelSize.X, 130).Docked(Anchor.Bottom, 0, -110),
                Kit.Scroll(list, out _).Stretched(24, HeadingHeight, 12, 20))
                .Named("Chest").Stretched(24, PanelTop + PanelSize.Y + 22, 24, 24)));
        window.Window!.Stretched(30, 190, 30, 60).Holding(
            Kit.IconButton("HelpButton", ButtonFace.Blue, "icon_help").At(Anchor.TopLeft, 60, -14).As(out var help));
        // The carried picture ignores the pointer, so that it does not come between the pointer
        // and the slot a drop is aimed at.
        screen.Node.Holding(new Node("Carried",
            Kit.Picture(Shapes.Shadow).Sized(150, 46).At(0, -78),
            Kit.Icon(176).At(0, 14).As(out var carriedIcon),
            Kit.Amount(44).As(out var carriedAmount)).Sized(200).IgnoringPointer()
                .InFront(Layers.Dragged).Hidden().As(out var carried));

        var itemPopup = screen.AddPopup(ItemPopup.Build(out var description));
        // The functions in helpWindows follow the numeric order of InventoryType. A type cast to
        // int, as the help button passes it, matches its place there only while the values run
        // from 0 without gaps.
        var chest = new CharacterInventoryManager
        {
            slots = [.. slots],
            equipSlots = equipSlots,
            inventoryMain = window,
            informationPopup = itemPopup,
            overlay = itemPopup.Node.Find("Dim")!,
            title = Kit.TitleOf(window),
            craftPanels = panels,
            scrollRect = list,
            helpWindows = [.. Enum.GetValues<InventoryType>().Select<InventoryType, Func<Popup>>(type => () => HelpWindow(type))],
            carriedView = carried,
            currentItemImage = carriedIcon,
            currentItemStackDisplay = carriedAmount,
            removeItemSfx = PlaySfx.Of("chest_accept"),
            removeItemErrorSfx = PlaySfx.Of("chest_decline"),
        };
        screen.ChestButton.Clicked += chest.OpenCharacter;
        // The type is read at the click and not here, so the help fits whatever is open by then.
        help.Clicked += () => chest.HelpOpen((int)CharacterInventoryManager.currentInventory);
        return chest.On("CharacterInventoryManager", chest.removeItemSfx, chest.removeItemErrorSfx).With(equipView).With(description);
    }

    static Popup HelpWindow(InventoryType type)
    {
        const float Width = 740;
        var text = Kit.Body(38, TextAlign.Start).Translating($"Help.{type}");
        // The window grows with the text up to 1400 and the rest scrolls. A text 400 high gives
        // 410 here and a window of 630; the limit is met at a text of 1170.
        var height = text.Measure(Width).Y + 10;
        return Kit.Popup("HelpPopup", "Help.Title", 920, MathF.Min(height + 220, 1400),
            Kit.Scroll(Kit.Column(0, text.Sized(Width, height)), out var list).Stretched(50, 96, 20, 36)).With(new SetScrollbar(list));
    }
}
