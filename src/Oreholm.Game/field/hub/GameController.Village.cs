namespace Oreholm.Game;

// The way to the village, and back.
public sealed partial class GameController
{
    public required OnEnableBehaviour loader;

    public void ActivateVillageLoader()
    {
        if (Progress.BuildingBlocks >= ShowVillage.BlocksNeeded) loader.EnableGameObject();
    }

    /// <summary>Picks the field up where the player left it, with what they have built meanwhile.</summary>
    public void OnVillageDisable()
    {
        expirienceProgressor.SetValue(expirienceProgressor.Value, instant: true);
        ToastNotifier.HideAll();
        Village.UpdateBonuses();
        foreach (var brick in Bricks.Where(brick => brick.Open)) brick.RestartCoins();
        if (CurrentMonster is not null) monsterView.ShowHp(CurrentMonsterHp, instant: true);
    }
}
