namespace Oreholm.Game;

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
