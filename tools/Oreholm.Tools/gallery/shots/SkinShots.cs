/*
 * Pictures the skins in four settings: all side by side, in their window, in the skin chest and on
 * the village visitor. Parade puts its own page of figures on the running game, while the other
 * shots play their way to a screen. OpenChest is the common start for the shots of the chest and
 * of a newly bought skin.
 */
namespace Oreholm.Tools;

sealed class SkinShots : IShots
{
    /// <summary>
    /// The three skins-new shots make the same purchase and differ only in Settle, so a change to
    /// the animation's timing may need all three adjusted.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("skins-all", player => Parade(player, skin => [skin.Skin])),
        new("skins-all-dressed", player => Parade(player, skin => [skin.Hatless ?? skin.Skin, .. Gear(skin.Id)])),
        new("skins-character", player => player.WithSkins(1, 9).Wearing("Iron Sword", "Golden Boots", "Diamond Pickaxe")
            .With(() => player.Skins.ActiveSkin = 9).Tap("ChestButton")),
        new("skins-window", player => player.WithSkins(1, 13).With(() => player.Skins.ActiveSkin = 1).OpenSkins()),
        new("skins-window-end", player => player.OpenSkins().TurnWheel(player.App.Screen / 2, -100)),
        new("skins-chest-block", player => player.WithSkinChest()),
        new("skins-chest", player => OpenChest(player.WithSkins(1, 2))),
        new("skins-chest-info", player => OpenChest(player).Tap("SkinChestPopup/Skin11/InfoButton")),
        new("skins-new-rattling", player => OpenChest(player).Tap("SkinChestPopup/BuyButton")) { Settle = 0.9 },
        new("skins-new-bursting", player => OpenChest(player).Tap("SkinChestPopup/BuyButton")) { Settle = 2.1 },
        new("skins-new", player => OpenChest(player).Tap("SkinChestPopup/BuyButton")) { Settle = 4.6 },
        new("skins-visitor-arrow", player => player.EnterVillageUntilVisited()),
        .. Enumerable.Range(0, 5).Select(point => new Shot($"skins-visitor-{point}", player => player.WithWholeVillage().With(() =>
        {
            MergeController.Instance.UpdateRewardedSkinTimer(Clock.UtcNow.AddMinutes(2));
            // Each of the five shots has its own point, 0 to 4, set before the village is entered.
            player.Skins.LastVillagePoint = point;
        }).EnterVillage().SwipeToVisitor())),
        new("skins-visitor-offer", player => player.EnterVillageUntilVisited().SwipeToVisitor().Tap("Visitor")),
    ];

    /// <summary>
    /// Takes the first block on the field to be the chest, so callers shouldn't put out other
    /// blocks before it.
    /// </summary>
    static Player OpenChest(Player player) => player.WithSkinChest().Tap(player.Blocks[0]);

    /// <summary>
    /// Ids past the last tier wrap round: 13 % 6 = 1 gives Stone.
    /// </summary>
    static IEnumerable<Sprite?> Gear(int tier) =>
        GearShots.BackToFront.Select(piece => ItemsUtils.Require($"{GearShots.Tiers[tier % GearShots.Tiers.Length]} {piece}").equipSprite);

    static void Parade(Player player, Func<SkinPreset, Sprite?[]> layers)
    {
        // The first layer lies at the bottom, so the skin must come before its gear.
        var figures = SkinPreset.All.Select(skin => new Node("Character", [.. layers(skin).Select(layer => Kit.Icon(layer, 350))]));
        player.App.Root.AddChild(Kit.Page(Kit.Grid(4, new(268, 370), 0, [.. figures])).Stretched().Node);
    }
}
