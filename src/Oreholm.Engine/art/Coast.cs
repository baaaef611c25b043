namespace Oreholm.Engine;

/// <summary>An outline on the ground: discs that flow into each other, with an edge that wanders.</summary>
sealed class Coast
{
    const float Blend = 4, BayWidth = 13, CragWidth = 4;
    const int Reach = 28;

    readonly List<(Vector2 Centre, float Radius)> discs = [];
    List<(Cell Cell, float Distance)>? distances;

    /// <summary>Something has been built on it, so the next disc belongs to another outline.</summary>
    public bool IsFinished => distances is not null;

    public void Add(int x, int z, float radius) => discs.Add((new(x, z), radius));

    /// <summary>The cells at y = 0 inside the grown outline, no further than <paramref name="rim"/> from its edge.</summary>
    public IEnumerable<Cell> Cells(float grow, float rough, float rim, int seed)
    {
        foreach (var (cell, distance) in distances ??= Measure())
        {
            if (distance > grow + rough || distance < grow - rough - rim) continue;
            var isNearEdge = distance > grow - rough;
            if (!isNearEdge || distance + rough * (0.75f * Swell(cell, BayWidth, seed) + 0.25f * Swell(cell, CragWidth, seed)) <= grow)
                yield return cell;
        }
    }

    List<(Cell, float)> Measure()
    {
        if (discs.Count == 0) return [];
        var least = discs.Select(disc => disc.Centre - new Vector2(disc.Radius + Reach)).Aggregate(Vector2.Min);
        var most = discs.Select(disc => disc.Centre + new Vector2(disc.Radius + Reach)).Aggregate(Vector2.Max);
        var measured = new List<(Cell, float)>();
        for (var x = (int)least.X; x <= most.X; x++)
        {
            for (var z = (int)least.Y; z <= most.Y; z++)
            {
                var (cell, nearness) = (new Cell(x, 0, z), 0.0);
                foreach (var (centre, radius) in discs) nearness += Math.Exp((radius - Vector2.Distance(centre, new(x, z))) / Blend);
                var distance = (float)-Math.Log(nearness) * Blend;
                if (distance < Reach) measured.Add((cell, distance + 3 * Swell(cell, BayWidth, -1)));
            }
        }
        return measured;
    }

    // Smooth noise from -1 to 1.
    static float Swell(Cell cell, float width, int seed)
    {
        var (x, z) = (cell.X / width, cell.Z / width);
        var (i, j) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        return 2 * float.Lerp(Row(j), Row(j + 1), z - j) - 1;

        float Row(int row) => float.Lerp(Noise.At(i, row, (int)width, seed), Noise.At(i + 1, row, (int)width, seed), x - i);
    }
}
