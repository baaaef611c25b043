/*
 * Lays out the contracts popup and wires it to the controller that runs the slots. Build makes the
 * controller first, because each card takes its slot and its click handlers from it. Card stacks
 * three panels for the open, waiting and locked cases and hands them to a ContractSlotView, which
 * switches between them. Goal and Reward are passed on as templates and run later, whenever that
 * view lays out a contract, so they must build new nodes at each call.
 */
namespace Oreholm.Game.Contracts;

/// <summary>The notice board: a card for each contract slot.</summary>
public static class ContractsWindow
{
    /// <summary>
    /// The inner width is 916 - 40 = 876. Foot is the strip below the goals where the rewards and
    /// the action stand.
    /// </summary>
    const float CardWidth = 916, InnerWidth = CardWidth - 40, Ribbon = 96, Foot = 196, ActionWidth = 300;
    const float GoalHeight = 100, GoalGap = 8;

    /// <summary>
    /// All three have the same type, so the compiler won't notice if they are passed in the wrong
    /// order.
    /// </summary>
    sealed record Actions(Action Take, Action Receive, Action Skip);

    public static ContractsController Build(MainScreen screen)
    {
        var button = screen.RowButton("ContractsButton");
        var contracts = new ContractsController { alert = button.Node.Find("Alert")! };
        // Both cards send their payouts to this one node, which the popup holds and not a card.
        var effects = new Node("Effects");
        // The cards are 630 and 738 high, which with the gap of 22 makes 1390 of the popup's 1590.
        // Another row of goals adds 108 to a card, so check this sum when changing goalRows.
        var popup = screen.AddPopup(Kit.Popup("ContractsPopup", "Contracts.Title", 1020, 1590,
            Kit.Column(22,
                Card("SimpleContract", contracts.Simple, Look.Green, goalRows: 3, effects,
                    new(contracts.TakeSimpleContract, contracts.ReceiveSimpleReward, contracts.OnSkipSimpleWaitingClick)),
                Card("ComplexContract", contracts.Complex, Look.Blue, goalRows: 4, effects,
                    new(contracts.TakeComplexContract, contracts.ReceiveComplexReward, contracts.OnSkipComplexWaitingClick)))
                .At(0, -28)).Holding(effects));
        popup.Shown += contracts.OnOpen;
        button.Clicked += popup.Show;
        // The controller goes on a node of its own and not on the popup, so that its timers don't
        // depend on the popup being shown.
        return contracts.On("Contracts");
    }

    static Node Card(string name, ContractSlot slot, SKColor color, int goalRows, Node effects, Actions actions)
    {
        var goalsHeight = goalRows * (GoalHeight + GoalGap);
        // The offer, the timer and the reward button share one corner. They don't collide because
        // the view activates each for a different state of the slot.
        var open = Kit.Card(
            Kit.Tag(color, "Ribbon").Mirroring().Sized(CardWidth, Ribbon).Docked(Anchor.Top).Holding(
                Kit.Icon("icon_contracts", 64).At(Anchor.Left, 56),
                Kit.Text(42).Named("Title").Stretched(104, 0, 104, 0).As(out var title)),
            new Node("Goals").Mirroring().Sized(InnerWidth, goalsHeight).Docked(Anchor.Top, 0, -Ribbon - 14).As(out var goals),
            Kit.Heading(30, TextAlign.Start).Translating("Contracts.Reward").Sized(400, 40).Docked(Anchor.BottomLeft, 28, 138),
            Kit.Row(6).Named("Rewards").Mirroring().Docked(Anchor.BottomLeft, 20, 26).As(out var rewards),
            new Node("Offer",
                Kit.Icon("icon_clock", 40).At(Anchor.Top, -84, 22),
                Kit.Heading(30, TextAlign.Left).Sized(170, 40).At(Anchor.Top, 30, 22).As(out var timeAllowed),
                Kit.ActionButton("TakeButton", "Contracts.Take", actions.Take).Stretched()).InCorner().As(out var take),
            new Node("Timer",
                Kit.Heading(30).Translating("Contracts.TimeLeft").Sized(ActionWidth, 40).At(Anchor.Top, 0, 22),
                Kit.Picture(Shapes.BarTrack).Sized(ActionWidth, 76).Holding(
                    new ProgressBar(Shapes.RedFill).On("Progress").Stretched(5).As(out var progress),
                    Kit.Icon("icon_clock", 56).At(Anchor.Left, 40),
                    Kit.Text(38).Stretched(68, 0, 12, 0).As(out var time))).InCorner().As(out var timer),
            Kit.ActionButton("RewardButton", "Contracts.Receive", actions.Receive).InCorner().Playing(Motions.Pulse)
                .Spending().As(out var receive))
            .Named("Open").Stretched().Mirroring();

        var waiting = Notice("Waiting", "contract_courier",
            Kit.Heading(38).Translating("Contracts.NextIn").Wrapping().Sized(480, 104),
            Kit.Pill(380, 96, Kit.Text(56).Tinted(Look.Yellow).Stretched().As(out var waitingTime)),
            Kit.VideoButton("SkipButton", "Contracts.Skip", actions.Skip).Sized(420, 124));
        var locked = Notice("Locked", "contract_sealed",
            Kit.Heading(44).Translating($"Contracts.{slot.Rules.type}").Wrapping().Sized(480, 120),
            Kit.Body(34).Translating($"Contracts.{slot.Rules.type}Locked").Sized(460, 200));

        // Three rows of goals take 3 * 108 = 324, so that card is 96 + 14 + 324 + 196 = 630 high.
        // With four rows it is 738.
        var card = new Node(name, open, waiting, locked).Sized(CardWidth, Ribbon + 14 + goalsHeight + Foot);
        // The view sits on the card and not on one of the panels, as it switches those off and has
        // to go on running itself.
        return card.With(new ContractSlotView(slot)
        {
            openPanel = open.Node,
            waitingPanel = waiting,
            unavailablePanel = locked,
            title = title,
            time = time,
            timeAllowed = timeAllowed,
            waitingTime = waitingTime,
            timer = timer,
            takeButton = take,
            rewardButton = receive.Node,
            progress = progress,
            goals = goals.Add(new ComplexContractGoalViewer { cellTemplate = (index, count) => Goal(index, count, goalRows) }),
            rewardsParent = rewards,
            rewardTemplate = Reward,
            experienceIcon = Sprites["icon_experience"],
            payoutEffect = prizes =>
            {
                // The centre is read when the prizes are paid, so it is where the card stands at
                // that moment.
                Payout.Prizes(effects, card.WorldRect.Center, prizes);
                // The waiting panel starts to fade in 0.3 seconds before PrizeSeconds is over.
                waiting.Play(Motions.FadeIn, delay: Payout.PrizeSeconds - 0.3f);
            },
        });
    }

    /// <summary>
    /// It returns the type it was given, so a caller can still chain that type's own calls or keep
    /// it with As.
    /// </summary>
    static T InCorner<T>(this T action) where T : IElement => action.Sized(ActionWidth, 112).Docked(Anchor.BottomRight, -20, 24);

    static Node Notice(string name, string picture, params ReadOnlySpan<IElement?> lines) => Kit.Inset(
        Kit.Picture(Shapes.Shadow).Sized(260, 60).At(-250, -150),
        Kit.Icon(picture, 330).At(-250, 10).Playing(Motions.Bob),
        Kit.Column(26, lines).At(180, 0)).Named(name).Stretched().Mirroring().Node;

    // A few goals share the card's height in one column; more than it has rows for stand in two.
    static ContractGoalViewer Goal(int index, int count, int mostRows)
    {
        var columns = count > mostRows ? 2 : 1;
        // The division rounds up: five goals in two columns make (5 + 1) / 2 = 3 rows, the last
        // with one cell.
        var rows = (count + columns - 1) / columns;
        // Pitch is the step between cells, gap included. The extra gap in the width makes the
        // cells fill it exactly: two columns step by 884 / 2 = 442, and 434 + 8 + 434 = 876. The
        // rows divide the card's height, so four goals where three rows fit give 2 rows of 324 / 2
        // = 162. The limit of 260 keeps a lone goal from filling a tall card.
        var pitch = new Vector2((InnerWidth + GoalGap) / columns, MathF.Min(260, mostRows * (GoalHeight + GoalGap) / rows));
        var size = pitch - new Vector2(GoalGap);
        var (picture, roomy) = (MathF.Min(size.Y - 12, 190), size.Y > 1.2f * GoalHeight);
        // One column keeps 100 free at the right for the check. With two, the check lies over the
        // picture instead, so 14 is enough.
        var (left, right) = (picture + 28, columns == 1 ? 100 : 14);
        var check = columns == 1
            ? Kit.Icon("icon_check", 68).At(Anchor.Right, -52)
            : Kit.Icon("icon_check", 52).At(Anchor.Left, picture - 12, -20);

        // The offsets centre the grid on its parent. Four goals in two columns and two rows stand
        // at 221 to either side and 81 above or below, and index 3 falls at (221, -81).
        return Kit.Inset(
            Kit.Icon(picture).At(Anchor.Left, 10 + picture / 2).As(out var icon),
            Kit.Heading(roomy ? 40 : 30, TextAlign.Start).Sized(size.X - left - right, 50).Docked(Anchor.Left, left, roomy ? 30 : 23)
                .As(out var name),
            Kit.Icon("icon_sword", 40).Docked(Anchor.Left, left, roomy ? -26 : -21).As(out var defeat),
            Kit.Icon("station_chest", 44).Docked(Anchor.Left, left - 2, roomy ? -26 : -21).As(out var bring),
            Kit.Bar(size.X - left - right - 50, 44, Shapes.GreenFill, out var bar).Docked(Anchor.Left, left + 50, roomy ? -26 : -21)
                .Holding(Kit.Text(28).Tinted(Look.Yellow).Stretched().As(out var counter)),
            check).Mirroring()
            .Sized(size.X, size.Y).At((index % columns - (columns - 1) / 2f) * pitch.X, ((rows - 1) / 2f - index / columns) * pitch.Y)
            .Node.Add(new ContractGoalViewer
            {
                icon = icon,
                name = name,
                counter = counter,
                namesTheDeed = columns == 1,
                bar = bar,
                checker = check.Node,
                defeatMark = defeat.Node,
                bringMark = bring.Node,
            });
    }

    static ContractRewardViewer Reward() => Kit.Slot(108,
        Kit.Icon(76).At(0, 8).As(out var icon),
        Kit.Text(32).Sized(108, 42).Docked(Anchor.Bottom, 0, -2).As(out var counter))
            .Named("Reward").Node.Add(new ContractRewardViewer(icon, counter));
}
