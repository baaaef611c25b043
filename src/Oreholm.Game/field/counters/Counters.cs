/*
 * Draws numbers of the saved progress as label text. Attaching hands OnProgressUpdate to a Watch
 * on UserProgress.ProgressUpdate; it compares Value with the number last drawn and formats only a
 * changed one. Subclasses choose the number and its format.
 */
namespace Oreholm.Game;

/// <summary>Keeps the label on its node showing a number of the saved progress.</summary>
public abstract class ProgressCounter : Component
{
    /// <summary>
    /// Null until the first draw, so that even a value of 0 counts as a change and gets written.
    /// </summary>
    ulong? shown;

    protected abstract ulong Value { get; }

    public virtual void OnProgressUpdate()
    {
        if (shown != Value) Node.Require<Label>().Text = Format((shown = Value).Value);
    }

    protected virtual string Format(ulong value) => CounterText.UpdateText(value);

    protected override void OnAttach() => Node.Add(new Watch(OnProgressUpdate, UserProgress.ProgressUpdate));
}

public sealed class CoinsCounter : ProgressCounter
{
    protected override ulong Value => UserProgress.Current.Coins;
}

public sealed class EmeraldsCounter : ProgressCounter
{
    /// <summary>
    /// Saturating turns a negative amount into 0, where a plain cast could wrap to a huge number.
    /// </summary>
    protected override ulong Value => ulong.CreateSaturating(UserProgress.Current.Emeralds);

    protected override string Format(ulong value) => $"{value}";
}

public sealed class BuildingBlocksCounter : ProgressCounter
{
    protected override ulong Value => ulong.CreateSaturating(UserProgress.Current.BuildingBlocks);
}

public sealed class CoinsPerSecondCounter : ProgressCounter
{
    public required Image panelImage;
    public required Sprite defaultSprite, boostSprite;
    public required SKColor defaultColor, boostColor;

    protected override ulong Value => UserProgress.Current.CoinsPerSecond;

    public void OnPanelChange(bool isBoostActive) =>
        (panelImage.Sprite, panelImage.Color) = isBoostActive ? (boostSprite, boostColor) : (defaultSprite, defaultColor);

    protected override string Format(ulong value) => TextUtils.Format("Main.PerSecond", CounterText.UpdateText(value));

    protected override void OnCreate()
    {
        // A new language changes the text but not the number, so OnProgressUpdate would skip it;
        // the label is written directly.
        Listen(Localization.Changed, () => Node.Require<Label>().Text = Format(Value));
        Listen(BoostController.IncomeBoostUpdated, OnPanelChange);
    }
}
