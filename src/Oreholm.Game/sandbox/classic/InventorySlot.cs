namespace Oreholm.Game.KitbagInventory;

/// <summary>A slot of the older inventory, of its hotbar, or of its list of recipes.</summary>
public class InventorySlot : ItemSlot, IPressHandler, IDragHandler
{
    public override bool Selected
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

    public override void SetUI()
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

    protected override void OnContentSet()
    {
        if (currentItem is null) Selected = false;
        SetUI();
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
