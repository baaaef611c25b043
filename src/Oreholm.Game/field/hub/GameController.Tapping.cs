namespace Oreholm.Game;

// The tap button: every tap counts down, the first of a cycle decides the next block and the last one drops it.
public sealed partial class GameController
{
    const float tapIdleAnimDelay = 3;

    public static readonly Signal OnBlockMined = new();

    public required KitButton tapButton;
    public required Image tapBtnImage;

    /// <summary>Shows the kind of the next block.</summary>
    public required Image BricksInTap;
    public required Label boxTimer, pickaxeStatText;
    public required Animator tabButtonAnimator;
    public required Node tabButtonIdleAnimator;

    /// <summary>One picture for each count of taps left, from 1 up.</summary>
    public required Sprite[] tapSprites;
    public required SoundClip normalTap, finalTap;
    public required Action<Vector2> tapEffect;

    /// <summary>Taps per block, and taps left in this cycle.</summary>
    public int defaultTapCounter, tapCounter;

    double lastTapTime;

    public void OnTapButtonClick(Vector2 mousePos)
    {
        lastTapTime = Clock.Time;
        tabButtonIdleAnimator.Active = false;
        if (!HasEmptySpace())
        {
            tabButtonAnimator.SetTrigger("Full");
            return;
        }
        tabButtonAnimator.SetTrigger("Tap");
        tapEffect(mousePos);
        UpdateTapCounter();
    }

    /// <summary>One counted tap.</summary>
    public void UpdateTapCounter()
    {
        tapSfx.Play();
        if (tapCounter <= 1) MineBlock();
        else if (tapCounter-- == defaultTapCounter) GenerateBrickPresetPropietes(0, BrickType.Default);
        else if (tapCounter > 1 && DoubleTapChance > 0 && Dice.Percent() < DoubleTapChance)
        {
            tapCounter--;
            Log.Info("Double Tap!");
        }
        DrawTapCounter();
    }

    /// <summary>Changes the taps per block, and restarts the cycle.</summary>
    public void UpdateTapCounter(int counter)
    {
        defaultTapCounter += counter;
        tapCounter = Math.Max(defaultTapCounter, 1);
        pickaxeStatText.Text = $"{tapCounter}";
        DrawTapCounter();
    }

    void BindBlockTap()
    {
        tapButton.ClearClicked();
        tapButton.Clicked += () => OnTapButtonClick(Input.PointerPosition);
    }

    void MineBlock()
    {
        var everyTapSpawns = defaultTapCounter <= 1;
        if (everyTapSpawns) CheckForMonster();
        SpawnBrick(0, BrickType.Default, inTap: true);
        tapCounter = Math.Max(defaultTapCounter, 1);
        if (!everyTapSpawns) CheckForMonster();
        // With one tap per block there is no first tap to decide the next one.
        if (everyTapSpawns) GenerateBrickPresetPropietes(0, BrickType.Default);
        else ShowNextBlock(BrickType.Default);
        OnBlockMined.Raise();
    }

    void GenerateBrickPresetPropietes(int level, BrickType type)
    {
        if (level != 0 || !Progress.TutorialPassed) return;
        if (type == BrickType.Default) ChooseKind(ChestsAtFirstTap, ref level, ref type);
        (Progress.PresetBrickType, Progress.PresetLevel) = (type, level);
        Log.Info($"MC level 1 {level} type {type}");
        ShowNextBlock(type);
    }

    // A skin chest comes as a surprise.
    void ShowNextBlock(BrickType type) => BricksInTap.Sprite = BoxSprites.Of(type == BrickType.Skin ? BrickType.Default : type);

    void DrawTapCounter()
    {
        tapSfx.clips[0] = tapCounter == 1 ? finalTap : normalTap;
        tapBtnImage.Sprite = tapSprites[Math.Clamp(tapCounter - 1, 0, tapSprites.Length - 1)];
        boxTimer.Text = $"{tapCounter}";
    }

    void UpdateIdleHint()
    {
        if (Progress.TutorialPassed && CurrentMonster is null && Clock.Time - lastTapTime > tapIdleAnimDelay)
            tabButtonIdleAnimator.Active = true;
    }
}
