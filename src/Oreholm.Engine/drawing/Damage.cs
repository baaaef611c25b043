namespace Oreholm.Engine;

/// <summary>The pixels of a kept picture that must be painted again, gathered into a few rectangles.</summary>
sealed class Damage
{
    // Each rectangle costs a pass over all that is drawn in it, so two are joined when that paints hardly more pixels.
    // Overlapping ones may stay apart: their overlap is only painted twice alike.
    const int MostParts = 24, Slack = 32 * 32;

    readonly List<SKRectI> added = [], parts = [];

    public bool IsEmpty => added.Count == 0;

    public void Clear()
    {
        added.Clear();
        parts.Clear();
    }

    public void Add(SKRectI pixels)
    {
        if (!pixels.IsEmpty) added.Add(pixels);
    }

    /// <summary>What was added, cut to the screen, in a few rectangles.</summary>
    public IReadOnlyList<SKRectI> Within(SKRectI screen)
    {
        parts.Clear();
        foreach (var pixels in added)
            if (SKRectI.Intersect(pixels, screen) is { IsEmpty: false } part) Put(part);
        while (parts.Count > MostParts) JoinCheapestPair();
        return parts;
    }

    public static long AreaOf(IReadOnlyList<SKRectI> parts) => parts.Sum(part => (long)part.Width * part.Height);

    void Put(SKRectI part)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var union = SKRectI.Union(part, parts[i]);
            if (Area(union) > Area(part) + Area(parts[i]) + Slack) continue;
            part = union;
            parts.RemoveAt(i);
            // The larger rectangle may now reach one that was passed over.
            i = parts.Count;
        }
        parts.Add(part);
    }

    void JoinCheapestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var more = Area(SKRectI.Union(parts[i], parts[j])) - Area(parts[i]) - Area(parts[j]);
                if (more < least) (first, second, least) = (i, j, more);
            }
        var joined = SKRectI.Union(parts[first], parts[second]);
        parts.RemoveAt(second);
        parts.RemoveAt(first);
        Put(joined);
    }

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
