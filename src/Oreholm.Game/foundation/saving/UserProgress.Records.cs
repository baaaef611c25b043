/*
 * Defines the value types that UserProgress stores in its lists and in its melting and brewing
 * slots; being structs, they are replaced whole rather than edited in place.
 */
namespace Oreholm.Game;

public sealed partial class UserProgress
{
    /// <summary>
    /// The default value has null for enchantId and potionId, since the parameter defaults apply
    /// only when this constructor is called.
    /// </summary>
    public record struct InventoryItem(
        string? item, int slot, int value, string? enchantId = "", string? potionId = "", int potionValue = 0);

    public record struct EquipItem(
        string? name, string? type, string? enchantId = "", string? potionId = "", int potionValue = 0);

    public record struct MysteryChest(string? id, int boughtCount, int expiredCount);

    public record struct Monster(string? id, int value);

    public record struct BuildingState(string? name, bool isBuilt, int bricks);

    public record struct CollectibleBuildingState(string? name, bool isBuilt, int bricks, int resources);

    public record struct MeltItem(string? name, int count);

    public record struct BrewItem(string? name, int count);
}
