/*
 * Builds the strings that ItemDescriptionController puts in the popup, some from the item's
 * definition and some from what was put on the piece. Bonuses become lines according to their
 * type, with null for a type that the text does not cover; Lines drops the nulls, so they leave no
 * blank lines.
 */
using static Oreholm.Game.KitbagInventory.ItemBonus;

namespace Oreholm.Game.KitbagInventory;

/// <summary>The texts of the item popup. Each is empty when the item has nothing of its kind.</summary>
public static class ItemDescription
{
    /// <summary>
    /// Critical damage is the item's damage times its multiplier, rounded up: 10 and 1.25 give
    /// 12.5, shown as 13. Levels count from 0 in the data and from 1 here. The cost line is there
    /// for every item.
    /// </summary>
    public static string Stats(ItemSO item) => Lines(
    [
        .. item.bonuses.Select(bonus => bonus.type switch
        {
            BonusType.ReduceTap => Stat("ItemsPopup.Mining", bonus.value),
            BonusType.Damage => Stat("ItemsPopup.Damage", bonus.value),
            BonusType.CritChance => Stat("ItemsPopup.CritChance", bonus.value),
            BonusType.CritMultiplier => Stat("ItemsPopup.CritDamage", Math.Ceiling(Damage(item) * (decimal)bonus.value)),
            BonusType.DefaultBlockLevelBonus => Stat("ItemsPopup.BlockLevel", $"+{bonus.value}"),
            _ => null,
        }),
        item.IsBlock() ? Stat("ItemsPopup.Level", item.level + 1) : null,
        Stat("ItemsPopup.Cost", item.sellPrice),
    ]);

    public static string Effect(ItemSO item) => item.type == ItemSO.Type.Potion
        ? TextUtils.GetTranslationForLabel(FullestDescription(item)).Replace("color=white", "color=#FDB424")
        : "";

    public static string Enchantment(Item item) => TextUtils.GetTranslationForLabel(item.enchantment?.LocalizationKey ?? "");

    /// <summary>
    /// The two fractions also lie inside the enum range below, so their arm has to come first:
    /// 0.125 is shown as 12.5. The range depends on the order of BonusType.
    /// </summary>
    public static string SpecialEffects(ItemSO item) => Lines(item.bonuses.Select(bonus => bonus.type switch
    {
        BonusType.RandomBoxProbability or BonusType.DecreaseMonsterHP =>
            TextUtils.Format(bonus.localizationKey, MathF.Round(bonus.value * 100, 2)),
        >= BonusType.MergeExp and <= BonusType.AddBuildingBlocks => TextUtils.Format(bonus.localizationKey, bonus.value),
        _ => null,
    }));

    /// <summary>
    /// Shows the value on the piece, since strengthening raises that and leaves the effect's own
    /// value alone.
    /// </summary>
    public static string PotionEffects(Item item) =>
        item.potionBonus is { } effect ? TextUtils.Format(effect.localizationKey, item.potionBonusValue).ToUpperInvariant() : "";

    static string FullestDescription(ItemSO item) =>
        item.localizationLongDescriptionKey is "" ? item.localizationDescriptionKey : item.localizationLongDescriptionKey;

    /// <summary>
    /// Decimal keeps float residue out of the rounding up in Stats: 10 times 1.1 stays 11, where
    /// 1.10000002 would give 12. Only the first Damage bonus counts, and without one the result is
    /// 0.
    /// </summary>
    static decimal Damage(ItemSO item) => (decimal)(Array.Find(item.bonuses, bonus => bonus.type == BonusType.Damage)?.value ?? 0);

    static string Stat(string term, object value) => $"{TextUtils.GetTranslation(term).ToUpperInvariant()}: {value}";

    static string Lines(IEnumerable<string?> lines) => string.Join('\n', lines.OfType<string>());
}
