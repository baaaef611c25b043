/*
 * Plays the contract board through a simulated player and checks how a contract moves from offer
 * to payment, expiry or replacement. Player calls tap the interface, stop and relaunch the game
 * and move its clock; assertions then read the slots, the chest, the balances and the logged
 * events. Where a test needs a particular contract, Contract and Bring write it as JSON and
 * Holding puts it into the save before launch. Others step through the authored tables, and one
 * draws from the generator directly.
 */
namespace Oreholm.Tests;

public class ContractTests
{
    [Fact]
    public void AContractIsTakenMetReceivedAndWaitedForAcrossRestarts()
    {
        using var player = Player.AfterTutorial().WithUnlocked("ContractsButton");
        Assert.True(player.PageRowTo("ContractsButton").Sees("ContractsButton/Alert"));
        Assert.True(player.OpenContracts().Sees("ComplexContract/Locked"));
        var contract = player.Tap("TakeButton").Contracts.Simple.Contract!;
        Assert.False(player.Sees("ContractsButton/Alert"));

        // One unit beyond the first goal's need is added, so the later check can tell handing over
        // the required count (1 left) from emptying the chest (0 left).
        player.Kill().Wait(minutes: 5).Launch().WithGoalsMet(player.Contracts.Simple).WithItems((contract.ContractGoals[0].Name, 1));
        // A contract that is met never expires.
        player.Kill().Wait(minutes: 600).Launch().OpenContracts().Tap("RewardButton").Kill().Launch();

        Assert.Equal([1, 0], contract.ContractGoals.Select(goal => player.Holds(goal.Name)));
        Assert.Equal((Pays(contract, "Emeralds"), Pays(contract, "Building Blocks")), (Village.Emeralds, Village.BuildingBlocks));
        Assert.True(player.Hub.CurrentExpirienceLevel > 0);
        // The wait is bracketed from both sides: still running after 19 minutes, over once another
        // 61 seconds have passed.
        Assert.True(player.Quit().Wait(minutes: 19).Launch().OpenContracts().Sees("SimpleContract/Waiting"));
        Assert.Equal(2, player.Wait(61).Tap("TakeButton").Contracts.Simple.Contract!.Id);
        Assert.Equal(["contractNew", "contractStarted", "contractFinished 1", "contractNew", "contractStarted"], ContractEvents(player));
    }

    /// <summary>
    /// One zombie is killed before the contract is taken and one after. Reading 1 of 2 after a
    /// restart shows that the first was ignored and the second was saved.
    /// </summary>
    [Fact]
    public void KillsCountAndGoalsAreMarkedOnlyWhileAContractIsTaken()
    {
        using var player = Holding(Contract(ContractState.Available, """{"type":1,"name":"zombie","requiredCount":2}""", Bring("Log", 5)));
        player.WithItems(("Log", 1)).WithKills("zombie").WithMonster();
        Assert.False(player.Sees("TapButton/ContractGoal"));

        player.OpenContracts().Tap("TakeButton").CloseContracts();
        Assert.True(player.Sees("TapButton/ContractGoal"));
        Assert.True(player.BeatMonsters().Tap("ChestButton").Sees("ContractGoal"));
        Assert.Contains("1/<color=white>2</color>", player.Kill().Launch().OpenContracts().Reads("Goals/zombie"));

        // Three kills on top of one would make 4, but the count stops at the required 2, and a
        // monster whose goal is met loses its mark.
        player.WithKills("zombie", 3);
        Assert.Equal((2, false), (player.Contracts.Simple.Contract!.ContractGoals[0].currentCount,
            player.Contracts.IsContractMonster("zombie")));
        Assert.Contains(player.Events, line => line.StartsWith(
            """contractStarted tasks=[{"contractGoalType":"Defeat","monsterName":"zombie","item":null,"count":"2"}, {"""));
    }

    [Fact]
    public void AnExpiredContractComesRoundAgainFromZero()
    {
        using var player = Player.AfterTutorial().WithUnlocked("ContractsButton")
            .With(() => ContractsController.Instance.NextSimpleContract(false));
        player.OpenContracts().Tap("TakeButton").WithKills("zombie");
        player.Time.Now += TimeSpan.FromMinutes(21);
        var slot = player.Frame().Contracts.Simple;
        Assert.Equal((3, ContractState.Available), (slot.Contract!.Id, slot.State));
        Assert.Equal(["contractFinished 0", "contractNew"], ContractEvents(player).TakeLast(2));

        while (slot.Contract.Id != 2) slot.Next();
        // The loop went on from id 3 until the expired contract, id 2, was offered again. Its kill
        // from the first time must not reappear.
        Assert.Equal(0, slot.Contract.ContractGoals[0].currentCount);
    }

    /// <summary>
    /// The stored duration is 1200 seconds, or 20 minutes. Five pass before the logs arrive, then
    /// 90 with the goal met. With one log removed, the tap on the reward button recounts, pays
    /// nothing and puts the contract back in progress. About 15 minutes remain: 20 less 5, the 90
    /// not being charged.
    /// </summary>
    [Fact]
    public void ReceivingCountsAgainAndTheTimeSpentMetIsNotLost()
    {
        using var player = Holding(Contract(ContractState.Available, Bring("Log", 2))).OpenContracts().Tap("TakeButton");
        player.Quit().Wait(minutes: 5).Launch().WithItems(("Log", 2)).Quit().Wait(minutes: 90).Launch().OpenContracts().With(() =>
        {
            CharacterInventoryManager.RemoveItemFromInventory(ItemsUtils.Require("Log"), 1);
            CharacterInventoryManager.Instance.SaveInventory();
        });

        player.Tap("RewardButton");
        Assert.Equal((ContractState.InProgress, 1, 0), (player.Contracts.Simple.State, player.Holds("Log"), player.Holds("Arrow")));
        Assert.InRange(player.Contracts.Simple.TimeLeft.TotalMinutes, 14.5, 15);
    }

    /// <summary>
    /// Besides the logs' own stack, 31 stacks of 64 stone leave no slot for the 3 arrows. Handing
    /// over 2 of 2 logs empties a slot for them; with 3 logs one stays behind, so nothing is paid,
    /// not even the emeralds.
    /// </summary>
    [Theory]
    [InlineData(2, true)] // handing the logs over frees their slot
    [InlineData(3, false)]
    public void AFullChestTakesAndPaysAllOrNothing(int logs, bool paid)
    {
        using var player = Holding(Contract(ContractState.Available, Bring("Log", 2))).WithItems(("Stone", 31 * 64), ("Log", logs));
        player.OpenContracts().Tap("TakeButton").Tap("RewardButton");
        Assert.Equal((!paid, paid ? 0 : logs), (player.Sees("NotificationPopup"), player.Holds("Log")));

        player.Kill().Launch();
        Assert.Equal(paid ? (ContractState.Finished, 0, 3, 9) : (ContractState.Reward, logs, 0, 0),
            (player.Contracts.Simple.State, player.Holds("Log"), player.Holds("Arrow"), Village.Emeralds));
    }

    [Fact]
    public void ASkinShortensTheWaitAndOnlyAWatchedVideoSkipsIt()
    {
        using var player = Player.AfterTutorial().WithContracts().OpenContracts().Tap("ComplexContract/TakeButton");
        var slot = player.Contracts.Complex;
        // At 0.25 the wait comes to one and a half hours, and its first second has begun by the
        // time the label is read.
        player.Contracts.ContractWaitingDelay = 0.25f;
        player.WithGoalsMet(slot).Tap("RewardButton").Frame();
        Assert.Contains("01:29:59", player.Reads("ComplexContract/Waiting"));

        Assert.Equal(ContractState.Finished, player.Tap("ComplexContract/SkipButton").SkipVideo().Wait(1).Contracts.Complex.State);
        Assert.Equal(ContractState.Available,
            player.Wait(5).Tap("ComplexContract/SkipButton").WatchVideo().Frame().Contracts.Complex.State);
        Assert.Contains("showAdsImpression id=SkipComplexContractTime", player.Events);
    }

    [Fact]
    public void AMonetizationContractFollowsAtOnceAndIsMeasuredAgainstTheBalance()
    {
        using var player = Player.AfterTutorial().WithContracts().With(() => ContractsController.Instance.NextComplexContract(false));
        var slot = player.Contracts.Complex;
        player.OpenContracts().Tap("ComplexContract/TakeButton").WithGoalsMet(slot).Tap("RewardButton").Frame();
        Assert.Equal((ContractType.Monetization, ContractState.InProgress), (slot.Contract!.ContractType, slot.State));
        // This contract starts without a tap on the take button, and contractStarted is logged
        // ahead of contractNew, the reverse of an ordinary one.
        Assert.Equal(["contractFinished 1", "contractStarted", "contractNew"], ContractEvents(player).TakeLast(3));

        // The goal is a balance of 500 and stays open to change: 520 meets it, 499 undoes that.
        // Receiving at 520 hands over 500 and pays 1000, which gives the 1020 below.
        Assert.Equal(ContractState.Reward, player.WithBalances(emeralds: 520).WithItems(("Log", 1)).Contracts.Complex.State);
        Assert.Equal(ContractState.InProgress, player.WithBalances(emeralds: 499).Contracts.Complex.State);
        player.WithBalances(emeralds: 520).Tap("RewardButton");
        Assert.Equal(1020, Village.Emeralds);
    }

    /// <summary>
    /// Expected values read as goal&gt;pay. A balance of 300 brings 500&gt;1000, and 301 brings
    /// 1000&gt;2000 even after one expiry. An offer still comes at 3200 but not at 3201, and two
    /// expiries stop it even at a balance of zero.
    /// </summary>
    [Theory]
    [InlineData(300, 0, "500>1000")]
    [InlineData(301, 1, "1000>2000")]
    [InlineData(3200, 0, "4000>8000")]
    [InlineData(3201, 0, "passed over")]
    [InlineData(0, 2, "passed over")]
    public void AMonetizationOfferDependsOnTheBalanceAndItsExpiries(int emeralds, int expiries, string expected)
    {
        using var player = Player.AfterTutorial().WithContracts().WithBalances(emeralds: emeralds);
        var slot = player.Contracts.Complex;
        // Each round winds the slot to id 2, the contract before the offer. Rounds before the last
        // let the offer lapse; the last leaves it standing to be read.
        for (var round = 0; round <= expiries; round++)
        {
            while (slot.Contract!.Id != 2) slot.Next();
            slot.Next();
            if (round < expiries) player.Time.Now += TimeSpan.FromHours(5);
            player.Frame();
        }
        var offer = slot.Contract!;
        Assert.Equal(expected, offer.Id == 3 ? $"{offer.ContractGoals[0].count}>{Pays(offer, "Emeralds")}" : "passed over");
    }

    [Fact]
    public void EveryAuthoredContractCanBeReceivedAndGeneratedOnesFollow()
    {
        using var player = Player.AfterTutorial().WithContracts().OpenContracts();
        foreach (var slot in (ContractSlot[])[player.Contracts.Simple, player.Contracts.Complex])
        {
            var received = 0;
            for (; slot.Contract!.Id != ContractPreset.GeneratedId; received++)
            {
                player.With(slot.Take).WithGoalsMet(slot).Picture(0.05f).Dispose();
                // Emeralds go back to zero so that pay from earlier contracts cannot lift the
                // balance to where the monetization offer is passed over.
                player.With(slot.Receive).WithBalances(emeralds: 0).With(player.Contracts.SkipWaitingTime).Frame();
                Assert.True(received < 100);
            }
            Assert.Equal(Tables.Load<ContractsCollection>(slot.Rules.collection).objects.Count, received);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThousandsOfGeneratedContractsKeepTheRules(bool complex)
    {
        using var player = Player.AfterTutorial();
        var (rules, titles) = (ContractRules.Current, new HashSet<string>());
        var slot = complex ? rules.complex : rules.simple;
        var generator = new ContractGenerator(slot);
        // Lookups allow one key to have several costs. A key that is in no table yields no cost,
        // which makes the split below fail.
        var goalCosts = Tables.Objects<GoalDefeatPreset>("Contracts/GoalsDefeatCollection")
            .Concat<IDrawable>(Tables.Objects<GoalBringPreset>("Contracts/GoalsBringCollection"))
                .ToLookup(preset => preset.Key, preset => preset.Points);
        var rewardCosts = Tables.Objects<RewardPreset>("Contracts/RewardCollection")
            .ToLookup(preset => RewardKey(preset.RewardCategory, preset.Item.name, preset.Amount), preset => preset.Cost);
        for (var i = 0; i < 3000; i++)
        {
            var contract = generator.Next(null, reusable: true);
            var (goals, rewards) = (contract.ContractGoals, contract.Reward);
            titles.Add(Locale.Translate(contract.TitleLocalizationKey));
            Assert.Equal((-1, slot.type, slot.timeToFinish, ContractState.Available, null),
                (contract.Id, contract.ContractType, contract.TimeToFinish, contract.ContractState, contract.Problem));
            Assert.Matches(@"^Contract\.Cycle(Easy|Hard)Title([1-9]|10)$", contract.TitleLocalizationKey);
            Assert.All(goals, goal => Assert.Equal((1, 0), (goal.count, goal.currentCount)));
            Assert.True(complex ? goals.TrueForAll(goal => goal.IsDefeat == goals[0].IsDefeat) : goals[0].IsDefeat);
            Assert.Equal(goals.OrderByDescending(goal => goal.IsDefeat), goals);
            // One comparison checks two rules: a repeated category would shorten the expected
            // list, and a wrong order would rearrange it.
            Assert.Equal(rewards.DistinctBy(reward => reward.category).OrderByDescending(reward => reward.count), rewards);
            Assert.DoesNotContain(rewards, reward => reward.category == RewardCategory.Experience);

            // Goals and rewards split the same budget, each by a row of its own table, and each part is drawn at its cost.
            var table = complex && goals[0].IsDefeat ? rules.goalsMonstersPoints : rules.goalsBringPoints;
            var parts = rewards.Select(reward => rewardCosts[RewardKey(reward.category, reward.item.name, reward.count)]);
            // Experience is held outside the reward list; without this the reward row would be one
            // part short.
            if (contract.Experience > 0) parts = parts.Append(rewardCosts[RewardKey(RewardCategory.Experience, "", contract.Experience)]);
            // One budget must explain both sides. Splits accepts any order: with possible costs
            // {2} and {1, 3}, the row [1, 2] fits through the choice 2, 1. Complex goals are
            // stricter and must follow the row reversed, position by position; the length check is
            // needed there because Zip stops at the shorter side.
            Assert.Contains(slot.points, budget => rules.rewardPoints[budget].Any(row => Splits(row, [.. parts]))
                && table[budget].Any(row => complex
                    ? row.Length == goals.Count && row.Reverse().Zip(goals).All(part => goalCosts[part.Second.Name].Contains(part.First))
                    : Splits(row, [.. goals.Select(goal => goalCosts[goal.Name])])));
        }
        Assert.Equal(slot.titles, titles.Count);
    }

    /// <summary>
    /// The contract holds experience as a bare number with no item, so the item name is left out of
    /// that key on both sides.
    /// </summary>
    static string RewardKey(RewardCategory category, string item, int amount) =>
        category == RewardCategory.Experience ? $"{category} {amount}" : $"{category} {item} {amount}";

    /// <summary>Whether the parts, each of one of its possible costs, make up the row in some order.</summary>
    static bool Splits(int[] row, IReadOnlyList<IEnumerable<int>> parts) => parts.Count == row.Length && parts
        .Aggregate(new[] { Enumerable.Empty<int>() }.AsEnumerable(), (sums, costs) => sums.SelectMany(sum => costs.Select(sum.Append)))
        .Any(choice => choice.Order().SequenceEqual(row.Order()));

    /// <summary>
    /// Type 1 names a monster, type 0 an item. The replacement follows the stored id, so 3 gives 4,
    /// while the generated id -1 leads to 1.
    /// </summary>
    [Theory]
    [InlineData(-1, """{"type":1,"name":"gone","requiredCount":1}""", 1)]
    [InlineData(-1, """{"type":0,"name":"gone","requiredCount":1}""", 1)]
    [InlineData(3, """{"type":0,"name":"gone","requiredCount":1}""", 4)]
    public void AStoredContractThatNamesSomethingGoneIsReplaced(int id, string goal, int next)
    {
        using var player = Holding(Contract(ContractState.InProgress, goal).Replace("\"id\":-1", $"\"id\":{id}"));
        Assert.Equal((next, ContractState.Available), (player.Contracts.Simple.Contract!.Id, player.Contracts.Simple.State));
        Assert.Equal("contractNew", ContractEvents(player).Last());
    }

    static VillageProgress Village => VillageProgress.Instance;

    static int Pays(ContractPreset contract, string item) => contract.Reward.Single(reward => reward.item.name == item).count;

    /// <summary>
    /// Events without a result have a null value there, and Trim removes the space left behind:
    /// contractNew stays bare, while an expiry reads contractFinished 0.
    /// </summary>
    static IEnumerable<string> ContractEvents(Player player) => player.Journal.Entries.Where(entry => entry.Name.StartsWith("contract"))
        .Select(entry => $"{entry.Name} {entry.Parameters.FirstOrDefault(pair => pair.Name == "result").Value}".Trim());

    static string Bring(string item, int count) => $$"""{"type":0,"name":"{{item}}","requiredCount":{{count}}}""";

    /// <summary>A stored simple contract that pays 3 arrows and 9 emeralds.</summary>
    static string Contract(ContractState state, params string[] goals) => $$"""
        {"id":-1,"title":"Contract.CycleEasyTitle1","duration":1200,"state":{{(int)state}},"goals":[{{string.Join(',', goals)}}],
         "rewards":[{"category":6,"item":"Emeralds","count":9},{"category":3,"item":"Arrow","count":3}]}
        """;

    /// <summary>
    /// The value goes in between Quit and Launch, because the game reads its stored contract while
    /// launching.
    /// </summary>
    static Player Holding(string contract)
    {
        var player = Player.AfterTutorial().WithUnlocked("ContractsButton").Quit();
        player.Save.Values["ContractsProgress"] = $$"""{"simpleContract":{{contract}}}""";
        return player.Launch();
    }
}
