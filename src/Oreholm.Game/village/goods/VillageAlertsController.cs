namespace Oreholm.Game;

/// <summary>Lights the mark on the village button while a product waits.</summary>
public sealed class VillageAlertsController(Node alert) : Component
{
    public void EnableAlert()
    {
        // Inside the village the product is in plain sight, and may be gone by the time that the player leaves.
        if (!IsRunning) return;
        Log.Info("Raised");
        alert.Active = true;
    }

    protected override void OnCreate()
    {
        Listen(GoodsProductionBehaviour.activateAlert, EnableAlert);
        Listen(GameController.OnGameReset, () => alert.Active = false);
    }

    protected override void OnDisable()
    {
        Log.Info("Disabled");
        alert.Active = false;
    }
}
