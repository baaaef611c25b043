namespace Oreholm.Engine;

/// <summary>Particles thrown from the node's centre each time it is enabled. Their flight is a formula of time.</summary>
public sealed class Burst : Graphic
{
    double start, startInGame;
    int seed;

    public int Count { get; init; } = 12;
    public float Life { get; init; } = 0.6f;
    public float Speed { get; init; } = 500;

    /// <summary>Speed that every particle gets upward, on top of its own.</summary>
    public float Lift { get; init; }
    public float Gravity { get; init; }
    public float ParticleSize { get; init; } = 24;

    /// <summary>The particles' picture. Without one they are squares.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>A picture that the squares are chips of. Without one they take <see cref="Graphic.Color"/>.</summary>
    public Sprite? ChipsOf { get; init; }

    public bool IsAlive => IsRunning && Age < Life;

    // Particles over the world stand still with it; see Node.KeepsGameTime.
    float Age => (float)(Node.InGameTime ? Clock.Time - startInGame : Clock.RealTime - start);

    protected override void OnEnable()
    {
        (start, startInGame, seed) = (Clock.RealTime, Clock.Time, (int)Clock.Frame);
    }

    // Once the last particle is gone, nothing more changes.
    protected internal override Appearance Appearance => new(this, Number: IsAlive ? Age : -1, Color: Color);

    protected internal override void Draw(Painter painter, SKRect rect)
    {
        var age = Age;
        for (var i = 0; i < Count; i++)
        {
            var t = age / (Life * (0.65f + 0.35f * Noise.At(i, 0, seed)));
            if (t >= 1) continue;
            var (sin, cos) = MathF.SinCos((i + Noise.At(i, 1, seed)) / Count * MathF.Tau);
            var distance = Speed * Life * (0.25f + 0.35f * Noise.At(i, 2, seed)) * Ease.Out(t);
            var x = rect.MidX + cos * distance;
            var y = rect.MidY + sin * distance - Lift * age + Gravity * age * age / 2;
            var half = ParticleSize * (0.35f + 0.3f * Noise.At(i, 3, seed)) * (1 - t * t * t);
            var area = new SKRect(x - half, y - half, x + half, y + half);
            if (Sprite is not null) Sprite.Draw(painter, area, Color);
            else painter.Fill(area, ChipsOf?.Chip(i) ?? Color);
        }
    }
}
