namespace Oreholm.Game;

/// <summary>The first run in the chest: the new sword goes into the hand, which the finger shows without a word.</summary>
public sealed class InventoryTutorialController
{
    public required ItemSO sword;
    public required Node closeButton, character;

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    /// <summary>While the chest is held it doesn't scroll, and a finger lifts a stack at once.</summary>
    public static void HoldChest(bool held) =>
        (Chest.tutorHold, Chest.infoTime) = (held, held ? 0 : CharacterInventoryManager.UsualInfoTime);

    public static Aim StackOf(ItemSO item) => Aim.At(Chest.slots.First(slot => slot.currentItem?.itemSO == item));

    public IEnumerable<Step> Steps()
    {
        yield return RunTutorial();
        yield return RunSecondStep();
        EndTutorial();
    }

    static void EndTutorial()
    {
        Tutorial.Stage(22);
        HoldChest(false);
    }

    Step RunTutorial()
    {
        Tutorial.Stage(20);
        HoldChest(true);
        var hand = Chest.equipSlots.Single(slot => slot.type == sword.type);
        return Step.Drag(StackOf(sword), Aim.At(hand), null, Cue.Raised(EquipSlot.OnItemEquip));
    }

    Step RunSecondStep()
    {
        Tutorial.Stage(21);
        return Step.ClickThrough(Aim.At(closeButton), null, Aim.At(character));
    }
}
