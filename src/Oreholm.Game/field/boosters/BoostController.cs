/*
 * Runs three timed boosters, for income, damage and blocks, by wiring one Booster to a timer in
 * MergeController, a signal and a stat refresh in GameController. A button click asks for a
 * rewarded ad, whose completion extends the timer and switches the booster on. Each update
 * compares the timers with the clock, so boosters end, or resume from a stored expiry, without
 * further calls.
 */
namespace Oreholm.Game;

/// <summary>The three boosters. What each does is in the hub's stats, which read the flags here.</summary>
public sealed class BoostController : SceneSingleton<BoostController>
{
    /// <summary>What the block booster adds to the level of a tapped block.</summary>
    public const int BlockLevels = 2;

    public static readonly Signal<bool> IncomeBoostUpdated = new(), DamageBoostUpdated = new(), BlockBoostUpdated = new();

    /// <summary>
    /// The setter is bound during construction, which reads MergeController.Instance at that
    /// moment; the two lambdas look up their singleton at each call.
    /// </summary>
    public readonly Booster Income = new("GoldBooster", () => Timers.IncomeBoostExpirationTimer,
        Timers.UpdateIncomeBoostExpirationTimer, IncomeBoostUpdated, () => Hub.UpdateGoldPerSecond());

    public readonly Booster Damage = new("AttackBooster", () => Timers.DamageBoostExpirationTimer,
        Timers.UpdateDamageBoostExpirationTimer, DamageBoostUpdated, () => Hub.UpdateDamageStat());

    public readonly Booster Block = new("MineBooster", () => Timers.BlockBoostExpirationTimer,
        Timers.UpdateBlockBoostExpirationTimer, BlockBoostUpdated, () => Hub.UpdateBlockStat());

    /// <summary>
    /// Setting a flag leaves its timer alone, so the next update overrides a value that disagrees
    /// with the clock.
    /// </summary>
    public bool IsIncomeBoostActive { get => Income.IsActive; set => Income.IsActive = value; }
    public bool IsDamageBoostActive { get => Damage.IsActive; set => Damage.IsActive = value; }
    public bool IsBlockBoostActive { get => Block.IsActive; set => Block.IsActive = value; }

    static MergeController Timers => MergeController.Instance;
    static GameController Hub => GameController.Instance;

    public bool HasActiveBoosters() => Income.IsActive || Damage.IsActive || Block.IsActive;

    public void OnIncomeBoostButtonClick() => Income.OnButtonClick();

    public void OnDamageBoostButtonClick() => Damage.OnButtonClick();

    public void OnBlockBoostButtonClick() => Block.OnButtonClick();

    public void OnIncomeAdsDidFinish() => Income.Extend();

    public void OnDamageAdsDidFinish() => Damage.Extend();

    public void OnBlockAdsDidFinish() => Block.Extend();

    /// <summary>Starts and ends the boosters by the clock. Their buttons follow.</summary>
    public void UpdateButtons()
    {
        Income.FollowClock();
        Damage.FollowClock();
        Block.FollowClock();
    }

    protected override void OnUpdate() => UpdateButtons();
}
