/*
 * Declares the hub's sound effects, all required, so whoever creates the hub must supply them.
 */
namespace Oreholm.Game;

// The named effects, which other features play through the hub too.
public sealed partial class GameController
{
    /// <summary>
    /// DrawTapCounter overwrites tapSfx.clips[0], so tapSfx needs at least one clip.
    /// </summary>
    public required PlaySfx tapSfx, landingSfx, defaultBrickOpenSfx, randomBrickOpenSfx, mergingSfx, levelUpSfx;
    public required PlaySfx menuClickSfx, clickSfx, storePurchaseSfx, purchaseDeclineSfx, giftGotSfx, mineExplosionSfx;
    /// <summary>
    /// BeginFight swaps in the clips of each new monster.
    /// </summary>
    public required PlaySfx monsterHitSfx, monsterDieSfx, monsterCritSfx, monsterSpawnSfx;
    public required PlaySfx itemMoveSfx, chestAcceptSfx, chestDeclineSfx, potionSipSfx;
    public required PlaySfx startFurnanceSfx, workFurnanceSfx, armorCraftedSfx, weaponCraftedSfx, pickaxeCraftedSfx;
}
