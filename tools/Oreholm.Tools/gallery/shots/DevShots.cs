/*
 * Pictures the developer popup, its tabs and the windows opened from it, each shot starting from a
 * tap on the developer button that Dev adds.
 */
namespace Oreholm.Tools;

sealed class DevShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Dev("button", player => player.Tap("CheatsPopup/CloseButton")),
        Dev("give", player => player.Choose("BlockList", 21).Choose("ResourceList", 3).Fill("ResourceAmount", "2500")),
        Dev("list", player => player.Choose("ItemList", 12).Tap("ItemList")),
        Dev("field", player => player.Tap("CheatsPopup/Tab 2")),
        Dev("village", player => player.Tap("CheatsPopup/Tab 3").Choose("BuildingLevel", 2).Tap("CollectibleList")),
        Dev("tuning", player => player.Tap("TuningButton").Tap("OneClick")),
        Dev("bonuses", player => player.Wearing("Diamond Sword", "Golden Helmet").Tap("BonusesButton")),
        Dev("remote", player => player.Tap("RemoteButton")),
    ];

    /// <summary>
    /// The build kind is set in Begin, ahead of the launch, while the given steps run after the
    /// popup is opened. The prefix lets one filter, "dev-", select the whole group.
    /// </summary>
    static Shot Dev(string name, Action<Player> reach) =>
        new($"dev-{name}", player => reach(player.Tap("DevButton"))) { Begin = () => new Player { IsDevBuild = true }.PastTutorials() };
}
