/*
 * Reads the themes from a table that is checked on loading, and starts from the one whose name the
 * player's progress holds. Assigning CurrentTheme announces it to listeners, but its name is
 * stored only by a separate call to SaveCurrentTheme.
 */
namespace Oreholm.Game;

/// <summary>The colours of one theme.</summary>
public sealed class ThemePreset : IChecked
{
    public required string name;
    public required SKColor[] labelColors, spriteColors;
    public required SKColor emptyColor, fieldColor, text, background;

    public string? Problem => labelColors.Length == 0 || spriteColors.Length == 0 ? "a theme needs label and sprite colours" : null;
}

public sealed class ThemesCollection : IChecked
{
    /// <summary>The light theme first, then the dark one.</summary>
    public required ThemePreset[] themes;

    /// <summary>
    /// Max skips nulls, so this is null only when no theme reports a problem.
    /// </summary>
    public string? Problem => themes.Length < 2 ? "a light and a dark theme are needed" : themes.Select(theme => theme.Problem).Max();
}

/// <summary>Holds the current colour theme and tells every coloured element when it changes.</summary>
public sealed class ThemeController
{
    public static readonly Signal<ThemePreset> ThemeChanged = new();

    readonly ThemePreset[] themes = Tables.Load<ThemesCollection>("ThemesCollection").themes;
    ThemePreset currentTheme;

    /// <summary>
    /// An unknown stored name falls back to the first theme, which exists because the table check
    /// demands two.
    /// </summary>
    ThemeController() => currentTheme = Array.Find(themes, theme => theme.name == UserProgress.Current.CurrentThemeId) ?? themes[0];

    public static ThemeController Instance => App.Current.FindOrCreate(static () => new ThemeController());

    public ThemePreset CurrentTheme
    {
        get => currentTheme;
        // The field is set before the signal goes out, so a listener that reads CurrentTheme gets
        // the new one. Assigning the same theme raises it again.
        set => ThemeChanged.Raise(currentTheme = value);
    }

    public ThemePreset[] GetThemes() => [.. themes];

    public void SaveCurrentTheme() => UserProgress.Current.CurrentThemeId = currentTheme.name;
}
