namespace Oreholm.Game.KitbagInventory;

// A carried stack never leaves its slot until it is dropped: the slot only stops drawing it. So no grant can take its place,
// and no save, rebuild or kill in between can lose or double it.
public sealed partial class CharacterInventoryManager
{
    public const float UsualInfoTime = 0.5f;
    const float avtoscrollTime = 0.4f;

    /// <summary>Follows the pointer while something is carried.</summary>
    public required Node carriedView;
    public required Image currentItemImage;
    public required Label currentItemStackDisplay;

    /// <summary>Auto-scroll, in lengths of the list a second.</summary>
    public float speed = 1.2f;

    /// <summary>How long a finger holds to lift, and how soon a stack put down again counts as tapped. Tutorials change it.</summary>
    public float infoTime = UsualInfoTime;

    /// <summary>Set by tutorials: neither a drag nor a carried item scrolls the list.</summary>
    public bool tutorHold;

    int carriedAmount;
    float dir, avtoscrollTimer;

    public static Item? currentItem => Instance.CarriedFrom?.currentItem;
    public static int currentItemAmount => Math.Min(Instance.carriedAmount, Instance.CarriedFrom?.currentItemAmount ?? 0);

    /// <summary>Seconds that the item has been carried, up to <see cref="infoTime"/>.</summary>
    public float timer { get; private set; }

    internal CharacterInventorySlot? CarriedFrom { get; private set; }

    /// <summary>With nothing carried, lifts the slot's stack. Otherwise drops the carried one on it, which may swap the two.</summary>
    public static void SwapItemWithSlot(CharacterInventorySlot slot)
    {
        if (Instance.CarriedFrom is not { } source) GrabItemFromSlot(slot, slot.currentItemAmount);
        else
        {
            Instance.Carry(null, 0);
            Instance.Move(source, slot);
        }
    }

    /// <summary>Lifts an amount from a slot, or more of it when that slot's item is already carried.</summary>
    public static void GrabItemFromSlot(CharacterInventorySlot slot, int amount)
    {
        if (slot.currentItem is null || (Instance.CarriedFrom ?? slot) != slot) return;
        Instance.Carry(slot, currentItemAmount + amount);
        slot.OnHandled();
    }

    /// <summary>Throws the carried stack away.</summary>
    public static void RemoveItem()
    {
        if (Instance.CarriedFrom is not { } source) return;
        source.Take(currentItemAmount);
        source.RevertMovement();
    }

    public static void DropItem(Item? item, bool remove = true)
    {
        if (item is not null && remove) RemoveItem();
    }

    public void BinItem() => RemoveItem();

    /// <summary>Scrolls the list while an item is carried: 1 is up, -1 is down and 0 stops.</summary>
    public void AutoScroll(float direction) => (dir, avtoscrollTimer) = (direction, 0);

    protected override void OnUpdate()
    {
        if (CarriedFrom is null) return;
        carriedView.WorldPosition = Input.PointerPosition;
        if (timer < infoTime) timer += Clock.RealDelta;
        if (dir == 0 || tutorHold) return;
        avtoscrollTimer += Clock.RealDelta;
        if (avtoscrollTimer > avtoscrollTime) scrollRect.NormalizedPosition += dir * speed * Clock.RealDelta;
    }

    /// <summary>Carries out a drop, and stores both of its sides together. False when nothing moved.</summary>
    bool Move(CharacterInventorySlot source, CharacterInventorySlot target)
    {
        var outcome = DropRule.Apply(source, target);
        if (outcome == DropRule.Outcome.Moved) target.OnReceived(source);
        if (outcome == DropRule.Outcome.NoRoom) RefuseForRoom();
        source.OnHandled();
        if (target != source) target.OnHandled();
        SaveInventory();
        return outcome == DropRule.Outcome.Moved;
    }

    void Carry(CharacterInventorySlot? source, int amount)
    {
        (CarriedFrom, carriedAmount, timer) = (source, amount, 0);
        AutoScroll(0);
        carriedView.Active = source is not null;
        currentItemImage.Sprite = currentItem?.itemSO.itemSprite;
        currentItemStackDisplay.Text = currentItemAmount > 1 ? $"{currentItemAmount}" : "";
        RefreshUiInvSlots();
    }
}
