namespace Oreholm.Game.KitbagInventory;

/// <summary>Shows a crafting menu while the chest is open and the player stands near.</summary>
public sealed class CraftingTable(Node craftingMenuCanvas, Placement player) : Component
{
    public float radius = 5;

    protected override void OnUpdate() => craftingMenuCanvas.Active =
        CharacterInventoryManager.IsOpen() && Vector3.Distance(Node.Require<Placement>().Position, player.Position) < radius;
}
