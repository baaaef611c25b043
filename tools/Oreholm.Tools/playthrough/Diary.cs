/*
 * Keeps the record of a run, timed by the player's clock and not the real one. Bot reports chores,
 * interruptions and some milestones as they happen, while Update, called after each round, polls
 * the game for the rest. Playthrough stops on IsComplete or HasStalled, and Targets and
 * PrintSummary read the collected figures at the end.
 */
namespace Oreholm.Tools;

/// <summary>Watches a game, and prints each thing when it is first reached.</summary>
sealed class Diary(Player player)
{
    static readonly TimeSpan Patience = TimeSpan.FromHours(5);

    readonly DateTimeOffset start = player.Time.Now;
    readonly Dictionary<string, TimeSpan> firsts = [];
    readonly Dictionary<string, (int Times, TimeSpan Took)> chores = [];
    readonly Dictionary<string, int> interruptions = [];
    /// <summary>
    /// News is a new block level or a change in the number of unfinished things. Other milestones
    /// don't put off a stall.
    /// </summary>
    TimeSpan lastNews, lastLevelAt;
    int level, left;

    public TimeSpan Played => player.Time.Now - start;
    public (int Level, TimeSpan Took) SlowestLevel { get; private set; }
    public (string Monster, TimeSpan Took) LongestFight { get; private set; } = ("none", TimeSpan.Zero);
    public ulong MostGold { get; private set; }
    public bool IsComplete { get; private set; }
    public bool HasStalled => Played - lastNews > Patience;

    /// <summary>The tasks and the levels of buildings that are still to do.</summary>
    public IEnumerable<string> Unfinished =>
        QuestController.Instance.GetQuests().Where(quest => quest.State != QuestState.Finished).Select(quest => quest.Id)
            .Concat(Bot.Buildings.SelectMany(building => building.Levels).Where(step => !step.IsBuilt).Select(step => step.name));

    public static string Format(TimeSpan time) => $"{(int)time.TotalHours}:{time:mm\\:ss}";

    /// <summary>
    /// Null if it wasn't reached. The text must match what was passed to Note, such as "block 89"
    /// from NoteLevel.
    /// </summary>
    public TimeSpan? When(string milestone) => firsts.TryGetValue(milestone, out var time) ? time : null;

    /// <summary>
    /// TryAdd keeps the first time, so Update can repeat its notes every round. The remark is
    /// printed but isn't part of the key.
    /// </summary>
    public void Note(string milestone, string remark = "")
    {
        if (firsts.TryAdd(milestone, Played)) Console.WriteLine($"{Format(Played),9}  {milestone}{remark}");
    }

    public void NoteFight(MonsterPreset monster, TimeSpan took)
    {
        if (took > LongestFight.Took) LongestFight = (monster.Id, took);
        NoteChore("Fight", took);
    }

    public void NoteChore(string name, TimeSpan took)
    {
        // A new name gives zero times and zero duration, so it needs no case of its own.
        var before = chores.GetValueOrDefault(name);
        chores[name] = (before.Times + 1, before.Took + took);
    }

    public void NoteInterruption(string reason) => interruptions[reason] = interruptions.GetValueOrDefault(reason) + 1;

    /// <summary>
    /// Levels are noted one by one. A jump from 4 to 6 since the last call still records "block 5"
    /// and "block 6", the second with a duration of zero, so no milestone is skipped.
    /// </summary>
    public void Update()
    {
        while (level < MergeController.Instance.MaxOpenLevel) NoteLevel(++level);
        MostGold = Math.Max(MostGold, UserProgress.Current.Coins);
        if (UserProgress.Current.TutorialPassed) Note("first run");
        if (UserProgress.Current.VillageTutorialPassed) Note("village");
        foreach (var button in UserProgress.Current.GetAllUnlockedButtons()) Note(button);
        // OfType drops the empty slots, whose item is null.
        foreach (var worn in player.Chest.equipSlots.Select(slot => slot.currentItem).OfType<Item>())
        {
            Note(worn.itemSO.name);
            if (worn.enchantment is { } charm) Note(charm.Id);
        }
        foreach (var building in Bot.Buildings)
            if (building.CurrentLevel is { } built) Note(built.name);

        // Unfinished walks all tasks and buildings at each enumeration, so it is counted once.
        var count = Unfinished.Count();
        // Must come before IsComplete is set, which relies on the fresh count.
        if (count != left) (left, lastNews) = (count, Played);
        IsComplete = left == 0;
    }

    public void PrintSummary()
    {
        Console.WriteLine();
        foreach (var (name, (times, took)) in chores.OrderByDescending(chore => chore.Value.Took))
            Console.WriteLine($"{Format(took),9}  {name}, {times} times");
        var worn = player.Chest.equipSlots.Select(slot => slot.currentItem).OfType<Item>();
        Console.WriteLine($"worn, with potions: {string.Join(", ", worn.Select(gear => $"{gear.itemSO} +{gear.potionBonusValue}"))}");
        foreach (var (reason, times) in interruptions) Console.WriteLine($"interrupted {times} times: {reason}");
        Console.WriteLine();
    }

    void NoteLevel(int reached)
    {
        // Taken before lastLevelAt is overwritten below, or each level would seem to take no time.
        var (took, progress) = (Played - lastLevelAt, UserProgress.Current);
        if (took > SlowestLevel.Took) SlowestLevel = (reached, took);
        lastNews = lastLevelAt = Played;
        Note($"block {reached}", $" after {took.TotalMinutes:0.0} min: tapped blocks {player.Hub.DefaultBlockLevelBonus}, "
            + $"player level {player.Hub.CurrentExpirienceLevel}, {CounterText.UpdateText(progress.CoinsPerSecond)} gold a second, "
            + $"{progress.Emeralds} emeralds, {progress.BuildingBlocks} building blocks");
    }
}
