/*
 * Plays the chest through drags, taps and popup buttons, then checks where stacks, worn gear and
 * balances end up. Layout turns the slots into one line of text, and many tests compare it after a
 * kill or quit and a new launch, so they check the stored chest and not only the one on screen. A
 * stack being carried lives in the static CharacterInventoryManager until it is dropped. Other
 * tests cover the stopped clock, gear stats, prizes, potions and item texts.
 */
using Kind = Oreholm.Game.KitbagInventory.ItemSO.Type;

namespace Oreholm.Tests;

public class ChestTests
{
    /// <summary>
    /// The cases start from 60 Log, 10 Log and 3 Coal in slots 0 to 2. Dropping the 10 on the 60
    /// fills slot 0 to 64 and returns 6 to slot 1. Different items swap places, and coal is refused
    /// by the head slot and goes back.
    /// </summary>
    [Theory]
    [InlineData("ChestSlot1", "ChestSlot5", "0:60 Log, 2:3 Coal, 5:10 Log")]
    [InlineData("ChestSlot1", "ChestSlot0", "0:64 Log, 1:6 Log, 2:3 Coal")]
    [InlineData("ChestSlot1", "ChestSlot2", "0:60 Log, 1:3 Coal, 2:10 Log")]
    [InlineData("ChestSlot2", "HeadSlot", "0:60 Log, 1:10 Log, 2:3 Coal")]
    public void AStackMovesMergesSwapsOrGoesBack(string from, string to, string expected)
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 74), ("Coal", 3)).Tap("ChestButton");
        // A stack holds 64, so 74 Log fill slot 0 and put 10 in slot 1. Taking 4 makes room for
        // only part of a merge.
        player.With(() => player.Chest.slots[0].Take(4)).Drag(from, to).Kill().Launch();

        Assert.Equal(expected, Layout(player));
    }

    // A quit with a stack in hand leaves it where it was lifted from, whatever slot lies under the pointer.
    [Theory]
    [InlineData("Log", "ChestSlot5")]
    [InlineData("Log", "Coal")]
    [InlineData("GridSlot4", "ChestSlot9")] // the workbench then hands its cell back to the chest
    public void AQuitInMidCarryPutsTheStackBack(string lifted, string over)
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 5), ("Coal", 3));
        // The grid case needs the stack in a workbench cell before it can be lifted from there.
        if (lifted.StartsWith("Grid")) player.TapInRow("WorkbenchButton").Drag("Log", to: lifted);
        else player.Tap("ChestButton");
        // Both centres are taken before the press, while the slots are at rest.
        var (from, to) = (player.Slot(lifted).Node.WorldRect.Center, player.Slot(over).Node.WorldRect.Center);

        // The first move passes the drag threshold and lifts the stack, and the second carries it
        // over the other slot. The button is never released.
        player.Press(player.Slot(lifted)).MoveTo(from + new Vector2(InputSystem.DragThreshold * 2, 0)).MoveTo(to).Quit().Launch();

        Assert.Equal("0:5 Log, 1:3 Coal", Layout(player));
    }

    [Fact]
    public void AFingerTapsForThePopupDragsToScrollAndHoldsToLift()
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 5)).Tap("ChestButton");
        player.UsesTouch = true;
        var (list, start) = (player.Chest.scrollRect, player.Slot("Log").Node.WorldRect.Center);

        // Moving at once, before a hold is recognised, scrolls the list. A position below 1 means
        // it left its top, and the stack must not have moved.
        player.Press(player.Slot("Log")).MoveTo(start + new Vector2(0, 120)).Wait(1).Release();
        Assert.Equal((true, false, "0:5 Log"), (list.NormalizedPosition < 1, player.Sees("ItemPopup"), Layout(player)));

        Assert.Contains("LEVEL: 2", player.TapItem("Log").Reads("ItemPopup"));
        // A press of 0.7 seconds still counts as a tap, since there is a popup to close
        // afterwards.
        player.Tap("ItemPopup/CloseButton").Hold("ChestSlot0", 0.7).Tap("ItemPopup/CloseButton");
        // At 1.2 seconds the press has become a lift, which opens no popup.
        Assert.False(player.Hold("ChestSlot0", 1.2).Sees("ItemPopup"));

        // Holding for a second lifts the stack, and resting over the scroll area then brings the
        // last slots into view.
        player.Press(player.Slot("Log")).Wait(1).MoveTo(player.Find("ScrollDown").WorldRect.Center).Wait(2);
        player.MoveTo(player.Slot("ChestSlot31").Node.WorldRect.Center).Release();
        Assert.Equal("31:5 Log", Layout(player));
    }

    [Fact]
    public void ACarriedStackKeepsItsPlaceThroughGrantsRebuildsClosingAndKills()
    {
        using var player = Player.AfterTutorial().WithItems(("Log", 5)).Tap("ChestButton");
        player.Press(player.Slot("Log")).MoveTo(new(540, 1500));
        // Confirms the stack is really in hand, without which the steps below would prove nothing.
        Assert.Equal(5, CharacterInventoryManager.currentItemAmount);

        // All of this happens while the stack is carried. Coal must take slot 1, as slot 0 is
        // still reserved, and the 2 Log join the 5 to make 7.
        player.WithItems(("Coal", 1), ("Log", 2)).With(player.Hub.SyncInventory).With(CharacterInventoryManager.CloseInventory).Release();
        Assert.Equal(("0:7 Log, 1:1 Coal", null), (Layout(player), CharacterInventoryManager.currentItem));

        // Two seconds leave time for a save in mid-carry, which must not lose the lifted stack.
        player.Tap("ChestButton").Press(player.Slot("Log")).MoveTo(new(540, 1500)).Wait(2).Kill().Launch();
        Assert.Equal("0:7 Log, 1:1 Coal", Layout(player));
    }

    // Blocks pay in game time, which the open chest holds still until it closes or the game ends.
    [Theory]
    [InlineData("close")]
    [InlineData("kill")]
    [InlineData("quit")]
    public void TheOpenChestStopsTheFieldUntilItClosesOrTheGameEnds(string end)
    {
        using var player = Player.AfterTutorial().WithBlocks(6, 6).Wait(4).Tap("ChestButton");
        var coins = UserProgress.Current.Coins;
        // Ten seconds pass with the chest open, and neither the time scale nor the coins may move.
        Assert.Equal((0f, coins), (player.Wait(10).App.Clock.TimeScale, UserProgress.Current.Coins));

        _ = end switch { "close" => player.CloseChest(), "kill" => player.Kill().Launch(), _ => player.Relaunch() };
        // Read again, because coins may change while the game ends and starts, and only growth
        // from here on counts.
        coins = UserProgress.Current.Coins;
        Assert.Equal(1f, player.App.Clock.TimeScale);
        Assert.True(player.Wait(4).IsPlaying && UserProgress.Current.Coins > coins);
    }

    [Fact]
    public void GearIsWornSwappedKeptOverAKillAndTakenOff()
    {
        using var player = Player.AfterTutorial().WithItems(("Wooden Sword", 1), ("Iron Sword", 1), ("Log", 1)).Tap("ChestButton");
        Assert.Equal(DamageOf("Wooden Sword"), player.Drag("Wooden Sword", to: "WeaponSlot").Hub.Damage);

        player.TapItem("Iron Sword").Tap("EquipButton");
        Assert.Equal(("EQUIPPED", false), (player.Reads("EquipButton"), player.CanTap("EquipButton")));
        player.Kill().Launch();
        // The Iron Sword came from slot 1, so the Wooden Sword it replaced goes there. Slot 0 has
        // been empty since the first drag.
        Assert.Equal((DamageOf("Iron Sword"), "1:1 Wooden Sword, 2:1 Log"), (player.Hub.Damage, Layout(player)));
        Assert.Single(player.Events, "inventoryItemEquip name=Iron Sword");

        // The Log's slot is taken by something that cannot be worn, so the sword goes to the first
        // empty slot instead.
        player.Tap("ChestButton").Drag("WeaponSlot", to: "Log").Kill().Launch();
        Assert.Equal((0, "0:1 Iron Sword, 1:1 Wooden Sword, 2:1 Log"), (player.Hub.RawDamage, Layout(player)));
    }

    [Fact]
    public void AFullChestLeavesWornGearOn()
    {
        // Turf fills the target slot and no other is free, so the sword has nowhere to go.
        using var player = Player.AfterTutorial().Wearing("Iron Sword").WithFullChest().Tap("ChestButton").Drag("WeaponSlot", to: "Turf");

        Assert.Equal((DamageOf("Iron Sword"), true), (player.Hub.Damage, player.Sees("NotificationPopup")));
    }

    [Fact]
    public void EveryPieceOfGearTakesBackExactlyWhatItGave()
    {
        using var player = Player.AfterTutorial();
        // Stats before any gear, compared again once everything is off.
        var bare = Stats();
        foreach (var gear in ItemsUtils.Instance.items.Where(item => item.IsEquipment()))
        {
            var enchanted = new Item(gear, Enchantment.All.Find(enchantment => enchantment.Type == gear.type));
            // Pieces of one type go into the same slot in turn, so each must undo the bonuses of
            // the one it replaces. Single throws unless exactly one slot has the type.
            player.Chest.equipSlots.Single(slot => slot.type == gear.type).Put(enchanted, 1);
        }
        // Without this, gear that gave nothing would also pass.
        Assert.NotEqual(bare, Stats());

        // Restarting the game takes off the last piece in each slot.
        player.Tap("SettingsButton").Tap("RestartButton").Tap("ConfirmButton");
        Assert.Equal(bare, Stats());
        Assert.Null(player.Relaunch().Worn(Kind.Weapon));

        // Reads the int and float properties by reflection, so a new stat of those types is
        // covered without a change here. Adding 0 turns a negative zero into a plain one, which
        // would otherwise print as "-0" and fail the comparison.
        string Stats() => string.Join(' ', typeof(GameController).GetProperties()
            .Where(stat => stat.PropertyType == typeof(int) || stat.PropertyType == typeof(float))
            .Select(stat => Convert.ToSingle(stat.GetValue(player.Hub)) + 0).Append(player.Hub.defaultTapCounter));
    }

    [Fact]
    public void SellingAndWithdrawingTakeOneUnitTogetherWithWhatTheyGive()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(4).WithItems(("Coal", 4)).Wearing("Iron Sword").Tap("ChestButton");
        // The worn sword is sold, then two of the four coal, and one more is withdrawn as a block,
        // leaving 1.
        player.TapItem("WeaponSlot").Tap("SellButton").TapItem("Coal").Tap("SellButton", 2).Tap("WithdrawButton").Kill().Launch();

        var paid = ItemsUtils.Require("Iron Sword").sellPrice + 2 * ItemsUtils.Require("Coal").sellPrice;
        // Coal comes back as a level 4 block, and selling the worn sword must also take away its
        // damage.
        Assert.Equal((paid, 1, 4, 0),
            (UserProgress.Current.Coins, player.Holds("Coal"), Assert.Single(player.Blocks).Level, player.Hub.RawDamage));

        // This withdrawal is refused with a notice, and the coal must stay at 1.
        player.WithBlocks(0, 1, 2, 3, 0).Tap("ChestButton").TapItem("Coal").Tap("WithdrawButton");
        Assert.Equal((1, true), (player.Holds("Coal"), player.Sees("NotificationPopup")));
    }

    // Wherever a list of prizes names one of these, it pays into a balance or the player's level, even with a full chest.
    [Theory]
    [InlineData("Emeralds")]
    [InlineData("Building Blocks")]
    [InlineData("Goods")]
    [InlineData("ExperienceItem")]
    public void PrizesThatStandForABalanceOrExperienceNeverTakeASlot(string name)
    {
        // 32 slots of 64 leave no room, so a prize that needed a slot could not be granted.
        const int Full = 32 * 64, Won = 7;
        using var player = Player.AfterTutorial().WithItems(("Log", Full));
        var village = VillageProgress.Instance;
        // A function and not a value, because it is read before and after the grant.
        int Balance() => name switch
        {
            "Emeralds" => village.Emeralds,
            "Building Blocks" => village.BuildingBlocks,
            "Goods" => village.Goods,
            _ => player.Hub.CurrentExpirience,
        };
        var (before, prize) = (Balance(), ItemsUtils.Require(name));

        Assert.False(Rewards.IsForChest(prize));
        Assert.True(Rewards.Grant(prize, Won));
        // The frame gives a notice of a full chest the chance to appear, and none may.
        Assert.Equal((before + Won, Full, false), (Balance(), player.Holds("Log"), player.Frame().Sees("NotificationPopup")));
    }

    [Fact]
    public void APotionIsUsedUpOnlyWhenItWorksAndItsEffectLasts()
    {
        using var player = Player.AfterTutorial().WithItems(("Sword Potion", 2), ("Armour Potion", 20)).Tap("ChestButton");
        // No sword is worn, so drinking only brings up a notice, which the OK button closes.
        player.TapItem("Sword Potion").Tap("DrinkButton").Tap("OkButton");
        Assert.Equal(2, player.Holds("Sword Potion"));

        // The popup is still open, so the same potion works as soon as a sword is worn. The second
        // one adds to the first.
        player.Wearing("Iron Sword", "Iron Helmet", "Iron Boots").Tap("DrinkButton").TapItem("Sword Potion").Tap("DrinkButton");
        while (!player.Sees("NotificationPopup")) player.TapItem("Armour Potion").Tap("DrinkButton");
        player.Kill().Launch();

        var strength = (int)((PotionSO)ItemsUtils.Require("Sword Potion")).PotionBonuses[0].value;
        Assert.Equal((DamageOf("Iron Sword") + 2 * strength, 0), (player.Hub.Damage, player.Holds("Sword Potion")));
        // Each of the two armour pieces takes 5 potions before the notice ends the loop, so 10 of
        // the 20 are left.
        Assert.Equal((5, 5, 10),
            (player.Worn(Kind.Head)!.potionBonusValue, player.Worn(Kind.Boots)!.potionBonusValue, player.Holds("Armour Potion")));
    }

    [Fact]
    public void CriticalDamageIsRoundedUpButNotByAFloatsCrumb()
    {
        using var player = Player.AfterTutorial();
        // 10 times 1.55 is 15.5, shown as 16.
        Assert.Contains("CRIT DAMAGE: 16\n", ItemDescription.Stats(Sword(1.55f)));
        // The float 1.1 is slightly above 1.1, so in double precision ten times it is about
        // 11.0000002, which a plain ceiling would raise to 12.
        Assert.Contains("CRIT DAMAGE: 11\n", ItemDescription.Stats(Sword(1.1f)));
        // The price line gives every digit, though the sell button shortens a price in the millions.
        var dear = Sword(1.1f);
        dear.sellPrice = 27_000_000;
        Assert.EndsWith("PRICE: 27000000", ItemDescription.Stats(dear));

        // Builds a new item on each call, so changing the price of one does not touch the others.
        static ItemSO Sword(float multiplier) => new()
        {
            name = "",
            itemSprite = null!,
            bonuses = [new() { type = ItemBonus.BonusType.Damage, value = 10 },
                new() { type = ItemBonus.BonusType.CritMultiplier, value = multiplier }],
        };
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    [InlineData("Arabic")]
    public void EveryItemFitsItsPopup(string language)
    {
        using var player = Player.AfterTutorial().Speaking(language).Tap("ChestButton");
        Assert.All(ItemsUtils.Instance.items, item =>
        {
            // Shown directly and not by a tap, so items that never lie in the chest are covered
            // too.
            player.With(() => player.Chest.ShowInformationPopup(new(item), equipped: false));
            // Collects the texts that overflow, so a failure names them. Labels that are not
            // running are left out.
            Assert.Empty(player.Find("ItemPopup").All<Label>().Where(it => it.IsRunning && it.Overflows).Select(it => it.Text));
        });
    }

    /// <summary>
    /// The item's own damage without potions or enchantments. Single throws if the item has no
    /// damage bonus or more than one.
    /// </summary>
    static int DamageOf(string sword) =>
        (int)ItemsUtils.Require(sword).bonuses.Single(bonus => bonus.type == ItemBonus.BonusType.Damage).value;

    /// <summary>
    /// Gives text such as "0:5 Log, 1:3 Coal", skipping empty slots. Worn gear is not listed, as it
    /// sits in other slots.
    /// </summary>
    static string Layout(Player player) => string.Join(", ", player.Chest.slots
        .Where(slot => slot.currentItem is not null).Select(slot => $"{slot.index}:{slot.currentItemAmount} {slot.currentItem!.itemSO}"));
}
