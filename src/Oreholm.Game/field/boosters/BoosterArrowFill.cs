namespace Oreholm.Game;

/// <summary>Fills the picture on its node over and over, while a booster runs.</summary>
public sealed class BoosterArrowFill : Component
{
    const float FillsPerSecond = 0.55f;

    public bool active;

    Image Picture => Node.Require<Image>();

    public void StartArrow() => active = true;

    public void StopArrow() => active = false;

    public void ResetArrow() => (active, Picture.FillAmount) = (false, 0);

    protected override void OnUpdate()
    {
        if (active) Picture.FillAmount = (Picture.FillAmount + Clock.Delta * FillsPerSecond) % 1;
    }
}
