namespace Oreholm.Game;

/// <summary>Shows the application's version on its node's label.</summary>
public sealed class SetVersion : Component
{
    protected override void OnStart() => Node.Require<Label>().Text = "v" + GameServices.ApplicationVersion;
}
