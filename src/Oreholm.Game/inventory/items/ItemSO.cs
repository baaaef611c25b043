namespace Oreholm.Game.KitbagInventory;

/// <summary>The definition of an item or a field block, known everywhere by its <see cref="name"/>.</summary>
public class ItemSO : IChecked
{
    public enum Type
    {
        All, Ore, Fuel, Resource, CraftableResource, MeltableResource, Head, Torso, Legs, Boots, Weapon, Hand, Shield,
        Button, PotionFuel, PotionIngredient, Bottle, Potion, Bow,
    }

    public required string name;
    public string localizationKey = "", localizationDescriptionKey = "", localizationLongDescriptionKey = "";
    public int stackLimit = 64;
    public required Sprite itemSprite;

    /// <summary>The block level that an ore, a fuel or a resource stands for.</summary>
    public int level;
    public Type type;
    public ItemBonus[] bonuses = [];
    public float armor;
    public int income;
    public ulong sellPrice;
    public SKColor textColor;
    public Sprite? equipSprite, ShotOnSprite, ShotOffSprite;

    // What each station makes out of this item.
    public ItemSO[] craftingItems => [.. RecipeGrid.All.Where(it => it.Cells.Contains(this)).Select(it => it.output).Distinct()];
    public ItemSO[] meltingItems =>
        [.. MeltRecipeGrid.All.Where(it => it.resource == this || it.fuel == this).Select(it => it.output).Distinct()];
    public ItemSO[] brewingItems => [.. PotionRecipe.All.Where(it => it.Cells.Contains(this)).Select(it => it.result).Distinct()];

    public virtual string? Problem =>
        stackLimit < 1 ? $"\"{name}\" needs a stack limit of at least 1"
        : IsEquipment() && stackLimit != 1 ? $"\"{name}\" is equipment, and a stack keeps only one enchantment: its stack limit must be 1"
        : null;

    public bool IsEquipment() => type is >= Type.Head and <= Type.Hand or Type.Bow;

    public bool IsArmor() => type is >= Type.Head and <= Type.Boots;

    /// <summary>Whether it stands for a block of the field, and can go back there.</summary>
    public bool IsBlock() => type is Type.Ore or Type.Fuel or Type.Resource;

    public override string ToString() => name;
}

/// <summary>An entry of the tables under "Items". Elsewhere in the tables an item is only its name.</summary>
sealed class PlainItemSO : ItemSO;
