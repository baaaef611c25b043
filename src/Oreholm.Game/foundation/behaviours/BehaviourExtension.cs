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

/// <summary>How much of a node's rectangle is in a view. Without one, the view is the whole screen.</summary>
public static class RectExtension
{
    public static int CountCornersVisibleFrom(this Node node, Rect? view = null)
    {
        var (toWorld, (min, max), screen) = (node.ToWorld, node.LocalRect, view ?? App.Current.Root.LocalRect);
        Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        return corners.Count(corner => screen.Contains(Vector2.Transform(corner, toWorld)));
    }

    public static bool IsFullyVisibleFrom(this Node node, Rect? view = null) =>
        node.ActiveInHierarchy && node.CountCornersVisibleFrom(view) == 4;

    public static bool IsVisibleFrom(this Node node, Rect? view = null) =>
        node.ActiveInHierarchy && node.CountCornersVisibleFrom(view) > 0;
}
