namespace Oreholm.Game.KitbagInventory;

/// <summary>An item in play: its definition, and what has been put on this very piece. Amounts belong to slots.</summary>
public sealed class Item(ItemSO itemSO, Enchantment? enchantment = null, PotionBonus? potionBonus = null, int potionBonusValue = 0)
{
    public readonly ItemSO itemSO = itemSO;
    public Enchantment? enchantment = enchantment;
    public PotionBonus? potionBonus = potionBonus;
    public int potionBonusValue = potionBonusValue;

    public bool IsEquipment() => itemSO.IsEquipment();
}
