/*
 * Picks one colour of a theme by role and puts it on the node's graphic, at creation and again
 * whenever the theme signal is raised.
 */
namespace Oreholm.Game;

/// <summary>Colours the graphic on its node from the current theme.</summary>
public sealed class SetThemeColor(SetThemeColor.ColorType colorType, int index = 0) : Component
{
    public enum ColorType { Text, Background, Field, Label, Sprite, Empty }

    public void UpdateColor(ThemePreset theme) => Node.Require<Graphic>().Color = colorType switch
    {
        ColorType.Text => theme.text,
        ColorType.Background => theme.background,
        ColorType.Field => theme.fieldColor,
        ColorType.Label => Pick(theme.labelColors),
        ColorType.Sprite => Pick(theme.spriteColors),
        ColorType.Empty => theme.emptyColor,
        _ => throw new ArgumentOutOfRangeException(nameof(colorType)),
    };

    protected override void OnCreate()
    {
        // Needed for the first paint, since the controller's constructor picks its theme without
        // raising the signal.
        UpdateColor(ThemeController.Instance.CurrentTheme);
        Listen(ThemeController.ThemeChanged, UpdateColor);
    }

    /// <summary>
    /// An index past the end gives the last colour: with three colours, index 5 gives the third. An
    /// empty array would make Clamp throw, which is why ThemePreset.Problem rejects one.
    /// </summary>
    SKColor Pick(SKColor[] colors) => colors[Math.Clamp(index, 0, colors.Length - 1)];
}
