namespace Oreholm.Driver;

public sealed partial class Player
{
    bool meetsSpecialChests = true;

    /// <summary>Before a launch: keeps the mystery chest, the video chest and the dragonslayer's monster from coming unasked.</summary>
    public Player WithoutSpecialChests()
    {
        meetsSpecialChests = false;
        return WithRemote(("chest_rv", 9999));
    }

    /// <summary>Before a launch: lets them come as they do for a real player.</summary>
    public Player MeetingSpecialChests()
    {
        meetsSpecialChests = true;
        Remote.Remove("chest_rv");
        return this;
    }

    public BrickController? ChestOnField(BrickType kind) => Blocks.Find(block => block.Type == kind);

    /// <summary>Drops a special chest on the field once the start is over, as a player's chest comes, and waits for it to land.</summary>
    public Player WithSpecialChest(BrickType kind, double seconds = 0.6) =>
        WaitUntil(() => !Hub.onLoad).With(() => Hub.SpawnBrick(0, kind)).Wait(seconds);

    public Player TapChest(BrickType kind) => Tap(ChestOnField(kind) ?? throw new InvalidOperationException($"There is no {kind} chest."));

    // Before the main scene is built.
    void KeepSpecialChestsAway()
    {
        if (meetsSpecialChests) return;
        SpecialChestSettings.Current.Mystery.TriggerBlockLevels.Clear();
        SpecialChestSettings.Current.Dragonslayer.TriggerLevel = int.MaxValue;
    }
}
