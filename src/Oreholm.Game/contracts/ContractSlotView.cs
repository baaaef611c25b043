/*
 * Keeps one card in step with its contract slot. The slot's Changed event, or the component being
 * enabled, leads to Redraw, which picks the panel and the action from the slot's state and calls
 * Build only when the contract differs from the one last laid out. Redraw must set the panels
 * before it calls DrawTime, since DrawTime reads their Active flags to decide which clock to
 * write.
 */
namespace Oreholm.Game.Contracts;

/// <summary>Shows one slot: its contract, the wait for the next one, or that it is still locked.</summary>
public sealed class ContractSlotView(ContractSlot slot) : Component
{
    public required Node openPanel, waitingPanel, unavailablePanel;
    public required Label title, time, timeAllowed, waitingTime;
    public required Node timer, takeButton, rewardButton;
    public required ProgressBar progress;
    public required ComplexContractGoalViewer goals;
    public required Node rewardsParent;
    public required Func<ContractRewardViewer> rewardTemplate;
    public required Sprite experienceIcon;
    public required Action<IReadOnlyList<(Sprite Icon, int Count)>> payoutEffect;

    ContractPreset? shown;

    protected override void OnCreate()
    {
        slot.Changed += Redraw;
        slot.Received += contract =>
        {
            payoutEffect(Prizes(contract));
            GameController.Instance.giftGotSfx.Play();
        };
    }

    protected override void OnEnable() => Redraw();

    protected override void OnUpdate() => DrawTime();

    void Redraw()
    {
        // A change that comes while the component isn't running is passed over here, as OnEnable
        // draws the slot afresh.
        if (!IsRunning) return;
        unavailablePanel.Active = slot.Contract is null;
        waitingPanel.Active = slot.State == ContractState.Finished;
        openPanel.Active = !unavailablePanel.Active && !waitingPanel.Active;
        takeButton.Active = slot.State == ContractState.Available;
        timer.Active = slot.State == ContractState.InProgress;
        rewardButton.Active = slot.State == ContractState.Reward;
        if (slot.Contract is { } contract && contract != shown) Build(shown = contract);
        // Build leaves the counters unset, so this has to follow it. It also shows new counts when
        // nothing was rebuilt.
        goals.UpdateCounters();
        DrawTime();
    }

    void Build(ContractPreset contract)
    {
        title.Translating(contract.TitleLocalizationKey);
        timeAllowed.ShowTime(TimeSpan.FromSeconds(contract.TimeToFinish), Countdown.Hours);
        goals.Initialize(contract.ContractGoals);
        rewardsParent.DestroyChildren();
        foreach (var (icon, count) in Prizes(contract)) rewardsParent.AddChild(rewardTemplate()).Initialize(count, icon);
    }

    void DrawTime()
    {
        if (waitingPanel.Active) waitingTime.ShowTime(slot.TimeLeft, Countdown.Hours);
        if (!timer.Active) return;
        time.ShowTime(slot.TimeLeft, Countdown.Hours);
        // The bar fills as time runs out: with 3600 seconds in the rules and 900 left it stands at
        // 1 - 900 / 3600 = 0.75.
        progress.SetProgress(1 - (float)slot.TimeLeft.TotalSeconds / slot.Rules.timeToFinish, instant: true);
    }

    List<(Sprite Icon, int Count)> Prizes(ContractPreset contract)
    {
        var prizes = contract.Reward.ConvertAll(reward => (reward.item.itemSprite, reward.count));
        // Experience stands first and is left out at zero. The card and the payout effect both use
        // this list, so they show the same prizes.
        if (contract.Experience > 0) prizes.Insert(0, (experienceIcon, contract.Experience));
        return prizes;
    }
}
