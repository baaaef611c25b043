/*
 * Counts mined blocks and, at each multiple of the remote frequency, offers a random booster from
 * a remote list. OnStart decides whether to listen at all; OnBlockMined checks the limits and
 * calls ShowPopup, which draws the booster and unlocks its buttons a second later. OnRewardClick
 * starts the video, and its callback extends the booster and closes the popup. KindOf ties each
 * type's name to its booster, callback, picture and texts.
 */
using System.Text.Json;
using static Oreholm.Game.RemoteServicesInitializer;

namespace Oreholm.Game.Offers;

/// <summary>Every so many mined blocks, offers one of the boosters for a video.</summary>
public sealed class BoosterOfferController : Component
{
    const int Never = 9999;
    const float SecondsBeforeButtons = 1;

    public required PackPopup view;
    public required Button rewardButton;
    public required Label rewardButtonText;
    public required Sprite damageSprite, incomeSprite, blockSprite;

    readonly int startLevel = GetIntValue("booster_popup"), frequency = GetIntValue("booster_popup_blocks_fq");
    readonly int dailyLimit = GetIntValue("booster_popup_daily_limit");
    /// <summary>
    /// An entry may be null; a draw of null, or of a name that KindOf doesn't know, shows no popup.
    /// </summary>
    List<string?> boosterTypes = [];
    int mineCycles;

    /// <summary>The type that the popup was last shown for.</summary>
    public string OfferedType { get; private set; } = "";

    static BoostController Boosts => BoostController.Instance;

    public void OnBlockMined()
    {
        // Blocks that fail these checks aren't counted, so the count pauses while a booster is
        // active and goes on from the same number afterwards.
        if (!UserProgress.Current.TutorialPassed || Boosts.HasActiveBoosters()) return;
        if (MergeController.Instance.MaxOpenLevel < startLevel || OffersState.Instance.SeenBoosterOffers >= dailyLimit) return;
        mineCycles++;
        Log.Info($"Booster POPUP 6 {mineCycles} / {frequency}");
        if (!mineCycles.Hits(frequency)) return;
        Log.Info("Booster POPUP 7");
        ShowPopup();
    }

    public void ShowPopup()
    {
        OffersState.Instance.SeenBoosterOffers++;
        if (Dice.Pick(boosterTypes) is not { } type || KindOf(type) is not { } kind) return;
        (OfferedType, view.icon.Sprite) = (type, kind.Icon);
        view.description.Bind(() => TextUtils.GetTranslationForLabel(kind.Description).TrimEnd('.'));
        rewardButtonText.Translating(kind.Button);

        // Locked before the popup shows, so that there is no moment at which a stray tap could
        // land on a live button.
        rewardButton.Interactable = view.closeButton.Interactable = false;
        StartRoutine(ButtonsActivation());
        view.popup.Show();
        Report(kind.Booster.Name, "Shown");
    }

    public void OnRewardClick(string type)
    {
        // Accepting restarts the count. Closing leaves it alone, so with a frequency of 30 an
        // offer closed at 30 is followed by one at 60.
        mineCycles = 0;
        // The popup stays up during the video, as only the reward callback hides it on this path.
        if (KindOf(type) is { } kind) AdsController.Instance.ShowRewardedAd(kind.OnReward, kind.Booster.Name);
        AnalyticsInitializer.SendEvent("openPopup", ("name", type));
        Report(type, "Accepted");
    }

    public void OnAttackRewardReceived() => OnRewardReceived(Boosts.Damage);

    public void OnGoldRewardReceived() => OnRewardReceived(Boosts.Income);

    public void OnMineRewardReceived() => OnRewardReceived(Boosts.Block);

    /// <summary>
    /// Also runs after a reward, so an accepted offer that pays out reports Accepted and then
    /// Closed.
    /// </summary>
    public void ClosePopup(string type)
    {
        view.popup.Hide();
        AnalyticsInitializer.SendEvent("closePopup", ("name", type));
        Report(type, "Closed");
    }

    protected override void OnStart()
    {
        if (startLevel == Never) return;
        // The setting must be a JSON array, as other text would throw here. It is read only when
        // the offer is switched on, and an empty array leaves the controller without a listener,
        // so nothing is counted.
        boosterTypes = [.. JsonElement.Parse(GetStringValue("booster_popup_list")).EnumerateArray().Select(RemoteConfigValues.TextOf)];
        if (boosterTypes.Count > 0) Listen(GameController.OnBlockMined, OnBlockMined);
    }

    static void Report(string type, string state) => LogEvent("Booster_Popup", ("Type", type), ("State", state));

    // The player is in the middle of tapping, and must not answer by accident.
    IEnumerable<Wait> ButtonsActivation()
    {
        yield return Wait.Seconds(SecondsBeforeButtons);
        rewardButton.Interactable = view.closeButton.Interactable = true;
    }

    void OnRewardReceived(Booster booster)
    {
        booster.Extend();
        ClosePopup(booster.Name);
    }

    /// <summary>
    /// Names must match exactly, in lower case; others give null. A fresh Kind is made on each
    /// call, so the boosters are fetched from the BoostController of that moment.
    /// </summary>
    Kind? KindOf(string type) => type switch
    {
        "boostdamage" => new(Boosts.Damage, OnAttackRewardReceived, damageSprite, "UpBoostdamge.Description3D", "UpBooster.Button1"),
        "boostincome" => new(Boosts.Income, OnGoldRewardReceived, incomeSprite, "UpBoostincome.Description3D", "UpBooster.Button1"),
        "boostblock" => new(Boosts.Block, OnMineRewardReceived, blockSprite, "UpBoostblock.Description3D", "UpBooster.Button2"),
        _ => null,
    };

    sealed record Kind(Booster Booster, Action OnReward, Sprite Icon, string Description, string Button);
}
