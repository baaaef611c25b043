using static Oreholm.Game.KitbagInventory.PotionBonus;

namespace Oreholm.Game.KitbagInventory;

/// <summary>An item that can be drunk.</summary>
public sealed class PotionSO : ItemSO
{
    public required PotionBonus[] PotionBonuses;

    // Only the last effect decides whether the potion is used up, so an earlier one could be had again and again.
    public override string? Problem => PotionBonuses.Length == 1 ? base.Problem : $"\"{name}\" must have exactly one effect";

    /// <summary>Applies the effects in order. The last decides whether it worked; the name is that of the piece it went into.</summary>
    public (bool Success, string ItemName) Drink()
    {
        var (hub, chest) = (GameController.Instance, CharacterInventoryManager.Instance);
        var (success, affected) = (false, "");
        foreach (var effect in PotionBonuses)
        {
            success = true;
            switch (effect.type)
            {
                case PotionBonusType.AddExperience: hub.AddExperience((int)effect.value, delayed: true); break;
                case PotionBonusType.AddEquipmentBlockLevel: (success, affected) = chest.UseEquipmentBlockLevel(effect); break;
                case PotionBonusType.AddSwordDamage: (success, affected) = chest.UseSwordDamage(effect); break;
                case PotionBonusType.SpawnChests: success = hub.SpawnChests(); break;
                case PotionBonusType.SpawnMonsters: MonstersController.Instance.MonsterHunterOn((int)effect.value); break;
            }
        }
        if (success) hub.potionSipSfx.Play();
        return (success, affected);
    }
}
