namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>Watches the video of "GoldBooster", "AttackBooster" or "MineBooster".</summary>
    public Player StartBooster(string name) => Tap($"{name}Button").Tap($"{name}/VideoButton").WatchVideo().Tap("BoostPopup/CloseButton");
}
