namespace Oreholm.Engine;

/// <summary>Places its node's active children by their sizes. It works only when something that it depends on has changed.</summary>
public abstract class Layout : Component
{
    bool stale = true;
    Vector2 arrangedFor;

    public float Spacing { get; init; }
    public float Padding { get; init; }

    /// <summary>Resizes the node to just hold its children, on the axes that its anchors don't stretch.</summary>
    public bool FitsContent { get; init; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    public void ArrangeIfNeeded()
    {
        if (!stale && arrangedFor == Node.ActualSize) return;
        var items = Node.ChildList.FindAll(static child => child.Active);
        foreach (var item in items) item.Layout?.ArrangeIfNeeded();

        var content = Measure(items);
        if (FitsContent)
        {
            var wanted = content + new Vector2(Padding * 2);
            var stretch = Node.AnchorMax - Node.AnchorMin;
            Node.Size = new(stretch.X == 0 ? wanted.X : Node.Size.X, stretch.Y == 0 ? wanted.Y : Node.Size.Y);
        }
        arrangedFor = Node.ActualSize;
        var corner = -arrangedFor / 2 + new Vector2(Padding) + (arrangedFor - content - new Vector2(Padding * 2)) * Alignment;
        Arrange(items, new Rect(corner, corner + content));
        stale = false;
    }

    internal void Invalidate() => stale = true;

    protected override void OnAttach() => Node.Layout = this;

    protected abstract Vector2 Measure(List<Node> items);

    /// <summary>Places the items in an area given relative to the node's centre.</summary>
    protected abstract void Arrange(List<Node> items, Rect area);

    protected static void Place(Node item, Vector2 bottomLeft)
    {
        item.AnchorMin = item.AnchorMax = Anchor.Center;
        item.Position = bottomLeft + item.Size * item.Pivot;
    }
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; init; }

    protected override Vector2 Measure(List<Node> items)
    {
        if (items.Count == 0) return Vector2.Zero;
        var gaps = Spacing * (items.Count - 1);
        return Vertical
            ? new(items.Max(item => item.Size.X), items.Sum(item => item.Size.Y) + gaps)
            : new(items.Sum(item => item.Size.X) + gaps, items.Max(item => item.Size.Y));
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var offset = 0f;
        foreach (var item in items)
        {
            var across = area.Min + (area.Size - item.Size) * Alignment;
            Place(item, Vertical ? new(across.X, area.Max.Y - offset - item.Size.Y) : new(area.Min.X + offset, across.Y));
            offset += (Vertical ? item.Size.Y : item.Size.X) + Spacing;
        }
    }
}

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    public required Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    Vector2 Pitch => CellSize + new Vector2(Spacing);

    protected override Vector2 Measure(List<Node> items) =>
        Vector2.Max(Vector2.Zero, Pitch * new Vector2(Columns, (items.Count + Columns - 1) / Columns) - new Vector2(Spacing));

    protected override void Arrange(List<Node> items, Rect area)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Size = CellSize;
            Place(items[i], new(area.Min.X + i % Columns * Pitch.X, area.Max.Y - i / Columns * Pitch.Y - CellSize.Y));
        }
    }
}
