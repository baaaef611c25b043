namespace Oreholm.Game;

/// <summary>Rides on the tip of a bar, between two marks.</summary>
public sealed class ProgressBarHelper : Component
{
    public required Node start, finish;
    public required ProgressBar progressBar;

    float shift;

    protected override void OnStart()
    {
        shift = finish.WorldPosition.X - start.WorldPosition.X;
        // It faces the way that it travels.
        Node.Scale = Node.Scale with { X = MathF.Abs(Node.Scale.X) * MathF.Sign(shift) };
    }

    protected override void OnUpdate() =>
        Node.WorldPosition = Node.WorldPosition with { X = start.WorldPosition.X + shift * progressBar.FillAmount };
}

/// <summary>Gives its node another size on a narrow screen.</summary>
public sealed class BGResizeHelper : Component
{
    public Vector2 narrowSize = new(965, 925);

    protected override void OnStart()
    {
        if (App.Current.IsNarrow) Node.Size = narrowSize;
    }
}
