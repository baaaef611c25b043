namespace Oreholm.Game;

/// <summary>The chest's window.</summary>
public static class ChestScene
{
    public static IElement Build(MainScreen screen)
    {
        var slots = Enumerable.Range(0, GameController.chestSlotsCounter).Select(Slot).ToList();
        var window = screen.AddPopup(Kit.Popup("InventoryPopup", "Main.Chest", 1020, 1300,
            Kit.Inset(Kit.Scroll(Kit.Grid(4, new(196), 16, [.. slots]), out _).Stretched(20)).Stretched(24, 70, 24, 24)));
        screen.ChestButton.Clicked += window.Show;
        return new CharacterInventoryManager { slots = slots }.On("CharacterInventoryManager");
    }

    static CharacterInventorySlot Slot(int index) => Kit.Slot(196,
            Kit.Icon((Sprite?)null, 140).As(out var icon),
            Kit.Text(44, align: TextAlign.Right).Sized(120, 56).Docked(Anchor.BottomRight, -12, 6).As(out var amount))
        .Named($"ChestSlot{index}").Node.Add(new CharacterInventorySlot { index = index, itemImage = icon, stackText = amount });
}
