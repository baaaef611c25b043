/*
 * Runs one block from its fall to its drags and its income. SetBrick gives it a level, type and
 * state, and DoLandingAnimation drops it. A press then opens the box, shows a special chest's
 * popup or begins a drag, whose end is reported through PointerUp. The shared draggingObject lets
 * one block at a time be dragged. Opening starts a routine that pays gold every SecondsPerPulse.
 */
namespace Oreholm.Game;

/// <summary>One block on the field: it falls, opens, pays gold and follows the pointer. What a drop means is the hub's business.</summary>
public sealed partial class BrickController : Component, IPressHandler, IDragHandler
{
    const int SecondsPerPulse = 3;
    const float moveDuration = 0.06f, FallDelay = 0.1f, FallSeconds = 0.05f, LandingSeconds = 0.2f, SettleSeconds = 1.5f;

    static readonly AppLocal<BrickController?> Dragged = new();

    public required Image icon, box;
    public required Node highlight, shadow;
    public required Animator animator, coinAnimator;
    public required Label coinText, countdown;

    Routine? getCoins, falling, gliding;
    Vector2 targetPosition;
    /// <summary>
    /// The coin label's position before any shift, taken at the first pulse.
    /// </summary>
    Vector2? coinsAt;

    public event Action<BrickController>? PointerDown;

    /// <summary>The position is in the field's coordinates.</summary>
    public event Action<BrickController, Vector2>? PointerUp;
    public event Action<BrickController>? OpenClick;

    public static BrickController? draggingObject { get => Dragged.Value; private set => Dragged.Value = value; }

    public MergePreset preset { get; private set; } = null!;
    public int Level { get; private set; }
    public BrickType Type { get; private set; }
    public bool landing { get; private set; }

    /// <summary>The first landing is over, bounce and all.</summary>
    public bool spawnedProperly { get; private set; }

    /// <summary>Where the block stood when its drag began.</summary>
    public Vector2 CachedPosition { get; private set; }

    /// <summary>Set by tutorials: the block is neither dragged nor merged into.</summary>
    public bool BlockDragging { get; set; }

    public ulong GoldPerSecond => preset.GoldPerSecond;
    public int MergeExpirience => preset.MergeExpirience;
    public ItemSO Item => preset.Item;
    public bool HasCountdown => Type is BrickType.Mystery or BrickType.DragonSlayer or BrickType.Skin;

    public bool Open
    {
        get;
        private set
        {
            field = value;
            (icon.Active, box.Active) = (value, !value);
            if (!value) return;
            animator.SetTrigger("Open");
            RestartCoins();
        }
    }

    // While a tutorial holds the field, a video chest is a box like any other.
    ISpecialChest? SpecialChest =>
        Type == BrickType.RewardedAds && GameController.Instance.blockDragging ? null : GameController.Instance.SpecialChestOf(Type);

    public void SetBrick(MergePreset preset, int level, BrickType type, bool open)
    {
        // No higher than the number of levels, whatever a save or a bonus asks for.
        (Level, Type) = (Math.Min(level, MergeController.Instance.GetPresets().Count), type);
        // The preset must be in place before Open is set, because opening starts GetCoins, which
        // takes its income from the preset.
        SetBrick(preset);
        box.Sprite = BoxSprites.Of(type);
        countdown.Active = HasCountdown;
        Open = open;
    }

    /// <summary>
    /// Level grows by the step, but picture and income come from the given preset, so the caller
    /// must pass the preset of the resulting level. A running coin routine pays the new income from
    /// its next pulse.
    /// </summary>
    public void LevelUp(MergePreset preset, int levelUp)
    {
        Level += levelUp;
        animator.SetTrigger("Merge");
        SetBrick(preset);
    }

    public void HighlightBrick(BrickController brick, bool active)
    {
        // Switching off is unconditional. Switching on needs this block to be open, of the same
        // level as the given one, and not that block itself.
        if (!active || (brick != this && Open && Level == brick.Level)) highlight.Active = active;
    }

    /// <summary>Yellow doesn't read on the frame's light wood, so a number rises where it stays over the field, up to its peak.</summary>
    void KeepCoinsOnTheSoil()
    {
        var node = coinText.Node;
        // Starts from the first position each time, so that the shifts of successive pulses don't
        // add up.
        node.Position = coinsAt ??= node.Position;
        var (text, field) = (coinText.TextRect, GameController.Instance.fieldTransform.WorldRect);
        var rise = Motions.FloatUp.At(Motions.FloatUp.Duration).Offset.Y;
        // Pushes the text inwards by as much as it overhangs. With a field from 0 to 500, text
        // from -20 to 60 moves by +20, and text ending at 520 moves by -20.
        var across = MathF.Max(0, field.Min.X - text.Min.X) - MathF.Max(0, text.Max.X - field.Max.X);
        // The end of the rise counts, not the start: a text top at 480 with a rise of 60 under a
        // field top of 500 is lowered by 40.
        node.WorldPosition += new Vector2(across, -MathF.Max(0, text.Max.Y + rise - field.Max.Y));
    }

    public void RestartCoins()
    {
        // Without the stop, two routines would run at once and both would pay.
        getCoins?.Stop();
        getCoins = StartRoutine(GetCoins());
    }

    public void DoLandingAnimation(Vector2 start, Vector2 target)
    {
        (Node.Position, targetPosition, landing) = (start, target, true);
        animator.SetTrigger("Spawn");
        falling = StartRoutine(Falling());
    }

    /// <summary>Ends a fall that is still under way, where the block now is.</summary>
    public void IsLandingCheck()
    {
        if (!landing) return;
        falling?.Stop();
        Land();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // BlockDragging holds back only an open block, so a closed box can still be opened while
        // it is set.
        if (landing || draggingObject is not null || (Open && BlockDragging)) return;
        if (Open) BeginDrag(pointer);
        else if (SpecialChest is { } chest) chest.ShowPopup();
        else OpenBox();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingObject != this) return;
        // A glide still running would pull the block back towards the point where it was first
        // pressed.
        gliding?.Stop();
        Node.Position = ScreenPointToAnchoredPosition(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) =>
        EndDrag(pointer.Cancelled ? CachedPosition : ScreenPointToAnchoredPosition(pointer.Position));

    protected override void OnEnable()
    {
        // A block disabled in mid-fall falls again from where it stands. Any other that has its
        // preset counts as spawned at once, without the SettleSeconds delay.
        if (landing) DoLandingAnimation(Node.Position, targetPosition);
        else if (preset is not null) spawnedProperly = true;
    }

    protected override void OnDisable()
    {
        // A destroyed block only frees the slot, or no other block could be dragged. One that is
        // merely disabled goes back to where its drag began and raises PointerUp.
        if (Node.IsDestroyed && draggingObject == this) draggingObject = null;
        else EndDrag(CachedPosition);
    }

    void SetBrick(MergePreset preset)
    {
        this.preset = preset;
        icon.Sprite = preset.Icon;
    }

    void OpenBox()
    {
        // Raised while the box is still closed and has its old type, so that subscribers can tell
        // what was opened. They are then dropped, so each hears of one opening only.
        OpenClick?.Invoke(this);
        OpenClick = null;
        // Once open it is a plain block, and must not be taken for a chest that is still on offer.
        if (Type == BrickType.RewardedAds) Type = BrickType.Store;
        Open = true;
        var hub = GameController.Instance;
        // Type is read after the change above, so a RewardedAds box counts as Store and gives 0.
        VillageProgress.Instance.Emeralds += Type switch
        {
            BrickType.Default => hub.GetChestEmeralds(),
            BrickType.Random => hub.GetRandomChestEmeralds(),
            _ => 0,
        };
        hub.UpdateGoldPerSecond();
        hub.SaveGame();
    }

    void BeginDrag(PointerEvent pointer)
    {
        (draggingObject, CachedPosition) = (this, Node.Position);
        Lift(true);
        PointerDown?.Invoke(this);
        gliding = StartRoutine(LocalMove(ScreenPointToAnchoredPosition(pointer.Position)));
    }

    void EndDrag(Vector2 position)
    {
        // Makes a second call harmless, such as a pointer release after OnDisable has already
        // ended the drag. The slot is freed before PointerUp, so a subscriber that disables or
        // destroys this block does not end the drag twice.
        if (draggingObject != this) return;
        draggingObject = null;
        gliding?.Stop();
        Node.Position = position;
        Lift(false);
        PointerUp?.Invoke(this, position);
    }

    void Lift(bool lifted)
    {
        Node.SortingOrder = lifted ? Layers.Dragged : null;
        shadow.Active = lifted;
        animator.SetTrigger(lifted ? "Lift" : "Land");
    }

    /// <summary>
    /// Reached at the end of Falling or early from IsLandingCheck. The block can be pressed from
    /// here on, but spawnedProperly follows only after SettleSeconds.
    /// </summary>
    void Land()
    {
        landing = false;
        animator.SetTrigger("Land");
        After(SettleSeconds, () => spawnedProperly = true);
    }

    Vector2 ScreenPointToAnchoredPosition(Vector2 point) => Node.Parent!.ToLocal(point);

    IEnumerable<Wait> Falling()
    {
        yield return Wait.Seconds(FallDelay);
        var start = Node.Position;
        for (var t = Clock.Delta; t < LandingSeconds; t += Clock.Delta)
        {
            // The move takes only FallSeconds: at 0.025 s the block is halfway, and from 0.05 s
            // the factor stays at 1. It then rests on its target, still landing, until
            // LandingSeconds have passed.
            Node.Position = Vector2.Lerp(start, targetPosition, MathF.Min(1, t / FallSeconds));
            yield return Wait.Frame;
        }
        Node.Position = targetPosition;
        Land();
    }

    IEnumerable<Wait> LocalMove(Vector2 position)
    {
        var start = Node.Position;
        for (var t = 0f; t < moveDuration; t += Clock.Delta)
        {
            Node.Position = Vector2.Lerp(start, position, t / moveDuration);
            yield return Wait.Frame;
        }
        // The loop ends before the factor reaches 1, so the last step is set exactly.
        Node.Position = position;
    }

    IEnumerable<Wait> GetCoins()
    {
        // The first pulse is due 3 to 6 seconds after the start, which spreads out blocks opened
        // together. Each later one is counted from the last due time: a pulse due at 10 that runs
        // at 10.2 is followed by one due at 13.
        const float BlinkSeconds = 0.5f;
        // The pulses keep to the clock, so that slow frames cost no gold.
        for (var due = Clock.Time + Dice.Range(0f, SecondsPerPulse) + SecondsPerPulse; ; due += SecondsPerPulse)
        {
            yield return Wait.Seconds((float)(due - BlinkSeconds - Clock.Time));
            // A dragged block skips the blink but is still paid.
            if (draggingObject != this) animator.SetTrigger("Blink");
            yield return Wait.Seconds((float)(due - Clock.Time));
            // The income is read at each pulse: 10 gold per second gives 30 before the bonuses.
            var amount = GameController.Instance.WithIncomeBonuses(Gold.Product(GoldPerSecond, SecondsPerPulse));
            UserProgress.Current.AddIdleCoins(amount);
            coinText.Text = "+" + CounterText.UpdateText(amount);
            KeepCoinsOnTheSoil();
            coinAnimator.SetTrigger("Coin");
        }
    }
}
