namespace Oreholm.Game;

/// <summary>The settings button that switches between day and night.</summary>
public sealed class ThemeButton(ThemePreset lightTheme, ThemePreset darkTheme) : Component
{
    const string Key = "Theme";

    /// <summary>On is the light theme.</summary>
    public static bool IsOn
    {
        get => StoredSettings.Current.GetInt(Key, 1) == 1;
        set => StoredSettings.Current.SetInt(Key, value ? 1 : 0);
    }

    public void ChangeState()
    {
        IsOn = !IsOn;
        UpdateState();
    }

    public void UpdateState()
    {
        ThemeController.Instance.CurrentTheme = IsOn ? lightTheme : darkTheme;
        ThemeController.Instance.SaveCurrentTheme();
    }
}
