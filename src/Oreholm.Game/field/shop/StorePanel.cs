/*
 * Runs the shop's popup. OnCreate builds the rows once and ties them to the popup, the player's
 * progress and the field's signals; each showing then refreshes the rows and draws a new block for
 * the video. MergeController holds the levels and carries out purchases, while the panel keeps the
 * rows and the index of the drawn block. UpdateReward sets that index and OnAdsDidFinish reads it,
 * so the block on display is the one asked for when the video is done.
 */
namespace Oreholm.Game;

/// <summary>The block shop: a row for each level that gold can buy, and one block for a video.</summary>
public sealed class StorePanel : SceneSingleton<StorePanel>
{
    /// <summary>A level is for sale once the one so far above it has been reached.</summary>
    public const int LevelsBehind = 2;

    const string defaultName = "????";

    public static readonly Signal<bool> OnStoreClose = new();

    public required Popup panel;
    public required ScrollView scrollView;
    public required Func<int, StoreItem> rowTemplate;
    public required Node alertIcon;
    public required Button rewardButton;
    public required Image rewardBlockImage, rewardGift;
    public required Label rewardBlockText;
    public required Sprite coalGiftSprite, defaultGiftSprite, defaultImage;

    /// <summary>Row k sells level k + 1.</summary>
    public readonly List<StoreItem> previews = [];

    public int currentRewardIndex { get; private set; }

    static MergeController Catalogue => MergeController.Instance;

    /// <summary>Whether the field has a free cell. When it hasn't, the player is told.</summary>
    public static bool HasRoom()
    {
        if (!Catalogue.FreeSpace) GameController.Instance.Refuse("Notifications.NotEnoughSpaceField");
        return Catalogue.FreeSpace;
    }

    public static string NameOf(MergePreset block) => TextUtils.GetTranslation(block.Item.localizationKey).ToUpperInvariant();

    /// <summary>
    /// Needs a highest level of at least 1, since 0 would give a count of 0; ShowStore checks that
    /// before it draws. The window climbs behind the highest level: 7 leads to Range(3, 7), 9 to
    /// Range(4, 8) and 12 to Range(7, 12).
    /// </summary>
    public static int GenerateRewardBlock()
    {
        var highest = Catalogue.MaxOpenLevel;
        var (first, count) = highest switch
        {
            <= 4 => (1, Math.Min(highest, 3)),
            5 => (2, 3),
            6 => (2, 4),
            7 => (3, 4),
            <= 10 => (4, highest - 5),
            _ => (highest - 5, 5),
        };
        return Dice.Range(first, first + count);
    }

    public void ShowStore()
    {
        UpdateButtons();
        rewardButton.Interactable = rewardGift.Active = Catalogue.MaxOpenLevel > 0;
        if (Catalogue.MaxOpenLevel > 0) UpdateReward();
        else (rewardBlockText.Text, rewardBlockImage.Sprite) = (defaultName, defaultImage);

        // The list stays where it was left, unless there is news further down.
        if (previews.FindLast(row => row.alert.Active) is { } newest) scrollView.Reveal(newest.Node);
    }

    public void UpdateButtons()
    {
        // With level 5 open, rows 1 to 3 get their preset and the later ones get null.
        foreach (var row in previews) row.preset = row.id <= Catalogue.MaxOpenLevel - LevelsBehind ? Catalogue.GetPresset(row.id) : null;
    }

    public void OnWatchAdsClick()
    {
        // Room is checked before the video starts, so that nobody watches one for a block that the
        // field can't take.
        if (HasRoom()) AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "StoreBlock");
    }

    public void OnAdsDidFinish() => Catalogue.OnRewardUsed(currentRewardIndex);

    public void onClose()
    {
        alertIcon.Active = false;
        OnStoreClose.Raise(false);
    }

    public void OnNewLevelUnlocked(bool isNew, int level)
    {
        // Levels 1 and 2 put nothing on sale, as the rows start at 1. Level 3 is the first to
        // count, and it marks row 1.
        if (level <= LevelsBehind) return;
        alertIcon.Active = isNew;
        if (isNew) previews.Find(row => row.id == level - LevelsBehind)?.HighlightItem(true);
    }

    protected override void OnCreate()
    {
        for (var level = 1; level <= Catalogue.MaxPossibleBlock() - LevelsBehind; level++)
        {
            previews.Add(scrollView.Content.AddChild(rowTemplate(level)));
            previews[^1].OnPurchase += OnPurchaseComplete;
        }
        panel.Shown += ShowStore;
        panel.Hidden += onClose;
        panel.Node.Add(new Watch(UpdateButtons, UserProgress.ProgressUpdate));
        Listen(MergeController.UnlockedNewLevel, OnNewLevelUnlocked);
        Listen(GameController.OnGameReset, ClearMarks);
    }

    void OnPurchaseComplete(MergePreset preset)
    {
        Catalogue.Current = preset;
        Catalogue.OnPurchaseCompleted(preset);
        UpdateButtons();
    }

    void UpdateReward()
    {
        currentRewardIndex = GenerateRewardBlock();
        Log.Info($"Max open: {Catalogue.MaxOpenLevel}");
        Log.Info($"Reward block: {currentRewardIndex}");
        var block = Catalogue.GetPresset(currentRewardIndex)!;
        rewardBlockImage.Sprite = block.Icon;
        // Compares the English title and not the translated one, so the coal gift is picked in
        // whatever language the player uses.
        rewardGift.Sprite = block.EngTitle == "Coal" ? coalGiftSprite : defaultGiftSprite;
        rewardBlockText.Bind(() => NameOf(block));
    }

    void ClearMarks()
    {
        alertIcon.Active = false;
        foreach (var row in previews) row.Reset();
    }
}
