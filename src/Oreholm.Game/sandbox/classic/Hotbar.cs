namespace Oreholm.Game.KitbagInventory;

/// <summary>The slots below this node, of which the wheel picks one for the hand.</summary>
public sealed class Hotbar : Component
{
    const float ChosenScale = 1.2f;

    /// <summary>The tool that is shown in the hand. It goes when the hand's item changes.</summary>
    public Node? currentEquip;

    ItemSO? lastItem;

    public List<InventorySlot> slots => field ??= Node.All<InventorySlot>();
    public int currentSlotIndex { get; private set; }

    protected override void OnUpdate()
    {
        if (slots.Count == 0) return;
        currentSlotIndex = (currentSlotIndex - Math.Sign(Input.Wheel) + slots.Count) % slots.Count;
        for (var i = 0; i < slots.Count; i++) slots[i].Node.Scale = new(i == currentSlotIndex ? ChosenScale : 1);

        var item = slots[currentSlotIndex].currentItem?.itemSO;
        if (item == lastItem) return;
        currentEquip?.Destroy();
        (currentEquip, lastItem) = (null, item);
    }
}

/// <summary>Marks the node that holds the tool in the hand.</summary>
public sealed class WeaponParent : Component;
