namespace Oreholm.Engine;

/// <summary>
/// The filled part of a bar, which fills in the direction of reading. Its value changes at once; what is shown glides after it.
/// </summary>
public sealed class ProgressBar(Sprite fill) : Graphic
{
    const float GlideSeconds = 0.3f;

    float glideFrom;
    double glideStart;

    public Sprite Fill { get; set; } = fill;
    public float Max { get; set; } = 1;
    public float Value { get; private set; }

    /// <summary>The value as a fraction of <see cref="Max"/>.</summary>
    public float Progress => Max <= 0 ? 0 : Math.Clamp(Value / Max, 0, 1);

    /// <summary>The fraction that is on screen now.</summary>
    public float FillAmount => float.Lerp(glideFrom, Progress, Ease.Out(MathF.Min(1, (float)(Clock.RealTime - glideStart) / GlideSeconds)));

    public void SetValue(float value, bool instant = false)
    {
        var shown = FillAmount;
        Value = Math.Clamp(value, 0, MathF.Max(Max, 0));
        (glideFrom, glideStart) = (instant ? Progress : shown, Clock.RealTime);
    }

    public void SetProgress(float fraction, bool instant = false) => SetValue(fraction * Max, instant);

    protected internal override Appearance Appearance =>
        new(Fill, Number: FillAmount, Other: Locale.IsRightToLeft ? 1 : 0, Color: Color);

    protected internal override void Draw(Painter painter, SKRect rect)
    {
        if (FillAmount > 0) Fill.DrawFilled(painter, rect, Color, FillAmount, Locale.IsRightToLeft);
    }
}
