namespace Oreholm.Game;

/// <summary>The way into the village, on the main screen's button for it.</summary>
public sealed class ShowVillage : Component
{
    public const int BlocksNeeded = 30;

    public static readonly Signal OnVillageEnable = new();

    public static void Show()
    {
        var progress = UserProgress.Current;
        if (progress.VillageTutorialPassed || (progress.BuildingBlocks >= BlocksNeeded && TutorialFlags.VillageTutorialInProgress.Value))
            OnVillageEnable.Raise();
        else GameController.Instance.Notify("Notifications.BlocksNeeded", Math.Max(0, BlocksNeeded - progress.BuildingBlocks));
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += Show;
}

/// <summary>Puts the village, which is its node, in the place of the field's screen, and back.</summary>
public sealed class VillageView(Node fieldView) : Component
{
    public void Open()
    {
        GameController.Instance.ActivateVillageLoader();
        (fieldView.Active, Active) = (false, true);
        SwitchMusic.Instance.GoToVillage();
    }

    public void Close()
    {
        // The field comes first, so that its village button hears of the harvests that are left behind.
        (fieldView.Active, Active) = (true, false);
        GameController.Instance.OnVillageDisable();
        SwitchMusic.Instance.GoToMain();
    }

    protected override void OnCreate() => Listen(ShowVillage.OnVillageEnable, Open);
}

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
