namespace Oreholm.Engine;

/// <summary>The words that scenes are written in. Each returns what it was given, so they chain.</summary>
public static class Building
{
    /// <summary>Puts a component on a new node of its own.</summary>
    public static T On<T>(this T component, string name, params ReadOnlySpan<IElement?> children) where T : Component =>
        new Node(name, children).Add(component);

    extension<T>(T element) where T : IElement
    {
        public T Named(string name) => element.Set(node => node.Name = name);

        public T Sized(float width, float height) => element.Set(node => node.Size = new(width, height));

        public T Sized(float side) => element.Sized(side, side);

        /// <summary>Places the element's centre relative to its parent's centre.</summary>
        public T At(float x, float y) => element.At(Anchor.Center, x, y);

        /// <summary>Places the element's centre relative to an <see cref="Anchor"/> of its parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => element.Set(node =>
        {
            node.AnchorMin = node.AnchorMax = anchor;
            node.Position = new(x, y);
        });

        /// <summary>Like At, but by the element's own matching edge or corner in place of its centre.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => element.At(anchor, x, y).Pivoted(anchor);

        public T Pivoted(Vector2 pivot) => element.Set(node => node.Pivot = pivot);

        /// <summary>Fills the parent, less a margin.</summary>
        public T Stretched(float margin = 0) => element.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) => element.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.Size = -new Vector2(left + right, top + bottom);
            node.Position = new Vector2(left, bottom) + node.Size * node.Pivot;
        });

        public T Rotated(float degrees) => element.Set(node => node.Rotation = degrees);

        public T Hidden() => element.Set(node => node.Active = false);

        public T Clipping() => element.Set(node => node.ClipsChildren = true);

        /// <summary>For a row that is read from its start: see <see cref="Node.MirrorsChildren"/>.</summary>
        public T Mirroring() => element.Set(node => node.MirrorsChildren = true);

        public T CatchingPointer() => element.Set(node => node.CatchesPointer = true);

        public T IgnoringPointer() => element.Set(node => node.IgnoresPointer = true);

        public T InFront(int sortingOrder) => element.Set(node => node.SortingOrder = sortingOrder);

        public T Playing(Clip clip) => element.Set(node => node.Play(clip));

        /// <summary>Adds a component to the element's node.</summary>
        public T With(Component component) => element.Set(node => node.Add(component));

        /// <summary>Adds children to the element's node.</summary>
        public T Holding(params ReadOnlySpan<IElement?> children)
        {
            foreach (var child in children)
                if (child is not null) element.Node.AddChild(child);
            return element;
        }

        /// <summary>Names an element in the middle of a tree, for wiring it afterwards.</summary>
        public T As(out T name) => name = element;

        T Set(Action<Node> change)
        {
            change(element.Node);
            return element;
        }
    }
}
