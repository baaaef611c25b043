/*
 * Composes the text that BuildPopup shows for a building's current and next level. An ordinary
 * level gets a line for each thing it gives, possibly none; a collectible one gets a single text
 * with level + 1, the amount that VillageBonusController adds for it.
 */
namespace Oreholm.Game;

/// <summary>Says what a level does for the player, from the very numbers that the rules use.</summary>
public static class BuildingBenefit
{
    public static string Describe(BuildingLevel level) =>
        level is BuildingInfo ordinary ? string.Join('\n', Lines(ordinary)) : TextUtils.Format("Village.Bonus.3D", level.level + 1);

    static IEnumerable<string> Lines(BuildingInfo level)
    {
        // The period is in seconds and is shown in minutes rounded up, so 90 becomes 2.
        if (level.Produces)
            yield return TextUtils.Format("Village.Benefit.Goods", level.Harvest, MathF.Ceiling(level.productionPeriod / 60));
        if (level.storage > 0) yield return TextUtils.Format("Village.Benefit.Storage", level.storage);
        if (level.unlocks is { } button) yield return TextUtils.GetTranslationForLabel($"Village.Benefit.{button}");
        foreach (var info in VillageBonusPreset.All.SelectMany(preset => preset.Levels).Where(info => info.building == level.name))
            yield return TextUtils.Format($"Village.Benefit.{info.bonus}", info.value, VillageBonusController.EmeraldsAtChance(info.value));
    }
}
