/*
 * Lists the pictures of the village: closed, empty, half built and complete, then its building
 * popups, wonders and market. Most shots prepare the player first, then go through Enter, and then
 * swipe, visit or tap. The preparation is an argument of Enter, so it is done before the village
 * opens. HalfBuilt is the shared preparation for a village in progress.
 */
namespace Oreholm.Tools;

sealed class VillageShots : IShots
{
    /// <summary>
    /// In village-popup-building the button is pressed and not released, so the picture shows it
    /// still held after 4.6 seconds. The two watchtower shots with a hold share balances and block
    /// level; the built one also has a Birch and holds 1.5 seconds longer.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("village-closed", player => player.With(() => UserProgress.Current.VillageTutorialPassed = false).EnterVillage()),
        new("village-arrival", player => player.EnterVillage()) { Settle = 0.25 },
        new("village-empty", player => Enter(player.WithBalances(buildingBlocks: 45))),
        new("village-half-built", player => Enter(HalfBuilt(player))),
        new("village-half-built-town", player => Enter(HalfBuilt(player)).SwipeTo("townhall")),
        new("village-half-built-wonders", player => Enter(HalfBuilt(player)).SwipeTo("apiary")),
        new("village-complete", player => Enter(player.WithWholeVillage())),
        new("village-complete-crag", player => Enter(player.WithWholeVillage()).SwipeTo("blacksmith"))
        {
            // The remote value belongs to the starting player, so it is in place before the shot's
            // own steps run.
            Begin = () => new Player().PastTutorials().WithRemote(("premium_strctr", true)),
        },
        new("village-complete-wonders", player => Enter(player.WithWholeVillage()).SwipeTo("heavenportal")),
        new("village-popup-new", player => Enter(player).Visit("library").Tap("BuildButton")),
        new("village-popup-building", player =>
            Enter(player.WithBalances(buildingBlocks: 500)).Visit("swordsman").Press(player.Find("BuildButton")).Wait(4.6)),
        new("village-popup-upgrade", player => Enter(HalfBuilt(player)).Visit("farm1")),
        new("village-popup-emeralds", player => Enter(player.WithBuilt(1, "lighthouse")).Visit("lighthouse")),
        new("village-popup-finished", player => Enter(player.WithWholeVillage()).Visit("townhall")),
        new("village-popup-built", player => Enter(player.WithBalances(buildingBlocks: 30)).Visit("garden1").Hold("BuildButton", 5)),
        new("village-wonder-building", player =>
            Enter(player.WithBalances(buildingBlocks: 90).WithBlockLevel(8)).Visit("watchtower").Hold("BuildButton", 5.5)),
        new("village-wonder-built", player => Enter(player.WithBalances(buildingBlocks: 90).WithBlockLevel(8).WithItems(("Birch", 1)))
            .Visit("watchtower").Hold("BuildButton", 7)),
        new("village-wonder-finished", player => Enter(player.WithWholeVillage()).Visit("mill")),
        new("village-wonder-waiting", player => Enter(player.WithBuilt(1, "apiary")).Visit("apiary")),
        new("village-wonder-locked", player => Enter(player).Visit("dragoncolumn")),
        new("village-market", player => Enter(HalfBuilt(player)).Tap("MarketButton")),
        new("village-market-second-page", player => Enter(HalfBuilt(player)).Tap("MarketButton").Tap("MarketPopup/NextButton")),
    ];

    /// <summary>
    /// The second of waiting lets the arrival pass before a shot swipes or taps. The
    /// village-arrival shot calls EnterVillage directly to catch that moment.
    /// </summary>
    static Player Enter(Player player) => player.EnterVillage().Wait(1);

    /// <summary>
    /// Must run before Enter. WithBuilt comes before the bricks, because NextLevel depends on what
    /// is already built.
    /// </summary>
    static Player HalfBuilt(Player player) => player
        .WithBalances(emeralds: 340, buildingBlocks: 157, goods: 46).WithBlockLevel(16)
        .WithBuilt(2, "garden1", "watchtower")
        .WithBuilt(1, "garden2", "garden3", "farm1", "warehouse", "swordsman", "cartographer", "kailyard")
        .With(() =>
        {
            // Lays bricks on one level until its Completion is at least 0.45, so the count follows
            // from the level and not from a fixed number. The building must still have a next
            // level. For farm1, built to level 1 above, that is the one after it.
            foreach (var key in (string[])["farm1", "plowman", "townhall", "apiary"])
                for (var level = player.Building(key).NextLevel!; level.Completion < 0.45f;) level.AddBrick();
            // Moves the clock after the bricks are laid, so what they set going has twelve minutes
            // behind it.
            player.Time.Now += TimeSpan.FromMinutes(12);
        });
}
