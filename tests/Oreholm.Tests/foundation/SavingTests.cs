/*
 * Runs a simulated player through play, quitting, killing and launching again, then compares the
 * stored text with the game that comes back. The store is a map from record name to JSON text in
 * player.Save.Values, which tests read, damage or make unwritable. Tests that alter stored text do
 * so after Quit and before the next launch, so the edit is what the game loads. The game's own
 * state is reached through statics such as UserProgress.Current, so those reads belong to
 * whichever game was launched last.
 */
using System.Text.Json.Nodes;

namespace Oreholm.Tests;

public class SavingTests
{
    [Fact]
    public void TheRecordsKeepTheirStoredForm()
    {
        // One block and one stack are enough to show both a filled and an empty entry in the two
        // records parsed below.
        using var player = Player.AfterTutorial().WithBlocks(3).WithItems(("Coal", 2)).Quit();
        var (progress, field) = (JsonNode.Parse(player.Save.Values["UserProgress"])!, JsonNode.Parse(player.Save.Values["MergeField"])!);

        // The names are joined in their stored order, so renaming, adding, dropping or reordering
        // a member of the record fails here.
        Assert.Equal(
            "coins emeralds goods buildingBlocks coinsPerSecond seenRewarded tutorialPassed villageTutorialPassed "
            + "cltblVillageTutorialPassed storeTutorialPassed valuablePurchase activeSale lastUnfinishedSale meltedItem brewedItem "
            + "seenItems purchasedItems expiredSales unlockedButtons inventoryItems mysteryChests monsters buildings "
            + "collectibleBuildings equipItems currentGameId currentThemeId "
            + "presetLevel presetBrickType",
            string.Join(' ', progress.AsObject().Select(member => member.Key)));
        Assert.Equal(
            """[{"item":"Coal","slot":0,"value":2,"enchantId":"","potionId":"","potionValue":0}]""",
            progress["inventoryItems"]!.ToJsonString());
        // The level 3 block lands in cell 11. A cell without a block is still stored, with -1 in
        // its three members, as cell 0 shows.
        Assert.Equal("""{"level":3,"open":0,"type":0}""", field["bricks"]![11]!.ToJsonString());
        Assert.Equal("""{"level":-1,"open":-1,"type":-1}""", field["bricks"]![0]!.ToJsonString());
        // Date, hour and minute are fixed, and only the seconds may differ with the time played.
        Assert.Matches(@"^03/04/2030 12:00:\d\d$", (string)field["lastExitTime"]!);
    }

    [Fact]
    public void ADevelopmentBuildLogsEachRecordAsItIsRead()
    {
        using var player = Player.AfterTutorial().Quit();
        var records = (string[])["UserProgress", "Version", "FeaturesState", "ContractsProgress", "OffersState", "SkinsProgress"];
        // A record that was not stored is expected to be logged as an empty object, "{}".
        var stored = records.ToDictionary(key => key, key => player.Save.Values.GetValueOrDefault(key, "{}"));

        // The second player is given the first one's store, so it reads exactly the text captured
        // above.
        using var developer = new Player { Save = player.Save, IsDevBuild = true }.Launch();
        Assert.All(records, key => Assert.Contains($"{key} : {stored[key]}", developer.Logger.Lines));
    }

    /// <summary>
    /// Three ways to be unreadable: text cut off midway, valid JSON that holds no object, and a
    /// member of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{\"bricks\": [")]
    [InlineData("null")]
    [InlineData("{\"score\": \"many\"}")]
    public void AnUnreadableRecordIsKeptAsideAndTheOthersAreUntouched(string text)
    {
        using var player = Player.AfterTutorial().WithBalances(gold: 77).Quit();
        // Swapped in after the quit, so the running game cannot write over it.
        player.Save.Values["MergeField"] = text;

        Assert.Equal(Translated("Save.RecordLost"), player.Launch().Reads("NotificationPopup/Body"));
        Assert.Equal(77UL, UserProgress.Current.Coins);
        // The damaged text must survive unchanged under a numbered key, even after the game has
        // saved again on quitting.
        Assert.Equal(text, player.Quit().Save.Values["MergeField.unreadable.1"]);
    }

    [Theory]
    [InlineData("UserProgress")]
    [InlineData("Quests")]
    [InlineData("ContractsProgress")]
    [InlineData("OffersState")]
    [InlineData("SkinsProgress")]
    [InlineData("FeaturesState")]
    [InlineData("Version")]
    public void LosingAnotherRecordLeavesTheFieldAsItWas(string key)
    {
        using var player = Player.AfterTutorial().WithLevel(3).WithBlocks(5, 7).Quit();
        player.Save.Values[key] = "{ torn";

        Assert.True(player.Launch().Wait(1).Sees("NotificationPopup"));
        // The second launch reads what was saved after the loss, so a field damaged by that save
        // would show up here.
        player.Relaunch();
        Assert.Equal((3, 2), (player.Hub.CurrentExpirienceLevel, player.Blocks.Count));
        Assert.Equal("{ torn", player.Save.Values[key + ".unreadable.1"]);
    }

    [Fact]
    public void StoredThingsThatDoNotExistAreSkipped()
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2).WithItems(("Coal", 2), ("Log", 3), ("Sand", 4)).Quit();
        var saved = player.Save.Values;
        // After the quit, Coal is in slot 0, Log in slot 1 and Sand in slot 2. Coal gets a name no
        // item has and Log a slot the chest lacks, while Sand stays valid and must be the only
        // stack to load.
        saved["UserProgress"] = saved["UserProgress"].Replace("\"Coal\"", "\"Unobtainium\"").Replace("\"slot\":1", "\"slot\":99");
        saved["MergeField"] = saved["MergeField"].Replace("\"level\":2", "\"level\":999");

        // The block with level 999 is dropped, and the level 1 block beside it must remain alone.
        Assert.Equal(1, Assert.Single(player.Launch().Blocks).Level);
        Assert.Equal((0, 0, 4), (player.Holds("Coal"), player.Holds("Log"), player.Holds("Sand")));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsShownOnceAndTriedAgain()
    {
        using var player = Player.AfterTutorial();
        player.Save.IsFull = true;

        // The new balance gives the game something to write, and the failure must be on screen one
        // frame later.
        Assert.Equal(Translated("Save.CannotWrite"), player.WithBalances(gold: 5).Frame().Reads("NotificationPopup/Body"));
        // The store is still full during these ten seconds, yet the dismissed notice must not
        // return.
        Assert.False(player.Tap("OkButton").Wait(10).Sees("NotificationPopup"));

        player.Save.IsFull = false;
        // The balance is not touched again once there is room, so the 5 coins come back only if
        // the failed save is retried within these four seconds.
        player.Wait(4).Kill().Launch();
        Assert.Equal(5UL, UserProgress.Current.Coins);
    }

    // The notice comes up under the pointer in mid-drag. The drop still lands where it was aimed; the next tap meets the notice.
    [Theory]
    [InlineData("field", true, "2 | 0:3 Coal")] // onto an equal block: they merge
    [InlineData("chest", false, "1 | 0:3 Coal, 1:1 Log")] // onto the chest: it is stored
    [InlineData("slot", true, "1 1 | 5:3 Coal")] // a stack in the open chest, onto an empty slot
    [InlineData("slot", false, "1 1 | 5:3 Coal")]
    public void ANoticeOfTheSaveInMidDragLetsTheDragEnd(string dragged, bool locked, string expected)
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 1).WithItems(("Coal", 3));
        // Stacks can be pressed only while the chest is open.
        if (dragged == "slot") player.Tap("ChestButton");
        var (from, to) = dragged switch
        {
            "field" => (player.Blocks[0].Node, player.Blocks[1].Node),
            "chest" => (player.Blocks[0].Node, player.Find("ChestButton")),
            _ => (player.Slot("Coal").Node, player.Slot("ChestSlot5").Node),
        };
        // Twice the threshold makes the press count as a drag before the notice arrives.
        player.PressAt(from.WorldRect.Center).MoveTo(from.WorldRect.Center + new Vector2(InputSystem.DragThreshold * 2, 0));

        (player.Save.IsLocked, player.Save.IsFull) = (locked, !locked);
        // A changed balance calls for a save, which fails because the store is locked or full and
        // so brings up the notice.
        player.WithBalances(gold: 5).WaitUntil(() => player.Sees("NotificationPopup"), mostSeconds: 5);
        player.MoveTo(to.WorldRect.Center).Release();

        // Gives text such as "0:3 Coal": slot index, amount and item, with empty slots left out.
        var chest = player.Chest.slots.Where(slot => slot.currentItem is not null)
            .Select(slot => $"{slot.index}:{slot.currentItemAmount} {slot.currentItem!.itemSO}");
        Assert.Equal(expected, $"{string.Join(' ', player.Blocks.Select(block => block.Level))} | {string.Join(", ", chest)}");
        Assert.Equal(Translated(locked ? "Save.Locked" : "Save.CannotWrite"), player.Reads("NotificationPopup/Body"));
        // The finished drag must not keep holding the pointer, or the notice could not be
        // dismissed.
        Assert.True(player.CanTap("NotificationPopup/OkButton"));
    }

    [Fact]
    public void AKillLosesAtMostAFewSecondsOfIdleGold()
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2, 3, 4, 5, 6).Wait(20);
        // Taken without any action that would force a save, so this amount may not be stored yet.
        var aMomentAgo = UserProgress.Current.Coins;
        // One second more than the interval makes sure a write falls due before the kill. Gold
        // earned after that write may be lost, hence the comparison with the earlier amount.
        player.Wait(StoredSettings.IdleCommitInterval + 1).Kill().Launch();
        Assert.True(aMomentAgo > 0 && UserProgress.Current.Coins >= aMomentAgo);
    }

    [Fact]
    public void IdleGoldIsWrittenSeldomAndAnActionStillAtTheEndOfItsFrame()
    {
        using var player = Player.AfterTutorial().WithBlocks(1, 2, 3, 4, 5, 6).Wait(20);
        var (writes, last) = (0, player.Save.Values["UserProgress"]);
        // 600 steps of 0.1 seconds make one minute.
        for (var tenths = 0; tenths < 600; tenths++)
        {
            // A write is noticed by its changed text, so one that stores identical text is not
            // counted.
            if (player.Wait(0.1).Save.Values["UserProgress"] is var now && now != last) (writes, last) = (writes + 1, now);
        }
        // At least one write must happen. The extra one allows for an interval that had already
        // begun when counting started.
        Assert.InRange(writes, 1, 60 / StoredSettings.IdleCommitInterval + 1);

        // Half an interval leaves gold earned but not yet due for writing, so the equality below
        // holds only if the tap itself triggers a save.
        player.Wait(StoredSettings.IdleCommitInterval / 2).Tap("SettingsButton");
        Assert.Equal(UserProgress.Current.Coins, (ulong)JsonNode.Parse(player.Save.Values["UserProgress"])!["coins"]!);
    }

    [Fact]
    public void TheSettingsLastAndTheFirstLanguageIsTheSystems()
    {
        // Not launched yet, because the system's language has to be set before the first launch.
        using var player = new Player().PastTutorials();
        player.Device.LanguageCode = "ru";
        Assert.Equal("СУНДУК", player.Launch().Reads("ChestButton/Content"));

        // The kill follows the last tap directly, so the choices must already be stored by then.
        player.Tap("SettingsButton").Tap("SfxButton").Tap("ThemeButton").Tap("Arabic").Kill().Launch();

        Assert.Equal(("Arabic", "DarkTheme"), (Locale.Current.Name, ThemeController.Instance.CurrentTheme.name));
        // Only the effects were switched off, so the music must keep its full volume.
        Assert.Equal((0, 1), (player.App.Mixer.VolumeOf(AudioGroup.Effects), player.App.Mixer.VolumeOf(AudioGroup.Music)));
        Assert.Contains("settingsSoundChange state=off", player.Events);
    }

    /// <summary>
    /// The cut keeps one decimal: 1099 is 1.099 thousand and gives "1,0k", where rounding would
    /// give "1,1k". Likewise 999,999 stays below a thousand k, and the largest ulong, about 18.4
    /// times 10 to the 18th, still has a suffix.
    /// </summary>
    [Theory]
    [InlineData(999UL, "999")]
    [InlineData(1099UL, "1,0k")]
    [InlineData(999_999UL, "999,9k")]
    [InlineData(1_999_999_999UL, "1,9b")]
    [InlineData(ulong.MaxValue, "18,4Q")]
    public void LargeNumbersAreCutShortAndNeverRounded(ulong value, string text) => Assert.Equal(text, CounterText.UpdateText(value));

    /// <summary>
    /// Reads the first language's text, so it matches the screen only while the game runs in that
    /// language.
    /// </summary>
    static string Translated(string term) => Player.Assets.Texts.Languages[0].Terms[term];
}
