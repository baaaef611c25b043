/*
 * Judges a run by its diary and prints the verdicts, which Playthrough turns into the exit code.
 * Besides the timed targets, a stall, gold at the limit of its type or a free pack taken makes the
 * run fail.
 */
using static System.TimeSpan;

namespace Oreholm.Tools;

/// <summary>The pace that the tables are tuned for.</summary>
static class Targets
{
    /// <summary>
    /// The names must equal those given to Diary.Note, or the milestone counts as not reached.
    /// </summary>
    static readonly (string Milestone, TimeSpan Earliest, TimeSpan Latest)[] Milestones =
    [
        ("village", Zero, FromMinutes(10)),
        ("OvenButton", Zero, FromMinutes(30)),
        ("BrewingStandButton", Zero, FromHours(4)),
        ("EnchantingButton", Zero, FromHours(4)),
        ("ContractsButton", Zero, FromHours(4)),
        ("block 89", FromHours(20), FromHours(60)),
    ];

    static readonly TimeSpan LongestLevel = FromHours(2), LongestFight = FromMinutes(1);

    /// <summary>Prints a line for each target. One that a short run hasn't come to yet is left out.</summary>
    public static bool Check(Diary diary)
    {
        var allMet = true;
        foreach (var (milestone, earliest, latest) in Milestones)
        {
            var reached = diary.When(milestone);
            // After 3 hours without the brewing stand nothing is printed. After 5 hours it is past
            // its 4 and reported as missed.
            if (reached is not null || diary.Played > latest) Report(milestone, reached, earliest, latest);
        }
        Report($"slowest level ({diary.SlowestLevel.Level})", diary.SlowestLevel.Took, Zero, LongestLevel);
        Report($"longest fight ({diary.LongestFight.Monster})", diary.LongestFight.Took, Zero, LongestFight);
        if (diary.IsComplete) Console.WriteLine($"ok      every task finished and every building built, {Diary.Format(diary.Played)}");
        if (diary.HasStalled) Console.WriteLine($"STALLED with these left: {string.Join(", ", diary.Unfinished.Take(20))}");
        // Gold is a ulong, so a maximum equal to ulong.MaxValue means that the counter was full.
        var goldFits = diary.MostGold < ulong.MaxValue;
        Console.WriteLine($"{(goldFits ? "ok" : "MISSED"),-8}most gold held: {diary.MostGold / (double)ulong.MaxValue:P2} of what fits");
        var packs = UserProgress.Current.GetAllPurchasedItems().FindAll(id => PremiumShopUtils.Find(id) is { IsFree: true });
        if (packs.Count > 0) Console.WriteLine($"CHEATED by taking {string.Join(", ", packs)}");
        return allMet && goldFits && !diary.HasStalled && packs.Count == 0;

        void Report(string what, TimeSpan? took, TimeSpan earliest, TimeSpan latest)
        {
            // Comparing with null gives false, so a milestone that wasn't reached is missed.
            var met = took >= earliest && took <= latest;
            // One miss keeps this false, whatever later targets give.
            allMet &= met;
            Console.WriteLine($"{(met ? "ok" : "MISSED"),-8}{what,-32}{(took is { } time ? Diary.Format(time) : "never"),9}"
                + $"   target {Diary.Format(earliest)} to {Diary.Format(latest)}");
        }
    }
}
