/*
 * Covers the scrolling row of building buttons on the field: paging with the arrows, the hint on a
 * locked button, and the ways a button gets unlocked. Positions are compared with the slot where
 * the first button stands at the start, so the button found in that slot tells how far the row has
 * moved. Unlocking is tried both by direct activation and by finishing a building, followed by a
 * kill and launch to see that it was saved.
 */
namespace Oreholm.Tests;

public class ButtonRowTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void EachClickPagesOneButtonAndAnArrowThatCantMoveFurtherIsLockedAndStill(string language)
    {
        using var player = Player.AfterTutorial().Speaking(language);
        var first = player.Find("WorkbenchButton").WorldPosition;
        // Taps at the arrow's position whether or not it is locked, then looks after a tenth of a
        // second, when a row that had wrongly begun to move would be out of place.
        Vector2 After(string arrow, string button) =>
            player.TapAt(player.Find(arrow).WorldPosition).Wait(0.1).Find(button).WorldPosition;

        Assert.False(player.CanTap("LeftArrowButton"));
        Assert.Equal(first, After("LeftArrowButton", "WorkbenchButton"));
        // The second click comes while the row is still moving.
        Assert.Equal(first, player.Tap("RightArrowButton", 2).Wait(1).Find("OvenButton").WorldPosition);
        Assert.False(player.CanTap("WorkbenchButton"));
        Assert.True(player.CanTap("LeftArrowButton"));

        player.PageRowTo("ContractsButton");
        Assert.Equal(first, player.Find("MineButton").WorldPosition);
        Assert.False(player.CanTap("RightArrowButton"));
        Assert.Equal(first, After("RightArrowButton", "MineButton"));

        // The reset comes right after a click to the left, so it has to win over a movement that
        // has just begun.
        player.Tap("LeftArrowButton").With(ButtonsScrollController.Instance.Reset).Wait(1);
        Assert.Equal(first, player.Find("WorkbenchButton").WorldPosition);
        Assert.Equal((false, true), (player.CanTap("LeftArrowButton"), player.CanTap("RightArrowButton")));
    }

    [Fact]
    public void ALockedButtonExplainsItselfAndOnceUnlockedStaysSoUntilARestart()
    {
        using var player = Player.AfterTutorial();
        var mine = player.Find("MineButton");
        Assert.True(player.TapAt(mine.WorldPosition).Sees("MineButton/UnlockHint"));
        Assert.False(player.Wait(3.1).Sees("UnlockHint") || player.CanTap(mine));

        // A second tap while it shows doesn't keep it longer.
        player.TapAt(mine.WorldPosition).Wait(2).TapAt(mine.WorldPosition).Wait(1.1);
        // This is 3.1 seconds after the first tap but only 1.1 after the second, so a hint whose
        // time had been restarted would still show.
        Assert.False(player.Sees("UnlockHint"));

        player.With(() => mine.Require<ButtonBuildingActivator>().Activate("MineButton"));
        Assert.True(player.Kill().Launch().CanTap("MineButton"));
        // Unlocking outlives a kill but not a restart of the progress, which locks the button
        // again.
        Assert.False(player.With(RestartButton.OnClick).CanTap("MineButton"));
    }

    [Fact]
    public void ABuildingFinishedWhileTheFieldIsOpenUnlocksItsButtonThereAndThen()
    {
        using var player = Player.AfterTutorial();
        var unlocked = new List<string>();
        UserProgress.ButtonNameUnlocked.Add(unlocked.Add);
        var level = VillageProgress.Instance.buildings.First(level => level.unlocks == "MineButton");

        player.With(() => level.SetIsBuilt(true)).PageRowTo("MineButton");
        // Comparing the whole list also proves that the unlock was announced just once.
        Assert.Equal(["MineButton"], unlocked);
        Assert.True(player.CanTap("MineButton"));
        Assert.True(player.Kill().Launch().PageRowTo("MineButton").CanTap("MineButton"));
    }
}
