using Kind = Oreholm.Game.KitbagInventory.ItemSO.Type;

namespace Oreholm.Game;

/// <summary>The character between the slots of what they wear.</summary>
public static class CharacterPanel
{
    static readonly Kind[] Armor = [Kind.Head, Kind.Torso, Kind.Legs, Kind.Boots], Tools = [Kind.Weapon, Kind.Hand, Kind.Bow];

    // From the innermost layer of the picture to the outermost.
    static readonly Kind[] Layered = [Kind.Legs, Kind.Boots, Kind.Torso, Kind.Head, Kind.Hand, Kind.Weapon];

    /// <summary>The picture of the skin is named "CharacterImage"; "SkinsPlace" is kept free for the way to the skins.</summary>
    public static Node Build(out List<EquipSlot> slots, out EquipViewController view)
    {
        var (armor, tools) = (Slots(Armor), Slots(Tools));
        slots = [.. armor, .. tools];
        view = new() { layers = Layered.ToDictionary(kind => kind, kind => Kit.Picture(null, $"Worn{kind}").Stretched().Hidden()) };
        return new Node(nameof(InventoryType.Character),
            Kit.Column(10, [.. armor]).Docked(Anchor.Left, 30),
            Kit.Inset(
                Kit.Glory(520).Tinted(SKColors.White.WithAlpha(110)).At(0, 20),
                Kit.Picture(Shapes.Shadow).Sized(300, 96).At(0, -212),
                new Node("Figure", Kit.Picture(Sprites["character_default"], "CharacterImage").Stretched())
                    .Holding([.. view.layers.Values]).Sized(500, 540).At(0, 6)).Sized(520, ChestScene.PanelSize.Y),
            Kit.Column(10, [.. tools, new Node("SkinsPlace").Sized(142)]).Docked(Anchor.Right, -30)).Stretched().Mirroring();
    }

    static List<EquipSlot> Slots(Kind[] kinds) =>
        [.. kinds.Select(kind =>
            SlotTemplate.Build($"{kind}Slot", 142, view => new EquipSlot { view = view, type = kind }, SlotTemplate.PictureOf(kind)))];
}
