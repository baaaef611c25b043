namespace Oreholm.Game;

// The cells, the order in which they unlock, and where they are drawn.
public sealed partial class GameController
{
    const int FieldSide = 5, maxBricksCount = FieldSide * FieldSide;

    // The unlock order, from row 0 (the lowest on screen) upward.
    static readonly int[] fieldIndexes =
    [
        24, 11, 10, 12, 19,
        22, 8, 7, 9, 17,
        21, 1, 2, 3, 16,
        23, 4, 5, 6, 18,
        25, 14, 13, 15, 20,
    ];

    /// <summary>The panel that holds the cells and the blocks.</summary>
    public required Node fieldTransform;
    public required Func<Node> emptyBrickTemplate;
    public required Func<BrickController> brickTemplate;

    /// <summary>The usable cells without a block.</summary>
    public readonly List<Coords> freeCoords = [];

    int totalBricksCount = GameState.StartingCells;
    Brick[] cells = [];
    FieldGeometry geometry;

    /// <summary>One cell of the field.</summary>
    public sealed class Brick(Coords coords, int index, Node emptyBrick)
    {
        public readonly Coords coords = coords;

        /// <summary>The cell's number in the unlock order.</summary>
        public readonly int index = index;
        public readonly Node emptyBrick = emptyBrick;
        public bool exist;
        public BrickController? brick;

        readonly Node timerBackground = emptyBrick.Find("bgtimer")!;

        public void ShowTimer(bool shown) => timerBackground.Active = shown;
    }

    /// <summary>All 25 cells, row by row from the lowest.</summary>
    public IReadOnlyList<Brick> Field => cells;

    public IEnumerable<BrickController> Bricks => cells.Select(cell => cell.brick).OfType<BrickController>();

    public (int Columns, int Rows) BricksCount => (geometry.Columns, geometry.Rows);

    public Brick CellAt(Coords coords) => cells[coords.Row * FieldSide + coords.Column];

    public Brick? CellOf(BrickController brick) => Array.Find(cells, cell => cell.brick == brick);

    public bool HasEmptySpace() => freeCoords.Count > 0;

    public bool IsLandingInProgress() => Array.Exists(cells, static cell => cell.brick is { spawnedProperly: false });

    public Vector2 GetBrickPosition(Coords coords) => geometry.PositionOf(coords);

    public Coords BrickPositionToCoords(Vector2 position) => geometry.CellAt(position);

    public Vector2 BrickSize() => new(geometry.Side);

    void InitField() => cells =
    [
        .. fieldIndexes.Select((index, i) =>
            new Brick(new(i / FieldSide, i % FieldSide), index,
                fieldTransform.AddChild(emptyBrickTemplate().Named($"Cell{index}").Hidden()))),
    ];

    /// <summary>Counts the usable cells and lays the field out anew, but never under a falling block or a dragged one.</summary>
    IEnumerable<Wait> UpdateCoords()
    {
        while (IsLandingInProgress() || BrickController.draggingObject is not null) yield return Wait.Frame;
        Recount();
    }

    void Recount()
    {
        foreach (var cell in cells) cell.exist = cell.index <= totalBricksCount;
        var usable = cells.Where(cell => cell.exist).Select(cell => cell.coords).ToList();
        geometry = new(
            new(usable.Min(cell => cell.Row), usable.Min(cell => cell.Column)),
            new(usable.Max(cell => cell.Row), usable.Max(cell => cell.Column)),
            fieldTransform.ActualSize);
        freeCoords.Clear();
        freeCoords.AddRange(usable.Where(coords => CellAt(coords).brick is null));
        Catalogue.FreeSpace = HasEmptySpace();
        UpdateField();
    }

    void UpdateFieldSize()
    {
        totalBricksCount = Math.Min(totalBricksCount + 1, maxBricksCount);
        StartRoutine(UpdateCoords());
    }

    void UpdateField()
    {
        foreach (var cell in cells.Where(cell => cell.exist))
        {
            if (cell.brick is { } brick) SetBrick(brick.Node, cell.coords);
            SetBrick(cell.emptyBrick, cell.coords);
        }
    }

    void SetBrick(Node node, Coords coords) => (node.Position, node.Size, node.Active) = (GetBrickPosition(coords), BrickSize(), true);

    /// <summary>Makes a block, or none, the content of a cell, and keeps the list of free cells true.</summary>
    void Occupy(Brick cell, BrickController? brick)
    {
        cell.brick = brick;
        freeCoords.Remove(cell.coords);
        if (brick is null) freeCoords.Add(cell.coords);
        else SetBrick(brick.Node, cell.coords);
        cell.ShowTimer(brick is { HasCountdown: true });
        Catalogue.FreeSpace = HasEmptySpace();
    }

    void HighLightField(BrickController dragged, bool highlight)
    {
        foreach (var brick in Bricks) brick.HighlightBrick(dragged, highlight);
    }
}
