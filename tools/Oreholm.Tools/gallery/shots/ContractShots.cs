/*
 * Pictures the task lists and the contracts in their various states. Seasoned prepares a player
 * for the task shots, Authored steps to chosen contracts, and Received plays a simple contract
 * through to its payout. Some shots quit, let minutes pass and launch again, to show what time
 * away brings.
 */
namespace Oreholm.Tools;

sealed class ContractShots : IShots
{
    /// <summary>
    /// The remote value of tasks-double is set in Begin because Reach runs only after the launch.
    /// The same tap on Plank's reward is pictured 2.1 seconds later in tasks-craft, from a wait of
    /// 1.5 and the default settle of 0.6.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("tasks-toast", player =>
            player.WithBlocks(1, 2).With(() => player.Hub.AddItemToInventory(new(ItemsUtils.Require("Plank")), 1))),
        new("tasks-craft", player => Seasoned(player).OpenTasks(QuestPanel.Craft).Tap("Plank/RewardButton").Wait(1.5)),
        new("tasks-payout", player => Seasoned(player).OpenTasks(QuestPanel.Progress).Tap("Block3/RewardButton")) { Settle = 0.35 },
        new("tasks-blocks", player => Seasoned(player).TakeTaskRewards().OpenTasks(QuestPanel.Progress)),
        new("tasks-monsters", player => Seasoned(player).WithKills("zombie", 4).OpenTasks(QuestPanel.Monsters)),
        new("tasks-late", player => player.WithBlockLevel(80).OpenTasks(QuestPanel.Craft).Tap("BrewingStandButton/Slot")),
        new("tasks-hint-craft", player => Seasoned(player).OpenTasks(QuestPanel.Craft).Tap("Wooden Pickaxe/HintButton")),
        new("tasks-hint-furnace", player => Seasoned(player).OpenTasks(QuestPanel.Craft).Tap("Iron Ingot/HintButton")),
        new("tasks-double", player => Seasoned(player).OpenTasks(QuestPanel.Craft).Tap("Plank/RewardButton"))
        {
            Begin = () => new Player().PastTutorials().WithRemote(("task_x2_block", 0)),
        },
        new("tasks-daily-gift", player =>
            player.WithDailyGifts().Quit().Wait(minutes: 24 * 60).Launch().WithDailyGifts().Tap("DailyGiftButton")),

        new("contracts-first", player => player.WithUnlocked("ContractsButton").WithItems(("Plank", 3)).OpenContracts()),
        new("contracts-longest", player => Authored(player, simple: 6, complex: 6).WithItems(("Hay", 3), ("Glass", 1), ("Bottle", 2))
            .OpenContracts().Tap("TakeButton", 2).WithKills("zombie").WithKills("slug").Quit().Wait(minutes: 7).Launch().OpenContracts()),
        new("contracts-met", player => Authored(player, simple: 2, complex: 3).WithBalances(emeralds: 340)
            .OpenContracts().Tap("TakeButton").WithGoalsMet(player.Contracts.Simple)),
        new("contracts-payout", player => Received(player.WithContracts())),
        new("contracts-waiting", player => Received(Authored(player, simple: 1, complex: 8)).Wait(3)),
        new("contracts-generated", player => player.WithContracts().With(() =>
        {
            player.Contracts.NextSimpleContract(isReusable: true);
            // Draws at least once, and goes on until a contract has five rewards and exactly six
            // goals, the first of them a defeat. The shot therefore relies on the generator being
            // able to produce that combination.
            do player.Contracts.NextComplexContract(isReusable: true);
            while (player.Contracts.Complex.Contract is not { Reward.Count: 5, ContractGoals: [{ IsDefeat: true }, _, _, _, _, _] });
        }).OpenContracts()),
        new("contracts-marks", player => Authored(player, simple: 4, complex: 1).OpenContracts().Tap("TakeButton", 2).CloseContracts()
            .WithMonster("skeleton")),
    ];

    /// <summary>
    /// The shots tap the reward buttons of Plank and Block3, so this state has to keep both rewards
    /// ready to take.
    /// </summary>
    static Player Seasoned(Player player) => player.WithLevel(6).WithBlocks(6, 4).WithItems(("Plank", 2), ("Stick", 1));

    /// <summary>
    /// Steps each kind forward until its current contract has the given id, and does nothing if it
    /// is there already. The loops stop on equality alone, so the id must still lie ahead in the
    /// sequence.
    /// </summary>
    static Player Authored(Player player, int simple, int complex) => player.WithContracts().With(() =>
    {
        while (player.Contracts.Simple.Contract!.Id != simple) player.Contracts.NextSimpleContract(isReusable: false);
        while (player.Contracts.Complex.Contract!.Id != complex) player.Contracts.NextComplexContract(isReusable: false);
    });

    /// <summary>
    /// The contract is taken before its goals are met, and its reward button is tapped last, so the
    /// picture falls in or after the payout.
    /// </summary>
    static Player Received(Player player) =>
        player.OpenContracts().Tap("SimpleContract/TakeButton").WithGoalsMet(player.Contracts.Simple).Tap("SimpleContract/RewardButton");
}
