namespace Oreholm.Engine;

/// <summary>A node, or a component standing for its node, so that scenes can place and nest either.</summary>
public interface IElement
{
    Node Node { get; }
}

/// <summary>
/// A named object of the scene tree. A tree is built and wired while detached; its components come to life when it is
/// added below the app's root.
/// </summary>
public sealed partial class Node : IElement
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    public Node(string name, params ReadOnlySpan<IElement?> children)
    {
        Name = name;
        foreach (var child in children)
            if (child is not null) AddChild(child);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>An inactive node and all below it are not drawn, hit or updated, and their routines stop.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children. Later children are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    public event Action? ChildrenChanged;

    Node IElement.Node => this;
    internal App? App { get; private set; }
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    internal static Node CreateRoot(App app) =>
        new("Root") { App = app, ActiveInHierarchy = true, Pivot = Vector2.Zero, Size = new(App.Width, App.MinHeight) };

    /// <summary>Adds a child last, taking it from its old parent if it has one.</summary>
    public T AddChild<T>(T element) where T : IElement
    {
        var child = element.Node;
        child.Detach();
        child.Parent = this;
        children.Add(child);
        InvalidateLayout();
        if (App is not null && child.App is null) child.ComeToLife(App);
        else child.RefreshActivity();
        ChildrenChanged?.Invoke();
        return element;
    }

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        if (App is not null) Awaken([component]);
        return component;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Disables and destroys the components of this node and of all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var doomed = All<Component>();
        foreach (var node in Descendants()) node.IsDestroyed = true;
        RefreshActivity();
        Detach();
        foreach (var component in doomed) component.NotifyDestroy();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0) children[^1].Destroy();
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The component of a kind on the first node of that name at or below this one.</summary>
    public T Require<T>(string name) where T : class =>
        (Find(name) ?? throw new InvalidOperationException($"{Path} has no \"{name}\".")).Require<T>();

    /// <summary>The nearest component of a kind on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every component of a kind on this node and below it, active or not, in tree order.</summary>
    public List<T> All<T>() where T : class => [.. Descendants().SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first node of that name at or below this one, active or not.</summary>
    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    /// <summary>This node and all below it, in tree order.</summary>
    public List<Node> Descendants()
    {
        var found = new List<Node>();
        Collect(this);
        return found;

        void Collect(Node node)
        {
            found.Add(node);
            foreach (var child in node.children) Collect(child);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Path;

    void Detach()
    {
        if (Parent is not { } parent) return;
        parent.children.Remove(this);
        Parent = null;
        parent.InvalidateLayout();
        parent.ChildrenChanged?.Invoke();
    }

    void ComeToLife(App app)
    {
        foreach (var node in Descendants())
        {
            node.App = app;
            node.ActiveInHierarchy = node.active && node.Parent!.ActiveInHierarchy;
        }
        Awaken(All<Component>());
    }

    // Three passes, so that a component being created finds every single instance of its scene.
    static void Awaken(List<Component> components)
    {
        foreach (var component in components) component.NotifyJoin();
        foreach (var component in components) component.NotifyCreate();
        foreach (var component in components) component.RefreshRunning();
    }

    void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive()) return;
        var changed = new List<Component>();
        Spread(this);
        foreach (var component in changed) component.RefreshRunning();

        void Spread(Node node)
        {
            if (node.ActiveInHierarchy == node.ShouldBeActive()) return;
            node.ActiveInHierarchy = !node.ActiveInHierarchy;
            changed.AddRange(node.components);
            foreach (var child in node.children) Spread(child);
        }
    }

    bool ShouldBeActive() => active && !IsDestroyed && Parent is { ActiveInHierarchy: true };
}
