/*
 * Picks the closed-box sprite by block type; Random and Rewarded share one picture, and a type
 * without a case of its own gets box_default.
 */
namespace Oreholm.Game;

/// <summary>What a block looks like while it is closed.</summary>
public static class BoxSprites
{
    public static Sprite Of(BrickType type) => Sprites[type switch
    {
        BrickType.Random or BrickType.Rewarded => "box_random",
        BrickType.Store => "box_store",
        BrickType.RewardedAds => "box_rewarded",
        BrickType.Mystery => "box_mystery",
        BrickType.DragonSlayer => "box_dragonslayer",
        BrickType.Skin => "box_skin",
        _ => "box_default",
    }];
}
