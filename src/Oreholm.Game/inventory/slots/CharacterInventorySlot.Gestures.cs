namespace Oreholm.Game.KitbagInventory;

// A finger taps for the item popup, holds to lift and drags to scroll. A mouse has a wheel to scroll with, so its drag lifts.
public partial class CharacterInventorySlot : IPressHandler, IDragHandler
{
    /// <summary>The list that a drag scrolls, when the slot is in one.</summary>
    public ScrollView? scrollRect;

    Routine? hold;
    bool isDrag, wasLifted;

    /// <summary>The slot whose stack is being carried.</summary>
    public static CharacterInventorySlot? draggingObject => Chest.CarriedFrom;

    protected virtual bool LiftsOnPress => false;

    /// <summary>Ends a carry that began here, with nothing moved.</summary>
    public void RevertMovement()
    {
        if (draggingObject != this) return;
        CharacterInventoryManager.SwapItemWithSlot(this);
        Selected = false;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        hold?.Stop();
        isDrag = wasLifted = false;
        if (currentItem is null) return;
        Chest.ClearSelected();
        if (LiftsOnPress) MouseOverChecks();
        else if (pointer.IsTouch) hold = AfterReal(Chest.infoTime, Lift);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsTouch && !wasLifted) Lift();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A finger that moves just after the lift may still have meant to scroll.
        var scrolls = pointer.IsTouch ? Chest.timer < Chest.infoTime / 2 : !wasLifted;
        if (!scrolls || scrollRect is null || Chest.tutorHold) return;
        isDrag = true;
        hold?.Stop();
        scrollRect.NormalizedPosition -= pointer.Delta.Y / App.Current.Screen.Y;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        hold?.Stop();
        if (draggingObject == this && pointer.Cancelled) RevertMovement();
        else if (draggingObject == this) DropAt(pointer.Position);
        else if (!isDrag && !wasLifted && !pointer.Cancelled) Describe();
    }

    /// <summary>What a press does to a slot that needs no hold.</summary>
    public virtual void MouseOverChecks() => Lift();

    /// <summary>The slot's stack has been lifted or put down, or another has been dropped on it.</summary>
    protected internal virtual void OnHandled() { }

    /// <summary>A drop has moved something from another slot into this one.</summary>
    protected internal virtual void OnReceived(CharacterInventorySlot source) => view.Bump();

    /// <summary>A drop has moved units from here into the chest, to a slot of the player's choice or to wherever there was room.</summary>
    protected internal virtual void OnStored(Item item, int amount, bool whereDropped)
    {
        if (!whereDropped) GameController.Instance.OnChestItemAdd(item, amount);
    }

    protected virtual CharacterInventorySlot? TargetAt(Vector2 point) => Input.Pick<CharacterInventorySlot>(point);

    void Lift()
    {
        if (currentItem is null || !interactable || draggingObject is not null) return;
        wasLifted = true;
        CharacterInventoryManager.SwapItemWithSlot(this);
        Selected = true;
    }

    void DropAt(Vector2 point)
    {
        var target = TargetAt(point);
        var wasTap = target == this && Chest.timer < Chest.infoTime;
        GameController.Instance.itemMoveSfx.Play();
        CharacterInventoryManager.SwapItemWithSlot(target ?? this);
        Selected = false;
        if (wasTap) Describe();
    }

    void Describe()
    {
        if (currentItem is not null && !LiftsOnPress && Chest.ShowInformationPopup(currentItem, equipped: this is EquipSlot))
            Selected = true;
    }
}
