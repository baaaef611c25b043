namespace Oreholm.Game;

/// <summary>A shade at the foot of a list, for as long as there is more below.</summary>
public sealed class BottomGradientPanel : Component
{
    const float SCROLL_END_VALUE = 0.03f;

    public required ScrollView ScrollRect;

    /// <summary>Swaps the shade for the border at the list's end, in place of hiding the whole node.</summary>
    public bool changeSprite;
    public Image? imageBlur, imageBorder;

    protected override void OnStart() => ScrollRect.ValueChanged += OnScroll;

    // A list also reaches its end by shrinking, which moves nothing.
    protected override void OnUpdate()
    {
        if (changeSprite) OnScroll(ScrollRect.NormalizedPosition);
    }

    protected override void OnDestroy() => ScrollRect.ValueChanged -= OnScroll;

    void OnScroll(float position)
    {
        var isAtEnd = position <= SCROLL_END_VALUE || ScrollRect.Travel == 0;
        if (!changeSprite) Active = !isAtEnd;
        else
        {
            imageBlur?.Enabled = !isAtEnd;
            imageBorder?.Enabled = isAtEnd;
        }
    }
}
