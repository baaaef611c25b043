/*
 * Changes live game state straight from the widgets of a popup. Each handler takes a toggle's bool
 * or a field's text and writes it into the controller that owns the value, and text that doesn't
 * parse or is out of range leaves the old value standing. The one-click switch is the exception:
 * it is held here, and other code reads it through buildOneClick.
 */
namespace Oreholm.Game;

/// <summary>Switches and numbers that retune the running game.</summary>
public sealed class CheatMenu : Component
{
    static readonly AppLocal<bool> OneClick = new();

    public required Popup cheatMenuPopup;
    public required Toggle buildOneClickToggle;

    /// <summary>Starting to build a collectible level finishes it, for free.</summary>
    public static bool buildOneClick => OneClick.Value;

    public void ShowCheatPanel()
    {
        cheatMenuPopup.Show();
        // Assigned from right to left, so the switch is already off when the toggle is redrawn,
        // and each opening starts with it off.
        buildOneClickToggle.IsOn = OneClick.Value = false;
    }

    public void MysteryChestValueChanged(bool on) => GameController.Instance.spawnOnlyMystreryChests = on;

    public void MonsterProbabilityValueChanged(string text)
    {
        // "0.25" is taken, while "1.5", "-1" and NaN fail the range pattern and change nothing.
        if (float.TryParse(text, out var chance) && chance is >= 0 and <= 1) MonstersController.Instance.spawnChance = chance;
    }

    public void BuildOneClickValueChange(bool on)
    {
        Log.Info($"@@@CHEATS oneclick cp {on}");
        OneClick.Value = on;
        StoredSettings.Current.SetString("BuildOneClick", $"{on}");
    }

    public void EnchantingCostValueChanged(string text)
    {
        if (int.TryParse(text, out var cost) && cost >= 0) EnchantingMenu.Instance.levelCost = cost;
    }

    public void SkinsActivationValueChange(bool on) => FeaturesState.Instance.SkinsOn = FeaturesState.Instance.SkinsSeen = on;

    public void MysteryChestValueChange(bool on)
    {
        if (on) UserProgress.Current.OnItemPurchased(PremiumItemId.mystery_chest, consumable: false);
        else UserProgress.Current.RemovePurchasedItem(PremiumItemId.mystery_chest);
    }

    public void AddExperienceValueChanged(string text)
    {
        if (int.TryParse(text, out var amount) && amount > 0) GameController.Instance.AddExperience(amount, delayed: false);
    }
}
