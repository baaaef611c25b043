namespace Oreholm.Game;

/// <summary>Fades the image on its node away, and gives it its colour back when it is disabled.</summary>
public sealed class ImageFader : Component
{
    const float Invisible = 0.0001f;

    public float FadeRate = 7;

    SKColor currentColor;

    public Image image => Node.Require<Image>();

    public void Fade()
    {
        StopAllRoutines();
        StartRoutine(FadeOut());
    }

    protected override void OnCreate() => currentColor = image.Color;

    protected override void OnDisable() => image.Color = currentColor;

    // In real time, or the image would hang over the open chest, where game time stands still.
    IEnumerable<Wait> FadeOut()
    {
        for (var alpha = image.Color.Alpha / 255f; alpha > Invisible;)
        {
            alpha = float.Lerp(alpha, 0, MathF.Min(1, FadeRate * Clock.RealDelta));
            image.Color = image.Color.WithAlpha((byte)(alpha * 255));
            yield return Wait.Frame;
        }
    }
}
