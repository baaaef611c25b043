namespace Oreholm.Engine;

/// <summary>Short names for the services of the running app. Every project imports them with a static using.</summary>
public static class Ambient
{
    public static GameClock Clock => App.Current.Clock;
    public static RandomSource Dice => App.Current.Dice;
    public static GameLog Log => App.Current.Log;
    public static Localization Locale => App.Current.Locale;
    public static InputSystem Input => App.Current.Input;
    public static SpriteLibrary Sprites => App.Current.Assets.Sprites;
    public static SoundLibrary Sounds => App.Current.Assets.Sounds;
}
