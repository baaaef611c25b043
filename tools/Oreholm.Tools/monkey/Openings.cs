/*
 * Prepares what a monkey's game starts from: the remote values, and for an advanced game its
 * level, buildings, chest, gear and skins. SetRemote must run before Advance, which copies the
 * rolled values, launches, fills the game in and relaunches it. Goods and Enrich also serve the
 * monkey's windfalls in the middle of a game. Every roll uses the random that is passed in, so the
 * order of the draws decides what a seed produces.
 */
namespace Oreholm.Tools;

/// <summary>The situations that the monkey's games begin in.</summary>
static class Openings
{
    /// <summary>
    /// Each is on in two mixes out of three.
    /// </summary>
    static readonly string[] Switches =
    [
        "skins_on", "impr_furnace_on", "impr_brewing_on", "premium_strctr", "clctbl_order_on", "alchemy_chest_premium_shop",
        "craft_chest_premium_shop", "interstitial_dragon_chest", "interstitial_menu_button", "interstitial_game_return",
        "interstitial_boss_win", "interstitial_craft_button",
    ];

    /// <summary>
    /// Each is set in only one mix out of six, so that most of the switches above keep their
    /// effect.
    /// </summary>
    static readonly string[] Overrides =
        ["skins_force_off", "impr_furnace_force_off", "impr_brewing_force_off", "premium_strctr_force_off", "clctbl_order_force_on"];

    // For each offer, the values that keep it away and those that bring it soon and often.
    static readonly (string Key, int[] Values)[] Numbers =
    [
        ("interstitial_min_interval", [10, 120]), ("interstitial_level_start", [0, 9]),
        ("impr_furnace_strt", [0, 1]), ("impr_furnace_fq", [1, 15]), ("impr_brewing_strt", [0, 1]), ("impr_brewing_fq", [1, 2]),
        ("booster_popup", [0, 9999]), ("booster_popup_blocks_fq", [3, 50]), ("booster_popup_daily_limit", [2, 20]),
        ("rv_return_x2", [0, 1]), ("task_x2_block", [0, 9999]), ("task_x2_fq", [1, 300]),
        ("building_blocks_offer", [0, 1, 2]), ("building_blocks_offer_mode", [0, 1]), ("building_blocks_offer_min_interval", [5, 120]),
        ("building_blocks_offer2_buildend", [-1, 1]), ("alchemy_offer_start", [0, 1]), ("alchemy_offer_fq", [1, 15]),
        ("craft_chest_offer", [0, 1]), ("chest_rv", [0, 5, 9999]), ("chest_rv_fq", [2, 20]), ("chest_rv_cap", [2, 30]),
    ];

    /// <summary>The items that a chest can hold.</summary>
    public static List<ItemSO> Goods => [.. ItemsUtils.Instance.items.Where(item =>
        item.type != ItemSO.Type.Button && item.name is not ("Emeralds" or "Building Blocks" or "Goods" or "ExperienceItem"))];

    /// <summary>The built-in remote values, or a mix of others.</summary>
    public static void SetRemote(Player player, Random random)
    {
        // The values are rolled again between two runs of one game, so the old mix must go first.
        // One time in four nothing is put back, which leaves the built-in values.
        player.Remote.Clear();
        if (random.OneIn(4)) return;
        foreach (var key in Switches) player.Remote[key] = !random.OneIn(3);
        foreach (var key in Overrides) player.Remote[key] = random.OneIn(6);
        foreach (var (key, values) in Numbers) player.Remote[key] = random.Pick(values);
    }

    /// <summary>A game anywhere between the first hour and the last. The later tutorials may still be ahead.</summary>
    public static void Advance(Player player, Random random)
    {
        // The offers and the special chests that other tests are spared are the monkey's business, at the pace that was rolled.
        var remote = player.Remote.Select(entry => (entry.Key, entry.Value)).ToArray();
        // The launch comes before the lines below, which read the running game's controllers and
        // buildings.
        player.PastTutorials().WithOffers().MeetingSpecialChests().WithRemote(remote).Launch();
        // The upper bound is exclusive: one game in three gets 3 to 9, the others 3 up to the
        // highest possible block.
        var highest = random.Next(3, random.OneIn(3) ? 10 : MergeController.Instance.MaxPossibleBlock() + 1);
        player.WithLevel(random.Next(2, 45)).WithBlockLevel(highest).With(() => Enrich(random));

        if (!random.OneIn(4)) player.WithStations().WithContracts();
        // The chance of each building, in thirds: 0 builds none, 1 about a third, 3 all of those
        // that are considered. It also decides below which village tutorials count as passed.
        var share = random.Next(4);
        foreach (var building in player.Buildings.Where(building => building is not OrdinaryBuilding { isPremium: true }))
            if (random.Next(3) < share) player.WithBuilt(random.Next(1, building.Levels.Count + 1), building.key);

        // The property builds a new list at each read, so one copy serves all the rolls.
        var goods = Goods;
        player.WithItems(("Arrow", 30), ("TNT", 9));
        // The count is an upper limit, as a full chest ends the loop early.
        for (var count = random.Pick([6, 12, 20, 32]); count > 0 && player.Chest.HasFreeSpace(); count--)
        {
            // Four times in five, blocks that melt into nothing are left out of the draw.
            var item = random.Pick(random.OneIn(5) ? goods : goods.FindAll(item => !item.IsBlock() || item.meltingItems.Length > 0));
            player.WithItems((item.name, Math.Min(random.Pick([1, 3, 20, 64]), item.stackLimit)));
        }
        // A slot for which no goods exist stays as it is and uses up no roll; the others are
        // filled two times in three.
        foreach (var slot in player.Chest.equipSlots)
            if (goods.FindAll(item => item.type == slot.type) is { Count: > 0 } gear && !random.OneIn(3))
                player.Wearing(random.Pick(gear).name);

        // The relaunch makes the game start once more with all that was set up here.
        player.With(() =>
        {
            foreach (var skin in SkinPreset.All.Where(_ => random.OneIn(3))) player.Skins.OpenSkin(skin.Id);
            var progress = UserProgress.Current;
            (progress.VillageTutorialPassed, progress.StoreTutorialPassed) = (share > 0, !random.OneIn(4));
            progress.CollectibleVillageTutorialPassed = share > 1;
        }).Relaunch();
    }

    /// <summary>
    /// Powers of two make small and huge sums equally likely. Coins range from 1 to 2^63, emeralds
    /// to 32,768, building blocks to 4096 and goods to 256.
    /// </summary>
    public static void Enrich(Random random)
    {
        var village = VillageProgress.Instance;
        UserProgress.Current.AddCoins(1UL << random.Next(64));
        village.Emeralds += 1 << random.Next(16);
        village.BuildingBlocks += 1 << random.Next(13);
        village.Goods += 1 << random.Next(9);
    }
}
