namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>
    /// Whether the mystery chest, the video chest and the dragonslayer's monster come by themselves. They would get in the way of
    /// a test of something else, so <see cref="PastTutorials"/> turns this off.
    /// </summary>
    public bool MeetsSpecialChests { get; private set; } = true;

    /// <summary>Lets the special chests come as in a real game, from the next launch on.</summary>
    public Player MeetingSpecialChests()
    {
        MeetsSpecialChests = true;
        return this;
    }

    public BrickController? ChestOnField(BrickType kind) => Blocks.Find(block => block.Type == kind);

    /// <summary>Drops a special chest on the field, and waits for it to land.</summary>
    public Player WithSpecialChest(BrickType kind) => WaitUntil(() => !Hub.onLoad).With(() => Hub.SpawnBrick(0, kind)).Wait(0.6);

    public Player TapChest(BrickType kind) => Tap(ChestOnField(kind) ?? throw new InvalidOperationException($"There is no {kind} chest."));

    // Before the main scene is built. A video chest that a test asks for by its remote value still comes.
    void KeepSpecialChestsAway()
    {
        if (MeetsSpecialChests) return;
        SpecialChestSettings.Current.Mystery.TriggerBlockLevels.Clear();
        SpecialChestSettings.Current.Dragonslayer.TriggerLevel = int.MaxValue;
    }

    Dictionary<string, object> RemoteAnswer() => MeetsSpecialChests || Remote.ContainsKey("chest_rv") ? Remote : new(Remote) { ["chest_rv"] = 9999 };
}
