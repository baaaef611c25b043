namespace Oreholm.Game;

/// <summary>Makes one language current, and keeps the choice.</summary>
public sealed class LanguageButton(Language language) : Component
{
    const string Key = "Language";

    public bool IsCurrent => Locale.Current == language;

    /// <summary>The player's choice, or before they have made one the system's language.</summary>
    public static void ApplyStoredLanguage()
    {
        var (chosen, system) = (StoredSettings.Current.GetString(Key), GameServices.Current.Device.LanguageCode);
        Locale.Current = Locale.Languages.FirstOrDefault(language => language.Name == chosen)
            ?? Locale.Languages.FirstOrDefault(language => language.Code == system)
            ?? Locale.Languages[0];
    }

    public void Select()
    {
        StoredSettings.Current.SetString(Key, language.Name);
        Locale.Current = language;
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += Select;
}
