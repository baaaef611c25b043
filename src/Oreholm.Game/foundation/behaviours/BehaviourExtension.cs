namespace Oreholm.Game;

public static class BehaviourExtension
{
    /// <summary>A routine for the caller to start, which calls the action after seconds of game time.</summary>
    public static IEnumerable<Wait> Delay(this Component _, float seconds, Action action) => Wait.Seconds(seconds).Then(action);

    /// <summary>Moves every node of a tree that is on one of the <see cref="Layers"/> to another.</summary>
    public static void ReplaceLayerRecursive(this Node root, int layerToReplace, int newLayer)
    {
        foreach (var node in root.Descendants().Where(node => node.SortingOrder == layerToReplace)) node.SortingOrder = newLayer;
    }

    /// <summary>Whether any of the graphic's bounds lies in a view.</summary>
    public static bool IsVisibleFrom(this Graphic renderer, Rect view) => renderer.Node.WorldRect.IsVisibleFrom(view);

    public static bool IsVisibleFrom(this Rect bounds, Rect view) => bounds.Overlaps(view);

    /// <summary>Runs the public method of that name on every component of the node that has one.</summary>
    public static void SendMessage(this Node node, string message)
    {
        foreach (var component in node.All<Component>().Where(component => component.Node == node))
            component.GetType().GetMethod(message, [])?.Invoke(component, null);
    }
}
