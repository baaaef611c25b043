namespace Oreholm.Engine;

/// <summary>Moves a node for real, tap target and all, in game time. For motion that is only to be seen, use a clip.</summary>
public sealed class Tween : Component
{
    /// <summary>Moves the node's x, in place of any move under way.</summary>
    public static void MoveX(Node node, float to, float seconds, Action done)
    {
        var tween = node.Get<Tween>() ?? node.Add(new Tween());
        tween.StopAllRoutines();
        tween.StartRoutine(Run(node, node.Position with { X = to }, seconds, done));
    }

    public static void Stop(Node node) => node.Get<Tween>()?.StopAllRoutines();

    static IEnumerable<Wait> Run(Node node, Vector2 to, float seconds, Action done)
    {
        var from = node.Position;
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            node.Position = Vector2.Lerp(from, to, Ease.Out(time / seconds));
            yield return Wait.Frame;
        }
        node.Position = to;
        done();
    }
}
