namespace Oreholm.Game.KitbagInventory;

/// <summary>A slot of the older inventory, of its hotbar, or of its list of recipes.</summary>
public class InventorySlot : Component, IItemSlot, IPressHandler, IDragHandler
{
    /// <summary>The kind that the slot accepts.</summary>
    public ItemSO.Type type;

    public bool interactable = true;
    public required SlotView view;

    public event Action? Changed;

    public int index { get; set; }
    public bool includeInInventory { get; init; } = true;
    public int Lifted { get; set; }
    public Item? currentItem { get; private set; }
    public int currentItemAmount { get; private set; }

    public bool Selected
    {
        get => InventoryManager.InstanceOrNull?.selectedSlot == this;
        set
        {
            if (value && currentItem is not null) Manager.SetSelectedItem(this);
            else if (!value && Selected) Manager.ClearSelectedItem();
            SetUI();
        }
    }

    static InventoryManager Manager => InventoryManager.Instance;

    public bool CheckItemCompatible(Item? item) => item is null || type == ItemSO.Type.All || type == item.itemSO.type;

    public void SetItemInSlot(Item? item, int amount)
    {
        (currentItem, currentItemAmount) = item is not null && amount > 0 ? (item, amount) : (null, 0);
        if (currentItem is null) Selected = false;
        SetUI();
        Changed?.Invoke();
    }

    public virtual void SetUI()
    {
        view.Show(currentItemAmount > Lifted ? currentItem?.itemSO : null, currentItemAmount - Lifted);
        view.selection.Active = Selected;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (currentItem is null || !interactable || Manager.draggingObject is not null) return;
        Manager.SwapItemWithSlot(this);
        Selected = true;
    }

    // Keeps a list around the slot from taking the drag, which would end the press.
    public void OnDrag(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!interactable || Manager.draggingObject != this) return;
        GameController.Instance.itemMoveSfx.Play();
        if (Input.Pick<InventorySlot>(pointer.Position) is { interactable: true } target)
        {
            Manager.SwapItemWithSlot(target, other: this);
            target.Selected = true;
        }
        Manager.PutBack();
        if (Input.NodeAt(pointer.Position)?.Name == "WithdrawPanel") Manager.WithdrawItem();
    }

    protected override void OnStart() => Listen(CharacterInventoryManager.OnMouseOver, SetUI);
}

/// <summary>Shows an ingredient of a recipe: grey when the chest has enough of it, black when not.</summary>
public sealed class IngredientSlotSimple : InventorySlot
{
    public IngredientSlotSimple() => interactable = includeInInventory = false;

    public bool ingredientsAvailable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            SetUI();
        }
    }

    public override void SetUI()
    {
        base.SetUI();
        view.itemImage.Color = ingredientsAvailable ? SKColors.Gray : SKColors.Black;
    }
}
