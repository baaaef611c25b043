/*
 * Raises the signal that opens the village when the button is pressed, or tells the player how
 * many blocks are missing.
 */
namespace Oreholm.Game;

/// <summary>The way into the village, on the main screen's button for it.</summary>
public sealed class ShowVillage : Component
{
    public const int BlocksNeeded = 30;

    public static readonly Signal OnVillageEnable = new();

    public static void Show()
    {
        var progress = UserProgress.Current;
        // A passed tutorial lifts the block count; until then both other conditions must hold.
        // With 22 blocks the notice says 8.
        if (progress.VillageTutorialPassed || (progress.BuildingBlocks >= BlocksNeeded && TutorialFlags.VillageTutorialInProgress.Value))
            OnVillageEnable.Raise();
        else GameController.Instance.Notify("Notifications.BlocksNeeded", Math.Max(0, BlocksNeeded - progress.BuildingBlocks));
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += Show;
}
