namespace Oreholm.Game;

/// <summary>What the field needs of the controller of one kind of special chest. The hub finds it in the scene.</summary>
public interface ISpecialChest
{
    BrickType Kind { get; }

    /// <summary>The chest on the field, if there is one.</summary>
    BrickController? Block { get; }

    /// <summary>Whether the next plain block is to be this chest. A yes may use the request up, so the spawner must honour it.</summary>
    bool ClaimNextBlock();

    /// <summary>Takes charge of a block of this kind, be it new or brought back by a load.</summary>
    void CreateChest(BrickController brick);

    /// <summary>The spawner has dropped a new one.</summary>
    void OnPlaced();

    /// <summary>The block was tapped.</summary>
    void ShowPopup();
}

/// <summary>A block that a tap doesn't open: it shows a popup instead, and stays until its controller takes it away.</summary>
public abstract class SpecialChest<T>(BrickType kind) : SceneSingleton<T>, ISpecialChest where T : SpecialChest<T>
{
    public required Popup chestPopup;

    public BrickType Kind => kind;

    // A new game destroys the field's blocks without asking, and a tutorial may have one opened.
    public BrickController? Block { get => field is { Node.IsDestroyed: false, Open: false } ? field : null; private set; }

    protected static GameController Hub => GameController.Instance;

    public bool IsPopupOpen() => chestPopup.IsVisible;

    public virtual void ShowPopup() => chestPopup.Show();

    public void ClosePopup() => chestPopup.Hide();

    public virtual bool ClaimNextBlock() => false;

    public virtual void CreateChest(BrickController brick) => Block = brick;

    public virtual void OnPlaced() { }

    /// <summary>Takes the block off the field, if it is there, and reports that.</summary>
    public void DestroyChest()
    {
        RemoveBlock();
        OnChestDestroyed();
    }

    protected void RemoveBlock()
    {
        if (Block is { } block) Hub.DestroyBrick(block);
        Block = null;
    }

    protected abstract void OnChestDestroyed();
}
