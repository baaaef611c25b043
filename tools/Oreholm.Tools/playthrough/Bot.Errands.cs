/*
 * Runs the bot's short trips to the task, contract, mine and booster controls. Each method checks
 * that a button is there or can be tapped before using optional ones, so a visit with nothing to
 * collect does no harm to the run.
 */
namespace Oreholm.Tools;

// Tasks, contracts, the mine and the boosters.
sealed partial class Bot
{
    const int FirstBoostedLevel = 7;

    static readonly string[] Boosters = ["MineBooster", "GoldBooster", "AttackBooster"];

    int boosts;

    static bool IsUnpaid(Quest quest) => quest is { State: QuestState.Finished, RewardAvailable: true };

    void CollectTasks()
    {
        // Several finished tasks may share a panel, so each panel is opened once. The list is
        // fixed before collecting changes the quests.
        foreach (var panel in QuestController.Instance.GetQuests().Where(IsUnpaid).Select(quest => quest.questPanel).Distinct().ToList())
        {
            player.OpenTasks(panel);
            while (player.Sees("TasksPopup/RewardButton")) player.Tap("TasksPopup/RewardButton");
            player.CloseTasks();
        }
    }

    void SeeToContracts()
    {
        player.OpenContracts();
        foreach (var card in new[] { "SimpleContract", "ComplexContract" })
            foreach (var button in new[] { "RewardButton", "TakeButton" })
                if (player.CanTap($"{card}/{button}")) player.Tap($"{card}/{button}");
    }

    void Blast()
    {
        player.TapInRow("MineButton");
        if (player.CanTap("GetTNTButton")) player.Tap("GetTNTButton");
        // Each cell is tapped at most once, and a gift is taken before the next cell.
        for (var cell = 0; cell < MinePanel.Cells && MineController.Instance.TNTCount > 0 && Chest.HasFreeSpace(2); cell++)
            if (player.Tap($"MineCell{cell}").Sees("MineGiftPopup")) player.Tap("MineGiftPopup/TakeButton");
    }

    /// <summary>
    /// The counter goes round the list: 0 mine, 1 gold, 2 attack, 3 mine again.
    /// </summary>
    void Boost() => player.StartBooster(Boosters[boosts++ % Boosters.Length]);
}
