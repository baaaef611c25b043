/*
 * Shows one task and lets the player claim its reward or ask for its recipe. Assigning Quest draws
 * the whole row through UpdateView, which leaves the parts that depend on state and payment to
 * UpdateState. A claim goes through TakeReward, perhaps by way of the double reward offer, to Pay,
 * which has QuestController pay the gold and then refreshes the state parts. Quest has to be
 * assigned before the row is drawn or used, since its getter throws until then.
 */
namespace Oreholm.Game;

/// <summary>One row of the task window.</summary>
public sealed class TaskItem : Component
{
    public required Node PanelBackgroundActive, PanelBackgroundFinished, PanelBackgroundInactive;

    /// <summary>What a closed row shows in place of its task.</summary>
    public required Node defaultQuest;
    public required Node details, doneMark, rewardGlow;
    public required Image icon;
    public required Label header;

    /// <summary>Colour tags for the header, before and after the reward is taken.</summary>
    public required string headerColor, paidHeaderColor;
    public required Node materialsPanel;
    public required Func<QuestResource, IElement> materialTemplate;
    public required Node progressPanel;
    public required ProgressBar progressBar;
    public required Label progressText, rewardText;
    public required Button hintButton, rewardButton;

    /// <summary>Plays the payout, given the gold as text.</summary>
    public required Action<string> rewardVFX;

    Quest? quest;

    public Quest Quest
    {
        get => quest ?? throw new InvalidOperationException("Quest is not set");
        set
        {
            quest = value;
            UpdateView();
        }
    }

    public QuestState State
    {
        get => quest?.State ?? QuestState.Hidden;
        set
        {
            Quest.State = value;
            UpdateView();
        }
    }

    /// <summary>
    /// The row must sit somewhere below a TaskListPanel, or this is null.
    /// </summary>
    TaskListPanel TaskListPanel => Node.GetInParents<TaskListPanel>()!;

    public void UpdateView()
    {
        UpdateState();
        // A closed row shows defaultQuest, so its icon, materials and progress aren't needed.
        if (!Quest.IsOpen) return;
        icon.Sprite = Quest.Icon;
        // The view can be drawn repeatedly, and materials would pile up without this.
        materialsPanel.DestroyChildren();
        foreach (var resource in Quest.Resources) materialsPanel.AddChild(materialTemplate(resource));

        progressPanel.Active = Quest.Count is not null;
        if (Quest.Count is not var (reached, goal)) return;
        // The cast avoids integer division: 3 of 5 gives 0.6, where whole numbers would give 0.
        progressBar.SetProgress(reached / (float)goal, instant: true);
        progressText.Text = $"{reached}/{goal}";
    }

    public void UpdateState()
    {
        var (open, finished) = (Quest.IsOpen, State == QuestState.Finished);
        // A finished task whose reward still waits keeps the active background; the done mark
        // comes with payment.
        var paid = finished && !Quest.RewardAvailable;
        PanelBackgroundActive.Active = open && !paid;
        PanelBackgroundFinished.Active = doneMark.Active = paid;
        PanelBackgroundInactive.Active = defaultQuest.Active = !open;
        details.Active = open;
        header.Bind(() => $"<color={(paid ? paidHeaderColor : headerColor)}>{Quest.Description.ToUpperInvariant()}</color>");
        hintButton.Active = open && Quest.Recipe is not null;
        // Goes through the controller, which also requires RewardsEnabled. With rewards off, a
        // finished task shows no button.
        rewardButton.Active = rewardGlow.Active = finished && QuestController.Instance.RewardAvailable(Quest);
        rewardText.Text = CounterText.UpdateText(Quest.Reward);
    }

    /// <summary>The button stays until the gold is paid, so a video that is closed early loses nothing.</summary>
    public void TakeReward()
    {
        var offer = DoubleRewardController.Instance;
        if (offer.IsDoubleRewardAvailable()) offer.Show(Quest.Reward, OnSingeRewardTaken, OnDoubleRewardTaken);
        else OnSingeRewardTaken();
    }

    public void OnSingeRewardTaken() => Pay(doubled: false);

    public void OnDoubleRewardTaken() => Pay(doubled: true);

    public void ShowRecipePanel() => TaskListPanel.ShowRecipePanel(Quest);

    public void SwitchState()
    {
        // Steps from Hidden through Inactive and Active to Finished, then back to Inactive. It
        // writes the state straight to the task, without the controller's rewards, signals or
        // saving, hence only in test mode, where the rows hold copies.
        if (TaskListPanel.TestMode) State = State == QuestState.Finished ? QuestState.Inactive : State + 1;
    }

    void Pay(bool doubled)
    {
        // The text is made from the returned amount because the task's own Reward is already 0
        // after the call.
        rewardVFX(CounterText.UpdateText(QuestController.Instance.TakeReward(Quest, doubled)));
        GameController.Instance.giftGotSfx.Play();
        // Hides the button and marks the row as paid; icon, materials and progress are unaffected
        // by payment.
        UpdateState();
    }
}
