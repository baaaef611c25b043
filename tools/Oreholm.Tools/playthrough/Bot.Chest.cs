/*
 * Handles the bot's gear, potions and chest space by tapping through the game's own popups. The
 * properties look at the live chest and the current plan each time they are read, so the loops in
 * Wear and TidyChest end once nothing fits any more. What may be drunk, put back or sold depends
 * on what the plan can spare, and TidyChest therefore remakes the plan after each change.
 */
using static Oreholm.Game.KitbagInventory.ItemBonus;
using static Oreholm.Game.KitbagInventory.PotionBonus;

namespace Oreholm.Tools;

// Wearing, drinking, and keeping room in the chest.
sealed partial class Bot
{
    const int RoomToKeep = 5, StrongestPotion = 5;

    static IEnumerable<CharacterInventorySlot> Stacks => Chest.slots.Where(slot => slot.currentItem is not null);

    /// <summary>
    /// The first better piece, not the best; Wear repeats until none is left. The comparison is
    /// strict, or two equal pieces would be swapped for ever.
    /// </summary>
    CharacterInventorySlot? BetterGear => Stacks.FirstOrDefault(slot =>
        slot.currentItem!.IsEquipment() && Worth(slot.currentItem).CompareTo(Worth(player.Worn(slot.currentItem.itemSO.type))) > 0);

    CharacterInventorySlot? PotionToDrink =>
        SpareStacks.FirstOrDefault(slot => slot.currentItem!.itemSO is PotionSO potion && IsOfUse(potion) && Hub.HasEmptySpace());

    /// <summary>
    /// Only whole stacks count: if the plan can spare 19 of 20, the stack stays.
    /// </summary>
    IEnumerable<CharacterInventorySlot> SpareStacks => Stacks.Where(slot => plan.Spare(slot.currentItem!.itemSO) >= slot.currentItemAmount);

    /// <summary>
    /// With a Floor of 5, only blocks of level 8 or more go back to the field.
    /// </summary>
    CharacterInventorySlot? BlockToPutBack => Hub.freeCoords.Count < 2 ? null
        : Stacks.FirstOrDefault(slot =>
            slot.currentItem!.itemSO is var item && item.IsBlock() && plan.Spare(item) > 0 && item.level > Floor + 2);

    bool NeedsTidying => BlockToPutBack is not null || !Chest.HasFreeSpace(RoomToKeep);

    /// <summary>
    /// A missing enchantment adds a null bonus, which counts as 0.
    /// </summary>
    static int BlockLevelsOf(Item item) =>
        (int)item.itemSO.bonuses.Append(item.enchantment?.Bonus)
            .Sum(bonus => bonus?.type == BonusType.DefaultBlockLevelBonus ? bonus.value : 0)
        + (item.potionBonus?.type == PotionBonusType.AddEquipmentBlockLevel ? item.potionBonusValue : 0);

    /// <summary>
    /// Block levels decide and the price only breaks ties, so (2, 100) beats (1, 900). An empty
    /// slot's -1 loses to any piece without negative levels.
    /// </summary>
    static (int BlockLevels, ulong Price) Worth(Item? gear) => gear is null ? (-1, 0) : (BlockLevelsOf(gear), gear.itemSO.sellPrice);

    /// <summary>Whether a piece hands its enchantment and potions on when it is upgraded, or is as good as they come.</summary>
    static bool IsForKeeps(Item gear) => !Cookbook.For(gear.itemSO).Any() || gear.itemSO.craftingItems.Length > 0
        || Cookbook.For(gear.itemSO).Any(recipe => recipe.Cells.Any(part => part?.IsEquipment() == true));

    /// <summary>
    /// Only the potion's first bonus is looked at. A block level potion needs a worn piece of
    /// armour that is below the strongest bonus and for keeps.
    /// </summary>
    bool IsOfUse(ItemSO potion) => ((PotionSO)potion).PotionBonuses[0].type switch
    {
        PotionBonusType.AddEquipmentBlockLevel => GearByWorth.Where(IsArmour)
            .Any(kind => player.Worn(kind) is { potionBonusValue: < StrongestPotion } piece && IsForKeeps(piece)),
        PotionBonusType.AddSwordDamage => player.Worn(ItemSO.Type.Weapon) is not null,
        _ => true,
    };

    void Wear()
    {
        player.Tap("ChestButton");
        while (BetterGear is { } slot) player.Tap(slot).Tap("ItemPopup/EquipButton").Tap("ItemPopup/CloseButton");
    }

    /// <summary>
    /// Throws if the chest has no empty slot to carry the piece to.
    /// </summary>
    void TakeOff(ItemSO.Type kind) => player.Tap("ChestButton")
        .Carry(Chest.equipSlots.Single(slot => slot.type == kind), Chest.slots.First(slot => slot.currentItem is null)).CloseChest();

    void Drink()
    {
        // The caller must have seen that there is a potion to drink.
        var slot = PotionToDrink!;
        diary.Note(slot.currentItem!.itemSO.name);
        player.Tap("ChestButton").Tap(slot).Tap("ItemPopup/DrinkButton");
    }

    void TidyChest()
    {
        player.Tap("ChestButton");
        for (; BlockToPutBack is { } slot; plan = MakePlan()) player.Tap(slot).Tap("ItemPopup/WithdrawButton");

        // Old blocks and gear always go. Drops and materials go only for room, and then the commonest first.
        var sellable = SpareStacks.Where(slot => slot.currentItem!.itemSO.sellPrice > 0);
        // False sorts before true, so junk comes first, then the cheapest. The list is fixed
        // before selling changes the chest.
        foreach (var slot in sellable.OrderBy(slot => (!IsJunk(slot), slot.currentItem!.itemSO.sellPrice)).ToList())
        {
            // Asked again for each stack, because earlier sales have changed the chest and the
            // plan since the list was made.
            if (!SpareStacks.Contains(slot) || (!IsJunk(slot) && Chest.HasFreeSpace(RoomToKeep))) continue;
            player.Tap(slot).Drum(PlaceOf(player.Find("ItemPopup/SellButton")), slot.currentItemAmount, TapSeconds);
            plan = MakePlan();
        }

        bool IsJunk(CharacterInventorySlot slot) =>
            slot.currentItem!.itemSO is var item && (item.IsBlock() ? item.level < Floor : item.IsEquipment() && slot != BetterGear);
    }
}
