/*
 * Turns a voxel model into flat, coloured triangles for one fixed view. The constructor does all
 * the work: it picks the visible cells, sorts them by depth and calls AddFace, which lights each
 * open face and passes quads to AddQuad. That fills two parallel lists, one colour to each point,
 * whose order is the painting order. Draw only replays them.
 */
namespace Oreholm.Engine;

/// <summary>A model's visible faces as lit triangles, back to front, in voxel units on the screen (y down).</summary>
sealed class VoxelMesh
{
    const float Across = 0.8660254f, EdgeWidth = 0.3f;
    const int LongestShadow = 24;

    static readonly Vector3 ToSun = new(-0.55f, 1, 0.3f), WarmLight = new(1.12f, 1.04f, 0.98f);

    // The direction that each face looks in, the two that span it, and its share of red, green and blue light.
    static readonly (Face Face, Cell Normal, Cell U, Cell V, Vector3 Light)[] Faces =
    [
        (Face.Top, new(0, 1, 0), new(1, 0, 0), new(0, 0, 1), new(1.07f, 1.06f, 1.03f)),
        (Face.Left, new(0, 0, 1), new(1, 0, 0), new(0, 1, 0), new(0.85f, 0.86f, 0.89f)),
        (Face.Right, new(1, 0, 0), new(0, 0, 1), new(0, 1, 0), new(0.63f, 0.66f, 0.74f)),
    ];

    /// <summary>
    /// The model's own dictionary, not a copy. It is read only while the constructor runs, so later
    /// changes to the model don't reach the mesh.
    /// </summary>
    readonly Dictionary<Cell, Material> cells;
    readonly float sunniness;
    readonly List<SKPoint> points = [];
    readonly List<SKColor> colors = [];

    public VoxelMesh(VoxelModel model)
    {
        (cells, sunniness) = (model.Cells, model.Sunniness);
        // A cell straight in front, on the line of sight, hides all of the one behind it.
        var visible = cells.Keys.GroupBy(cell => (cell.X - cell.Y, cell.Z - cell.Y)).Select(line => line.MaxBy(cell => cell.Y));
        // Later triangles paint over earlier ones, so cells go from the smallest sum, the
        // farthest, to the largest.
        foreach (var cell in visible.OrderBy(cell => cell.X + cell.Y + cell.Z))
            foreach (var face in Faces)
                if (!Has(cell + face.Normal)) AddFace(cell, face);
    }

    public IReadOnlyList<SKPoint> Points => points;

    /// <summary>
    /// A step of one on all three axes stays on the same spot: (1, 1, 1) gives (0, 0), just as (0,
    /// 0, 0) does. That is the line of sight by which the constructor groups cells.
    /// </summary>
    public static SKPoint Project(Vector3 point) => new((point.X - point.Z) * Across, (point.X + point.Z) / 2 - point.Y);

    /// <summary>Draws without anti-aliasing, which would leave seams between the faces.</summary>
    public void Draw(SKCanvas canvas)
    {
        // A multiple of three, so that no triangle is split between two batches.
        const int Batch = 30000;
        // Src overwrites instead of blending, so a ghost's transparent faces cut away what was
        // painted behind them.
        using var paint = new SKPaint { Color = SKColors.White, BlendMode = SKBlendMode.Src };
        for (var start = 0; start < points.Count; start += Batch)
        {
            var count = Math.Min(Batch, points.Count - start);
            using var vertices = SKVertices.CreateCopy(
                SKVertexMode.Triangles, [.. points.GetRange(start, count)], [.. colors.GetRange(start, count)]);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }
    }

    void AddFace(Cell cell, (Face Face, Cell Normal, Cell U, Cell V, Vector3 Light) face)
    {
        var material = cells[cell];
        var (front, u, v) = (cell + face.Normal, face.U, face.V);
        var light = material.Glows ? Vector3.Lerp(face.Light, Vector3.One, 0.7f) : face.Light;
        if (!material.IsSmooth) light *= 1 + 0.035f * ((int)(Noise.At(cell.X, cell.Y, cell.Z) * 3) - 1);
        // The right face looks along x, away from the sun, so its own light is already its shade
        // and no search is made.
        if (!material.Glows && face.Face != Face.Right && IsShaded(front.Corner + (u + v).Corner / 2))
            light *= new Vector3(0.8f, 0.82f, 0.88f);
        light = Vector3.Lerp(light, WarmLight, sunniness);
        var color = material.IsGhost ? SKColors.Transparent : material.ColorAt(cell, face.Face).Times(light.X, light.Y, light.Z);

        AddQuad(front.Corner, u.Corner, v.Corner, [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1)]);
        if (face.Face != Face.Top || material.IsGhost) return;

        var lit = color.Lighter(0.22f);
        // The strip covers the last 0.3 of the top along an open edge, and must follow the full
        // quad to lie over it.
        if (!Has(cell + u)) AddQuad(front.Corner + u.Corner * (1 - EdgeWidth), u.Corner * EdgeWidth, v.Corner, [lit, lit, lit, lit]);
        if (!Has(cell + v)) AddQuad(front.Corner + v.Corner * (1 - EdgeWidth), u.Corner, v.Corner * EdgeWidth, [lit, lit, lit, lit]);

        // An inner corner is darker by the number of cells that crowd it.
        SKColor Corner(int du, int dv)
        {
            if (material.Glows) return color;
            // Only the layer in front of the face counts. With all three neighbours filled, red
            // and green fall to 0.7 and blue to 0.745.
            var crowd = Count(front + u * du) + Count(front + v * dv) + Count(front + u * du + v * dv);
            return color.Times(1 - 0.1f * crowd, 1 - 0.1f * crowd, 1 - 0.085f * crowd);
        }
    }

    void AddQuad(Vector3 corner, Vector3 u, Vector3 v, ReadOnlySpan<SKColor> cornerColors)
    {
        ReadOnlySpan<Vector3> corners = [corner, corner + u, corner + u + v, corner + v];
        foreach (var index in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
        {
            points.Add(Project(corners[index]));
            colors.Add(cornerColors[index]);
        }
    }

    bool IsShaded(Vector3 point)
    {
        for (var step = 0.6f; step < LongestShadow; step++)
        {
            // Rounding down finds the right cell below zero too: -0.38 lies in cell -1, not 0.
            var at = Vector3.Round(point + ToSun * step, MidpointRounding.ToNegativeInfinity);
            if (Has(new((int)at.X, (int)at.Y, (int)at.Z))) return true;
        }
        return false;
    }

    bool Has(Cell cell) => cells.ContainsKey(cell);

    int Count(Cell cell) => Has(cell) ? 1 : 0;
}
