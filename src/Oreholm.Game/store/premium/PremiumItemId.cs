/*
 * Names pack ids as constants, which lets PremiumStoreItem use them in patterns. PremiumShopUtils
 * finds packs by these values, so they must match the ids in the store tables, whatever the
 * constant is called.
 */
namespace Oreholm.Game;

/// <summary>The ids that the game's own code compares.</summary>
public static class PremiumItemId
{
    public const string
        off_ads = AdsController.NoAdsItem, off_ads_90 = "banner_off_90", tnt = "tnt",
        mystery_chest = "mystery_chest", skin_chest = "skin_chest",
        dragonslayer_chest = "dragonslayer_chest", dragonslayer_chest_sale = "dragonslayer_chest_sale",
        building_blocks = "building_blocks", building_blocks_offer = "building_blocks_offer",
        impr_furnace = "furnace", impr_brewing = "brewing_stand", alchemy_chest = "alchemy_chest", craftsman_chest = "craftsman_chest",
        gc_island = "gc_island", tre_island = "tre_island";
}
