namespace Oreholm.Engine;

/// <summary>Finds the nearest node under a point that catches the pointer, in the order in which things are drawn.</summary>
struct HitTest
{
    Node? best, skipped;
    int bestOrder;

    /// <param name="skipped">A node that is passed over, with all below it.</param>
    public static Node? At(Node root, Vector2 point, Node? skipped = null)
    {
        var test = new HitTest { bestOrder = int.MinValue, skipped = skipped };
        foreach (var child in root.ChildList) test.Visit(child, root.LocalRect, point, order: 0, clipped: false);
        return test.best;
    }

    void Visit(Node node, Rect parentRect, Vector2 pointInParent, int order, bool clipped)
    {
        if (!node.Active || node.IgnoresPointer || node == skipped || (!node.CatchesPointer && node.ChildList.Count == 0)) return;
        node.Layout?.ArrangeIfNeeded();
        if (!Matrix3x2.Invert(node.ToParent(parentRect), out var fromParent)) return;
        if (node.SortingOrder is { } ownOrder) (order, clipped) = (ownOrder, false);

        var point = Vector2.Transform(pointInParent, fromParent);
        var rect = node.RectOf(node.SizeIn(parentRect.Size));
        var inside = rect.Contains(point);
        if (inside && !clipped && node.CatchesPointer && order >= bestOrder) (best, bestOrder) = (node, order);

        foreach (var child in node.ChildList) Visit(child, rect, point, order, clipped || (node.ClipsChildren && !inside));
    }
}
