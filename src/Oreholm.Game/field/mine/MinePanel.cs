/*
 * Opening the window has MineController draw new gifts, whose signal covers the cells, while
 * another signal feeds the TNT counter.
 */
namespace Oreholm.Game;

/// <summary>The mine's window. Each opening hides new gifts in its cells.</summary>
public sealed class MinePanel : Component
{
    public const int Cells = 9;
    const int MostAlike = 2;

    public required Label TNTCounter;
    public required Animator counterAnimator;
    public required MineGiftPopup PopupPanel;

    public void ShowMinePanel()
    {
        PopupPanel.Hide();
        MineController.Instance.GenerateGifts(Cells, MostAlike);
        // Drawing gifts doesn't raise OnTNTChanged, so the counter is refreshed here.
        MineController.Instance.UpdateTNT();
        Log.Info($"ShowMinePanel: {Node.Name}");
    }

    protected override void OnCreate() => Listen(MineController.OnTNTChanged, count => TNTCounter.Text = $"{count}");
}
