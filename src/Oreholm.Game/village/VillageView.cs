namespace Oreholm.Game;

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
