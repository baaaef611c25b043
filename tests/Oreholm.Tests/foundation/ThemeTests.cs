/*
 * Checks that a theme recolours what is already on screen, is stored by name and is chosen again
 * at launch. The first two tests go through the settings button and the saved name, relying on the
 * light theme being first in the list and the dark one second. The last assigns a made-up theme
 * directly to see which colour each kind and index picks.
 */
namespace Oreholm.Tests;

public class ThemeTests
{
    /// <summary>
    /// Asks the current controller each time, so a game must be running when it is read.
    /// </summary>
    static ThemePreset[] Themes => ThemeController.Instance.GetThemes();

    [Fact]
    public void TheSettingsButtonTurnsTheFieldToNightAtOnceAndBackAndTheChoiceIsKept()
    {
        using var player = Player.AfterTutorial().Tap("SettingsButton");
        var soil = player.Find("Soil").Require<Image>();
        Assert.Equal(Themes[0].fieldColor, soil.Color);

        player.Tap("ThemeButton");
        // The button counts as on for the light theme, so night reads as false.
        Assert.Equal((false, "DarkTheme", Themes[1].fieldColor), (ThemeButton.IsOn, UserProgress.Current.CurrentThemeId, soil.Color));

        // Two taps go to light and back to dark, and the kill leaves no later chance to store the
        // choice.
        player.Tap("ThemeButton").Tap("ThemeButton").Kill().Launch();
        Assert.Equal((false, "DarkTheme"), (ThemeButton.IsOn, ThemeController.Instance.CurrentTheme.name));
        // Looked up anew, since the earlier image belongs to the game that was killed.
        Assert.Equal(Themes[1].fieldColor, player.Find("Soil").Require<Image>().Color);

        player.Tap("SettingsButton").Tap("ThemeButton");
        Assert.Equal((true, "LightTheme"), (ThemeButton.IsOn, UserProgress.Current.CurrentThemeId));
    }

    /// <summary>
    /// A name that matches no theme, or an empty one, falls back to the first theme.
    /// </summary>
    [Theory]
    [InlineData("DarkTheme", "DarkTheme")]
    [InlineData("DuskTheme", "LightTheme")]
    [InlineData("", "LightTheme")]
    public void ALaunchTakesTheSavedThemeOrElseTheFirst(string saved, string current)
    {
        using var player = Player.AfterTutorial().With(() => UserProgress.Current.CurrentThemeId = saved).Relaunch();
        Assert.Equal(current, ThemeController.Instance.CurrentTheme.name);
    }

    /// <summary>
    /// The label list below has three colours, so index 7 takes the last and -1 the first. The
    /// sprite list has two, so 5 takes its second.
    /// </summary>
    [Theory]
    [InlineData(SetThemeColor.ColorType.Text, 0, "#000001")]
    [InlineData(SetThemeColor.ColorType.Background, 0, "#000002")]
    [InlineData(SetThemeColor.ColorType.Field, 0, "#000003")]
    [InlineData(SetThemeColor.ColorType.Empty, 0, "#000004")]
    [InlineData(SetThemeColor.ColorType.Label, 1, "#000020")]
    [InlineData(SetThemeColor.ColorType.Label, 7, "#000030")]
    [InlineData(SetThemeColor.ColorType.Label, -1, "#000010")]
    [InlineData(SetThemeColor.ColorType.Sprite, 5, "#000200")]
    public void AColourIsTakenFromTheThemeAndAnIndexBeyondItsListFromTheNearestEnd(
        SetThemeColor.ColorType type, int index, string expected)
    {
        using var player = Player.AfterTutorial();
        var image = new Image();
        player.App.Root.AddChild(new Node("Tinted").With(image).With(new SetThemeColor(type, index)));
        // Rules out a pass by chance: the image must not have the expected colour before the theme
        // changes.
        Assert.NotEqual(SKColor.Parse(expected), image.Color);

        // Assigning the theme must reach nodes already in the tree, as nothing else here touches
        // the image.
        ThemeController.Instance.CurrentTheme = new()
        {
            name = "Test",
            text = SKColor.Parse("#000001"),
            background = SKColor.Parse("#000002"),
            fieldColor = SKColor.Parse("#000003"),
            emptyColor = SKColor.Parse("#000004"),
            labelColors = [SKColor.Parse("#000010"), SKColor.Parse("#000020"), SKColor.Parse("#000030")],
            spriteColors = [SKColor.Parse("#000100"), SKColor.Parse("#000200")],
        };
        Assert.Equal(SKColor.Parse(expected), image.Color);
    }
}
