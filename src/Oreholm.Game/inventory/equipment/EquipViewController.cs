namespace Oreholm.Game.KitbagInventory;

/// <summary>Shows the worn pieces on the character's picture.</summary>
public sealed class EquipViewController : Component
{
    /// <summary>One layer of the picture for each kind that shows on it.</summary>
    public required Dictionary<ItemSO.Type, Image> layers;

    protected override void OnCreate()
    {
        Listen(EquipSlot.OnItemEquip, item => Draw(item.type, item.equipSprite));
        Listen(EquipSlot.OnItemUnequip, item => Draw(item.type, null));
    }

    void Draw(ItemSO.Type kind, Sprite? sprite)
    {
        if (layers.TryGetValue(kind, out var layer)) (layer.Sprite, layer.Active) = (sprite, sprite is not null);
    }
}
