namespace Oreholm.Tools;

/// <summary>Worn gear is drawn piece by piece, so only stacked does it show whether the pieces fit.</summary>
sealed class GearShots : IShots
{
    /// <summary>
    /// SkinShots picks a tier by index, so the order and number of entries decide which gear each
    /// skin wears there.
    /// </summary>
    public static readonly string[] Tiers = ["Wooden", "Stone", "Iron", "Golden", "Diamond", "Starsteel"];
    /// <summary>
    /// Pieces are stacked in this order and later ones cover earlier ones; SkinShots layers its
    /// figures by it too.
    /// </summary>
    public static readonly string[] BackToFront = ["Leggings", "Boots", "Chestplate", "Helmet", "Sword", "Pickaxe"];

    /// <summary>
    /// Two mixed figures and one for each of the six tiers fill four rows of two.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("gear-worn", player => player.App.Root.AddChild(Kit.Page(Kit.Grid(2, new(500, 460), 0,
        [
            Wearing([]),
            Wearing(["Iron Boots", "Wooden Chestplate", "Moon Sabre"]),
            .. Tiers.Select(tier => Wearing(BackToFront.Select(piece => $"{tier} {piece}"))),
        ])).Stretched().Node)),
    ];

    static Node Wearing(IEnumerable<string> gear) =>
        new("Character", [Kit.Icon("character_default", 450), .. gear.Select(name => Kit.Icon(ItemsUtils.Require(name).equipSprite, 450))]);
}
