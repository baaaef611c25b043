namespace Oreholm.Game.KitbagInventory;

/// <summary>Something to mine. It bursts into drops.</summary>
public sealed class Destructable : Component
{
    const float Scatter = 2, Toss = 2, SpreadPerScatter = 0.25f, DropHeight = 0.5f;

    public required ItemSO itemDrop;
    public required int dropAmount;
    public float maxHealth = 1;

    /// <summary>Builds a drop, on a node with a <see cref="Placement"/>, a <see cref="Hitbox"/> and a <see cref="FallingBody"/>.</summary>
    public required Func<ItemPickupable> dropTemplate;

    public float health { get; private set; }

    public void Damage(float amount)
    {
        health -= amount;
        if (health >= 0 || IsDestroyed) return;
        for (var i = 0; i < dropAmount; i++) Drop(Dice.Range(-Scatter, Scatter), Dice.Range(-Scatter, Scatter));
        Node.Destroy();
    }

    protected override void OnCreate() => health = maxHealth;

    void Drop(float x, float z)
    {
        var drop = Node.Parent!.AddChild(dropTemplate());
        drop.SetUpPickupable(itemDrop, 1);
        drop.Node.Require<Placement>().LocalPosition =
            Node.Require<Placement>().LocalPosition + new Vector3(x * SpreadPerScatter, DropHeight, z * SpreadPerScatter);
        drop.Node.Require<FallingBody>().AddImpulse(new(x, Toss, z));
    }
}

/// <summary>A drop on the ground. It faces the camera and vanishes at the player's touch: the demo gives the chest nothing.</summary>
public sealed class ItemPickupable(Image picture, Placement camTransform, Hitbox player) : Component
{
    public ItemSO? itemSO { get; private set; }
    public int itemAmount { get; private set; }

    public void SetUpPickupable(ItemSO item, int amount) => (itemSO, itemAmount, picture.Sprite) = (item, amount, item.itemSprite);

    protected override void OnUpdate()
    {
        Node.Require<Placement>().LookAt(camTransform.Position);
        if (Node.Require<Hitbox>().Touches(player)) Node.Destroy();
    }
}
