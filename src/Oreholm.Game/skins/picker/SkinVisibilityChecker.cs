namespace Oreholm.Game.Skins;

/// <summary>The checkbox that shows or hides the worn skin's look.</summary>
public sealed class SkinVisibilityChecker(Node checker) : Component
{
    public void OnClick()
    {
        checker.Active = SkinsProgress.Instance.IsSkinVisible = !SkinsProgress.Instance.IsSkinVisible;
        Log.Info("skin checker click");
    }

    protected override void OnCreate() => checker.Active = SkinsProgress.Instance.IsSkinVisible;
}
