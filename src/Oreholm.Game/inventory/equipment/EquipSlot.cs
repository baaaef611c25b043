namespace Oreholm.Game.KitbagInventory;

/// <summary>Holds the one worn item of a kind. The hub's stats are always the sum over what these slots have equipped.</summary>
public sealed class EquipSlot : CharacterInventorySlot
{
    public static readonly Signal<ItemSO> OnItemEquip = new(), OnItemUnequip = new();

    public override DropManners Manners => DropManners.Equipment;

    /// <summary>
    /// Applies the item that is in the slot. <paramref name="init"/> marks a load or a restart, which analytics don't hear of.
    /// </summary>
    public void Equip(bool init)
    {
        if (currentItem is not { } item) return;
        UserProgress.Current.OnItemEquip(
            item.itemSO.name, $"{item.itemSO.type}", item.enchantment?.Id ?? "", item.potionBonus?.name ?? "", item.potionBonusValue);
        EquipmentStats.Add(item);
        ApplyPotionBonus(item);
        if (!init) AnalyticsInitializer.SendEvent("inventoryItemEquip", ("name", item.itemSO.name));
        OnItemEquip.Raise(item.itemSO);
    }

    /// <summary>Takes back what <see cref="Equip"/> applied. Emptying the slot is up to the caller.</summary>
    public void Unequip(Item item, bool init)
    {
        UserProgress.Current.OnItemUnequip($"{type}");
        EquipmentStats.Remove(item);
        RemovePotionBonus(item);
        OnItemUnequip.Raise(item.itemSO);
        if (!init) AnalyticsInitializer.SendEvent("inventoryItemRemove", ("name", item.itemSO.name));
    }

    public void ApplyPotionBonus(Item item) => EquipmentStats.ChangeByPotion(item, 1);

    public void RemovePotionBonus(Item item) => EquipmentStats.ChangeByPotion(item, -1);

    public override void Put(Item? item, int amount)
    {
        if (currentItem is { } worn) Unequip(worn, init: false);
        SetItemInSlot(item, amount);
        Equip(init: false);
    }

    /// <summary>Puts a potion's effect on the worn item for good. An effect that it already has grows instead.</summary>
    public void Strengthen(PotionBonus effect)
    {
        if (currentItem is not { } item) return;
        var value = (item.potionBonus is null ? 0 : item.potionBonusValue) + (int)effect.value;
        Put(new(item.itemSO, item.enchantment, item.potionBonus ?? effect, value), 1);
        view.Bump();
    }

    /// <summary>Lights up while something that it would take is carried.</summary>
    protected override bool IsGilded(ItemSO? shown) => shown is null && CharacterInventoryManager.currentItem?.itemSO.type == type;
}
