namespace Oreholm.Tools;

/// <summary>
/// Plays as a sensible player would: on the field for the most part, and now and then a round of chores. It reads the game's state
/// freely, but changes it only with the pointer, at a human pace. It watches about five videos an hour.
/// </summary>
sealed partial class Bot
{
    /// <summary>How long the hand takes for a tap on the tap button, a tap on a box, a drag, and anything in a menu.</summary>
    public const float TapSeconds = 0.22f, OpenSeconds = 0.45f, DragSeconds = 0.7f, MenuSeconds = 0.7f;

    const int SecondsBetweenRounds = 15;

    // How a popup is answered, best first: a gift is taken, an offer is closed, and only what can't be closed is accepted.
    static readonly string[] Answers =
        ["OkButton", "TakeButton", "CollectButton", "LaterButton", "CloseButton", "AcceptButton", "GetButton", "VillageExitButton"];

    readonly Player player;
    readonly Diary diary;
    readonly Chore[] chores;
    Plan plan;

    public Bot(Player player, Diary diary)
    {
        (this.player, this.diary) = (player, diary);
        plan = MakePlan();
        chores =
        [
            new(TidyChest, RestMinutes: 1, () => NeedsTidying),
            new(OpenChest, RestMinutes: 0, () => ChestToOpen is not null),
            new(ChangeSkin, RestMinutes: 1, () => BestSkin is { Status: SkinStatus.Available }),
            new(Craft, RestMinutes: 0.5, () => plan.Ready.OfType<RecipeGrid>().Any()),
            new(Wear, RestMinutes: 0, () => BetterGear is not null),
            new(Smelt, RestMinutes: 0, () => NeedsTending(Hub.meltingController)),
            new(Brew, RestMinutes: 0, () => NeedsTending(Hub.brewingController)),
            new(Enchant, RestMinutes: 5, () => GearToEnchant is not null),
            new(Drink, RestMinutes: 1, () => PotionToDrink is not null),
            new(CollectTasks, RestMinutes: 3, () => QuestController.Instance.GetQuests().Any(IsUnpaid)),
            new(Shop, RestMinutes: 0.5, () => BlockToBuy is not null),
            new(VisitVillage, RestMinutes: 2, () => HasVillageBusiness),
            new(SeeToContracts, RestMinutes: 1, () => player.Contracts.alert.Active),
            new(SpendEmeralds, RestMinutes: 10, () => Has("MineButton") && PackToBuy is not null),
            new(Blast, RestMinutes: 10, () => Has("MineButton") && plan.Spare(ItemsUtils.Require("TNT")) > 0),
            new(Boost, RestMinutes: 30, () => Top >= FirstBoostedLevel),
        ];
    }

    static GameController Hub => GameController.Instance;
    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    static UserProgress Progress => UserProgress.Current;

    /// <summary>The best block level so far.</summary>
    static int Top => MergeController.Instance.MaxOpenLevel;

    /// <summary>A spell on the field, and then every chore that is due.</summary>
    public void PlayAWhile()
    {
        for (var until = diary.Played + TimeSpan.FromSeconds(SecondsBetweenRounds); diary.Played < until;)
            if (!AnswerPopup()) PlayField();

        if (player.IsInTutorial) return;
        plan = MakePlan();
        foreach (var chore in chores)
            if (diary.Played >= chore.RestsUntil && Hub.CurrentMonster is null && ReturnToField() && chore.IsDue()) Do(chore);
    }

    static bool Has(string button) => Progress.IsButtonUnlocked(button);

    void Do(Chore chore)
    {
        var (name, began) = (chore.Run.Method.Name, diary.Played);
        try
        {
            chore.Run();
        }
        catch (InvalidOperationException obstacle)
        {
            // A popup may cover a button at any moment. The chore is tried again, and one that never works ends as a stall.
            diary.NoteInterruption($"{name}: {obstacle.Message}");
        }
        ReturnToField();
        diary.NoteChore(name, diary.Played - began);
        chore.RestsUntil = diary.Played + TimeSpan.FromMinutes(chore.RestMinutes);
        plan = MakePlan();
    }

    bool ReturnToField()
    {
        const int MostAnswers = 40;
        return Enumerable.Range(0, MostAnswers).Any(_ => !AnswerPopup());
    }

    /// <summary>Does what a tutorial asks, or deals with whatever covers the tap button. False when the field is the player's.</summary>
    bool AnswerPopup()
    {
        if (player.IsGuided)
        {
            player.FollowFinger();
            return true;
        }

        var cover = player.App.Input.NodeAt(Hub.tapButton.Node.WorldRect.Center);
        if (cover?.IsWithin(Hub.tapButton.Node) == true) return false;
        if (TryDoubleReward()) return true;

        var buttons = (cover?.GetInParents<Popup>()?.Node ?? player.App.Root).All<Button>().Select(button => button.Node).ToList();
        var answer = Answers.SelectMany(name => buttons.Where(button => button.Name.EndsWith(name))).FirstOrDefault(player.CanTap);
        if (answer is null) player.Frame(MenuSeconds);
        else player.Tap(answer);
        return true;
    }

    sealed record Chore(Action Run, double RestMinutes, Func<bool> IsDue)
    {
        public TimeSpan RestsUntil { get; set; }
    }
}
