namespace Oreholm.Game;

/// <summary>One number that flies off a monster.</summary>
public sealed class MonsterDamageHelper : Component
{
    // How far the ink outline reaches beyond the letters, for each unit of the text's size.
    const float InkReach = 0.1f;

    public required Label text;
    public required Animator animator;
    public required SKColor normalColor, criticalColor;

    /// <summary>How far a number rises, how much larger a critical one is, and how much larger still it grows as it pops.</summary>
    public required float rise, criticalSize, popSize;

    /// <summary>Shows a blow's number where it lands, moved as little as it takes to pop and rise within the room.</summary>
    public void Show(Vector2 point, float tilt, int damage, bool isCritical, Rect room)
    {
        (text.Text, text.Color) = ($"-{damage}", isCritical ? criticalColor : normalColor);
        var inked = text.Measure() + new Vector2(2 * InkReach * text.Style.Size);
        var half = TurnedSize(inked * (isCritical ? criticalSize : 1) * popSize, tilt) / 2;
        var (low, high) = (room.Min + half, room.Max - half - new Vector2(0, rise));
        (Node.WorldPosition, Node.Rotation) = (Vector2.Clamp(point, Vector2.Min(low, high), Vector2.Max(low, high)), tilt);
        animator.SetTrigger(isCritical ? "Crit" : "Hit");
    }

    protected override void OnEnable() => text.Text = "";

    static Vector2 TurnedSize(Vector2 size, float degrees) =>
        Rect.Around(Vector2.Zero, size).Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))).Size;
}
