namespace Oreholm.Game;

/// <summary>Switches its node's direct children, by name or by place.</summary>
public sealed class TransformChildrenHelper : Component
{
    public Node? GetChildByName(string childName) => Node.Children.FirstOrDefault(child => child.Name == childName);

    public void SetChild(string childName, bool state)
    {
        if (GetChildByName(childName) is { } child) child.Active = state;
        else Log.Warning("Couldn't find child " + childName);
    }

    public void ActivateChild(string childName) => SetChild(childName, true);

    public void DeactivateChild(string childName) => SetChild(childName, false);

    /// <summary>A place that no child has leaves them all inactive.</summary>
    public void ActivateOnlyChildN(int n) => EnableChildren.ShowOnly(Node, child => child.SiblingIndex == n);

    public void ActivateChildN(int n) => Node.Children[n].Active = true;

    public void DeactivateChildN(int n) => Node.Children[n].Active = false;
}

/// <summary>Moves, scales and destroys, for a scene to bind to its buttons.</summary>
public sealed class TransformUtility : Component
{
    public void Toggle() => Active = !Active;

    public void Adopt(Node target) => Reparent(target, Node);

    public void DestroyTarget(Node target) => target.Destroy();

    public void Destroy(Node target) => DestroyTarget(target);

    public void DestroySelf() => Node.Destroy();

    public void SetParentNull() => SetParentPreservingPos(App.Current.Root);

    public void SetParentPreservingPos(Node target) => Reparent(Node, target);

    public void SetParentToTargetParentPreservingPos(Node target) => SetParentPreservingPos(target.Parent!);

    public void SetLocalScale(float scale) => Node.Scale = new(scale);

    /// <summary>Scales about a point given as the node's position is.</summary>
    public void ScaleAround(Vector2 pivot, Vector2 newScale) =>
        (Node.Position, Node.Scale) = (pivot + (Node.Position - pivot) * (newScale.X / Node.Scale.X), newScale);

    static void Reparent(Node node, Node parent)
    {
        var position = node.WorldPosition;
        parent.AddChild(node).WorldPosition = position;
    }
}
