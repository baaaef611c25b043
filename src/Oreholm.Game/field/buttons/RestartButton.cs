namespace Oreholm.Game;

/// <summary>Makes the button on its node start the game over.</summary>
public sealed class RestartButton : Component
{
    public static void OnClick()
    {
        UserProgress.Current.ClearState();
        GameController.Instance.Reload();
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += OnClick;
}
