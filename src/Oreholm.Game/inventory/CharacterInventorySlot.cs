namespace Oreholm.Game.KitbagInventory;

/// <summary>A place for one stack.</summary>
public class CharacterInventorySlot : Component
{
    /// <summary>The kind that the slot accepts.</summary>
    public ItemSO.Type type;
    public int index;
    public required Image itemImage;
    public required Label stackText;

    public Item? currentItem { get; private set; }
    public int currentItemAmount { get; private set; }

    public bool CheckItemCompatible(Item? item) => item is null || type == ItemSO.Type.All || type == item.itemSO.type;

    /// <summary>Answers with what did not fit, or with the room that is left as a negative number.</summary>
    public int AddItemToSlot(Item item, int amount)
    {
        if (!CheckItemCompatible(item)) return amount;
        var joins = currentItem?.itemSO == item.itemSO;
        var total = joins ? currentItemAmount + amount : amount;
        SetItemInSlot(joins ? currentItem : item, Math.Min(total, item.itemSO.stackLimit));
        return total - item.itemSO.stackLimit;
    }

    public void SetItemInSlot(Item? item, int amount)
    {
        (currentItem, currentItemAmount) = item is not null && amount > 0 ? (item, amount) : (null, 0);
        SetUI();
    }

    public virtual void SetUI()
    {
        itemImage.Sprite = currentItem?.itemSO.itemSprite;
        stackText.Text = currentItemAmount > 1 ? $"{currentItemAmount}" : "";
    }
}
