namespace Oreholm.Engine;

/// <summary>A place in a model. On screen x runs down to the right, z down to the left, and y up.</summary>
readonly record struct Cell(int X, int Y, int Z)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Cell operator *(Cell a, int times) => new(a.X * times, a.Y * times, a.Z * times);

    public Vector3 Corner => new(X, Y, Z);
}

/// <summary>The three faces that the fixed corner shows.</summary>
enum Face { Top, Left, Right }

/// <summary>What an art entry describes: filled cells, and how they are to be baked. A pixel grid is one wall of cells.</summary>
sealed class VoxelModel
{
    public Dictionary<Cell, Material> Cells { get; } = [];

    /// <summary>Boxes that the picture takes in even where they are empty, so that pictures line up.</summary>
    public List<(Cell Corner, Cell Size)> Frames { get; } = [];

    /// <summary>The picture's longer side in pixels.</summary>
    public float? Resolution { get; set; }

    /// <summary>Pixels to a voxel's edge, for pictures that are shown at one scale. It wins over the resolution.</summary>
    public float? Scale { get; set; }

    /// <summary>How far, from 0 to 1, warm light fills the shade. Walls under eaves look grey without it.</summary>
    public float Sunniness { get; set; }

    /// <summary>Flat, see-through stretches of colour that lie under the model and have no outline.</summary>
    public List<(List<Cell> Cells, SKColor Color)> Shoals { get; } = [];

    /// <summary>The outline's width in pixels.</summary>
    public float? Outline { get; set; }

    /// <summary>The stretch of ground that gets a soft shadow.</summary>
    public (Cell Corner, Cell Size)? Shadow { get; set; }

    /// <summary>Fills a cell, or empties it when there is no material.</summary>
    public void Set(Cell cell, Material? material)
    {
        if (material is null) Cells.Remove(cell);
        else Cells[cell] = material;
    }
}
