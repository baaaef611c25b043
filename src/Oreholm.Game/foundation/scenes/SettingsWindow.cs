/*
 * Builds the settings popup, the restart confirmation and the header button that opens the
 * settings. Build puts the pieces together from the helpers below it, and returns a node that
 * carries the two audio switches. Each switch is a component that drives a button inside the popup
 * but lives outside it. The theme button and the language choices redraw themselves through Watch
 * components.
 */
namespace Oreholm.Game;

/// <summary>Sound, music, theme, language, restart and quit.</summary>
public static class SettingsWindow
{
    const float Width = 760, LanguageHeight = 124, LanguageGap = 17;
    const int LanguagesAcross = 3;

    public static Node Build(MainScreen screen)
    {
        var sfxSwitch = Switch("SfxButton", "Sound", AudioGroup.Effects, out var sound, parts => new SfxButton(parts));
        var musicSwitch = Switch("MusicButton", "Music", AudioGroup.Music, out var music, parts => new MusicButton(parts));

        // The confirmation has to exist before the settings window, whose restart button is given
        // its Show.
        var confirmation = screen.AddPopup(RestartConfirmation(out var confirm));
        // The fixed part already has room for one row of languages, and each further row adds 141.
        // The division drops the remainder: 3 languages add nothing, 4 to 6 add one row, and 10
        // add three, which makes 1609.
        var height = 1186 + (Locale.Languages.Count - 1) / LanguagesAcross * (LanguageHeight + LanguageGap);
        var window = screen.AddPopup(Kit.Popup("SettingsPopup", "Settings.Title", 900, height,
            Kit.Column(22,
                sound,
                music,
                ThemeSwitch(),
                Kit.Heading(38).Translating("Settings.Language").Sized(Width, 60),
                Kit.Grid(LanguagesAcross, new(242, LanguageHeight), LanguageGap, LanguageChoices()).Mirroring(),
                Kit.Row(20, Score("Score", new ScoreCounter()), Score("TopScore", new TopScoreCounter())).Mirroring(),
                Kit.Row(20,
                    Kit.TextButton("RestartButton", ButtonFace.Red, "Settings.Restart", confirmation.Show).Sized(370, 124),
                    Kit.TextButton("QuitButton", ButtonFace.Wood, "Settings.Quit").With(new QuitButton()).Sized(370, 124)).Mirroring(),
                Kit.Body(30).Named("Version").Sized(Width, 44).With(new SetVersion())).At(0, -24)));
        // The confirmation hides itself on this click; the settings window behind it has to be
        // closed as well.
        confirm.Clicked += window.Hide;
        // The game is minimized while the window is shown and brought back when it is hidden, so
        // the two handlers must stay a pair.
        window.Shown += () => GameController.Instance.MinimizeCurrentGame(true);
        window.Hidden += () => GameController.Instance.MaximizeCurrentGame();

        screen.Header.Holding(Kit.IconButton("SettingsButton", ButtonFace.Wood, "icon_settings", window.Show).At(Anchor.Top, 452, -74)
            .As(out var menuButton));
        // The same press also opens the window, through the Show that the button was made with.
        menuButton.Clicked += () => AdsController.Instance.ShowInterstitial("MenuButton");

        // The switches stand outside the window, because they must reach the mixer before it has ever been opened.
        return new Node("Settings").With(sfxSwitch).With(musicSwitch);
    }

    static KitButton WideButton(string name, out Image icon, out Label text)
    {
        // The button gets no action here, so callers add their own to Clicked. The wide right
        // inset of the text leaves room for a switch's lever.
        var button = Kit.Button(name, ButtonFace.Wood, null,
            Kit.Icon(76).At(Anchor.Left, 72).As(out icon),
            Kit.Text(42, align: TextAlign.Start).Stretched(136, 0, 170, 0).As(out text)).Sized(Width, 128);
        button.Content.Mirroring();
        return button;
    }

    static Image Score(string name, ScoreCounter counter) => Kit.Inset(
        Kit.Body(32, TextAlign.Start).Translating($"Settings.{name}").Stretched(26, 0, 170, 0),
        Kit.Heading(38, TextAlign.End).Named(name).Stretched(200, 0, 26, 0).With(counter)).Sized(370, 90).Mirroring();

    static KitButton ThemeSwitch()
    {
        var themes = ThemeController.Instance.GetThemes();
        var theme = new ThemeButton(themes[0], themes[1]);
        var button = WideButton("ThemeButton", out var icon, out var text).With(theme).With(new Watch(Redraw));
        // The state must change before the redraw, which reads ThemeButton.IsOn; the other way
        // round the button would show the theme just left.
        button.Clicked += theme.ChangeState;
        button.Clicked += Redraw;
        return button;

        void Redraw()
        {
            icon.Sprite = Sprites[ThemeButton.IsOn ? "icon_sun" : "icon_moon"];
            text.Translating(ThemeButton.IsOn ? "Settings.Day" : "Settings.Night");
        }
    }

    static KitButton[] LanguageChoices()
    {
        // The list is made at once because it is gone through many times: a lazy query would make
        // new icons on each pass, and the helpers would hold ticks that are on no button.
        var ticks = Locale.Languages.Select(_ => Kit.Icon("icon_check", 0).At(Anchor.TopRight, -18, -12).Node).ToList();
        return [.. Locale.Languages.Zip(ticks, (language, tick) => LanguageChoice(language).Holding(tick)
            .With(new LangSwitchHelper(tick, ticks.Except([tick])) { activeSize = 56, passiveSize = 0 }))];
    }

    static KitButton LanguageChoice(Language language)
    {
        var (choice, report) = (new LanguageButton(language), new TrackEvent("settingsLanguageChange", language.Name));
        var button = Kit.Button(language.Name, ButtonFace.Wood, report.Track, Kit.Text(40, language.Title).Stretched(16))
            .With(choice).With(report);
        // Each choice derives its face from whether its own language is current, so none has to be
        // told which one was chosen before.
        return button.With(new Watch(() => button.Face = choice.IsCurrent ? ButtonFace.Green : ButtonFace.Wood, Localization.Changed));
    }

    /// <summary>
    /// Either button closes the popup. The confirm button is also handed out, so that the caller
    /// can tie more to it.
    /// </summary>
    static Popup RestartConfirmation(out KitButton confirm)
    {
        var popup = Kit.Popup("RestartPopup", "Settings.Restart", 900, 660,
            Kit.Body(38).Translating("Settings.RestartWarning").Stretched(40, 64, 40, 180),
            Kit.Row(24,
                Kit.TextButton("CancelButton", ButtonFace.Wood, "Common.Cancel").As(out var cancel),
                Kit.TextButton("ConfirmButton", ButtonFace.Red, "Settings.Restart").With(new RestartButton()).Spending().As(out confirm))
                    .Mirroring().Docked(Anchor.Bottom, 0, 36));
        cancel.Clicked += popup.Hide;
        confirm.Clicked += popup.Hide;
        return popup;
    }

    /// <summary>
    /// The component comes from a factory because it needs the finished parts of the button in its
    /// constructor. It is returned without being attached to the button, so the caller must put it
    /// on a node.
    /// </summary>
    static T Switch<T>(string name, string subject, AudioGroup group, out KitButton button, Func<AudioSwitch.Parts, T> make)
        where T : AudioSwitch
    {
        // Both levers stand in the same place, and the switch shows one of them at a time.
        var (lit, unlit) = (Kit.Lever(on: true).At(Anchor.Right, -92), Kit.Lever(on: false).At(Anchor.Right, -92));
        // The subject names everything the switch needs: "Sound" leads to the sprites icon_sound
        // and icon_sound_off and to the texts Settings.SoundOn and Settings.SoundOff.
        var picture = $"icon_{subject.ToLowerInvariant()}";
        button = WideButton(name, out var icon, out var text);
        button.Content.Holding(lit, unlit);
        var audioSwitch = make(new(icon, text, lit, unlit,
            On: new(new(group, 1), Sprites[picture], $"Settings.{subject}On"),
            Off: new(new(group, 0), Sprites[$"{picture}_off"], $"Settings.{subject}Off")));
        button.Clicked += audioSwitch.ChangeState;
        return audioSwitch;
    }
}
