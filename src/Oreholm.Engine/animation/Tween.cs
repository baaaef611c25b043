namespace Oreholm.Engine;

/// <summary>Moves a node for real, tap target and all, in game time. For motion that is only to be seen, use a clip.</summary>
public sealed class Tween : Component
{
    /// <summary>Moves the node's x, in place of any move under way. With more than one loop it starts over each time.</summary>
    public static void MoveX(Node node, float to, float seconds, Action? done = null, int loops = 1, Func<float, float>? ease = null) =>
        Move(node, node.Position with { X = to }, seconds, done, loops, ease);

    public static void MoveY(Node node, float to, float seconds, Action? done = null, int loops = 1, Func<float, float>? ease = null) =>
        Move(node, node.Position with { Y = to }, seconds, done, loops, ease);

    public static void Move(Node node, Vector2 to, float seconds, Action? done = null, int loops = 1, Func<float, float>? ease = null)
    {
        var tween = node.Get<Tween>() ?? node.Add(new Tween());
        tween.StopAllRoutines();
        tween.StartRoutine(Run(node, to, seconds, done, loops, ease ?? Ease.Out));
    }

    public static void Stop(Node node) => node.Get<Tween>()?.StopAllRoutines();

    static IEnumerable<Wait> Run(Node node, Vector2 to, float seconds, Action? done, int loops, Func<float, float> ease)
    {
        var from = node.Position;
        for (var time = 0f; time < seconds * loops; time += Clock.Delta)
        {
            node.Position = Vector2.Lerp(from, to, ease(time / seconds % 1));
            yield return Wait.Frame;
        }
        node.Position = to;
        done?.Invoke();
    }
}
