namespace Oreholm.Game;

/// <summary>One number that flies off a monster.</summary>
public sealed class MonsterDamageHelper : Component
{
    public required Label text;
    public required Animator animator;
    public required SKColor normalColor, criticalColor;

    public void Show(Vector2 point, float tilt, int damage, bool isCritical)
    {
        (Node.WorldPosition, Node.Rotation) = (point, tilt);
        (text.Text, text.Color) = ($"-{damage}", isCritical ? criticalColor : normalColor);
        animator.SetTrigger(isCritical ? "Crit" : "Hit");
    }

    protected override void OnEnable() => text.Text = "";
}
