/*
 * Moves the tooltip's node and changes its text in one call.
 */
namespace Oreholm.Game.KitbagInventory;

public sealed class Tooltip(Node tooltipHolder, Label tooltipText) : Component
{
    public void SetTooltip(string text, Vector2 position) => (tooltipHolder.WorldPosition, tooltipText.Text) = (position, text);
}
