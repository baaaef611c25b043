/*
 * Derives a button's shapes from one base colour, and the indexer picks the shape for a state,
 * which KitButton asks for on each redraw.
 */
namespace Oreholm.Game;

/// <summary>A button's colour, as a shape for each of its states.</summary>
public sealed class ButtonFace(SKColor color)
{
    public const float Travel = 7;

    public static readonly ButtonFace
        Green = new(Look.Green.Lighter(0.05f)), Red = new(Look.Red), Purple = new(Look.Purple), Blue = new(Look.Blue),
        Gold = new(Look.Gold.Times(0.97f)), Wood = new(Look.Wood.Times(0.92f)), Grey = new(Look.Grey);

    readonly Shape hovered = new((canvas, rect) => canvas.Raised(rect, color.Lighter(0.16f)));
    /// <summary>
    /// The top drops by 7 and the lip shrinks from 11 to 4, so the face slides down at an unchanged
    /// height.
    /// </summary>
    readonly Shape pressed = new((canvas, rect) => canvas.Raised(rect with { Top = rect.Top + Travel }, color.Times(0.94f), lip: 4));

    public Shape Normal { get; } = new((canvas, rect) => canvas.Raised(rect, color));

    /// <summary>
    /// Locked gives the grey shape whatever the face's own colour.
    /// </summary>
    public Shape this[ButtonState state] => state switch
    {
        ButtonState.Hovered => hovered,
        ButtonState.Pressed => pressed,
        ButtonState.Locked => Grey.Normal,
        _ => Normal,
    };
}
