namespace Oreholm.Game;

/// <summary>Tints the graphic on its node with the theme's light, and some moonlight on top so that it can still be made out.</summary>
sealed class Daylight(float moonlight = 0.5f) : Component
{
    protected override void OnCreate()
    {
        Shine(ThemeController.Instance.CurrentTheme);
        Listen(ThemeController.ThemeChanged, Shine);
    }

    void Shine(ThemePreset theme) => Node.Require<Graphic>().Color = theme.background.Lighter(moonlight);
}
