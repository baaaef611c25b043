namespace Oreholm.Game.KitbagInventory;

// What the item popup's buttons do to the selected item, and what potions do to the equipment.
public sealed partial class CharacterInventoryManager
{
    /// <summary>A piece of armour whose potion effect is stronger than this takes no more.</summary>
    const int StrongestArmorEffect = 4;

    public required PlaySfx removeItemSfx, removeItemErrorSfx;

    public void Equip()
    {
        if (selectedSlot is not { currentItem: { } item } slot) return;
        if (equipSlots.Find(worn => worn.type == item.itemSO.type) is not { } target || !Move(slot, target)) return;
        SetSelectedItem(target);
        OnItemEquiped.Raise();
        SetOverlay(false);
    }

    public void DrinkPotion()
    {
        if (selectedSlot is not { currentItem.itemSO: PotionSO potion } slot || potion.Drink() is not (true, var affected)) return;
        AnalyticsInitializer.SendEvent("inventoryPotionUse", ("potion", potion.name), ("item", affected));
        RemoteServicesInitializer.LogEvent("Potion_Use", ("ItemID", affected), ("ID", potion.name));
        UseUp(slot);
        OnItemDescriptionHide.Raise();
        Hub.PlayLevelUp();
    }

    /// <summary>Drops a block's item on the field. False for any other item, and with a refusal when no cell is free.</summary>
    public static bool PutOnField(ItemSO block, PlaySfx done, PlaySfx refused)
    {
        if (!block.IsBlock()) return false;
        if (!Hub.HasEmptySpace())
        {
            Hub.Refuse("Notifications.NotEnoughSpaceField", refused);
            return false;
        }
        done.Play();
        Hub.SpawnBrickFromInventory(block.level);
        return true;
    }

    public void WithdrawItem()
    {
        if (selectedSlot is not { currentItem.itemSO: var block } slot || !PutOnField(block, removeItemSfx, removeItemErrorSfx)) return;
        Hub.notificationPopup.Hide();
        AnalyticsInitializer.SendEvent("chestItemWithdraw", (block.name, 1));
        UseUp(slot);
        OnItemDescriptionHide.Raise();
    }

    /// <summary>Sells one unit. The popup stays while the stack lasts, so that a slot can be cleared without opening it 64 times.</summary>
    public void SellItem()
    {
        if (selectedSlot is not { currentItem.itemSO: var sold } slot) return;
        UserProgress.Current.AddCoins(sold.sellPrice);
        AnalyticsInitializer.SendEvent("chestItemSold", (sold.name, 1));
        Hub.storePurchaseSfx.Play();
        Hub.notificationPopup.Hide();
        UseUp(slot);
        if (slot.currentItem is null) OnItemDescriptionHide.Raise();
    }

    public (bool Success, string ItemName) UseSwordDamage(PotionBonus effect) =>
        Strengthen(GetEquippedSword(), effect, "Notifications.NoEquippedSword");

    public (bool Success, string ItemName) UseEquipmentBlockLevel(PotionBonus effect)
    {
        var armor = equipSlots.FindAll(slot => slot.currentItem?.itemSO.IsArmor() == true);
        var open = armor.FindAll(slot => slot.currentItem is { potionBonus: null } or { potionBonusValue: <= StrongestArmorEffect });
        var refusal = armor.Count == 0 ? "Notifications.NoEquippedArmor" : "Notifications.MaxEffectsReached";
        return Strengthen(open.Count > 0 ? Dice.Pick(open) : null, effect, refusal);
    }

    static (bool, string) Strengthen(EquipSlot? slot, PotionBonus effect, string refusal)
    {
        if (slot is null) Hub.Refuse(refusal);
        else slot.Strengthen(effect);
        return (slot is not null, slot?.currentItem?.itemSO.name ?? "");
    }

    void UseUp(CharacterInventorySlot slot)
    {
        slot.Take(1);
        SaveInventory();
        RefreshUiInvSlots();
    }
}
