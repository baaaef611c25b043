namespace Oreholm.Game.KitbagInventory;

/// <summary>The chest's list. Its slots decide whether a drag scrolls it.</summary>
public sealed class ScrollDerived : ScrollView
{
    public override void OnDrag(PointerEvent pointer) { }
}

/// <summary>An edge of the chest's list. An item carried over it scrolls the list: 1 is up, -1 is down.</summary>
public sealed class ScrollElement(float dir) : Component, IHoverHandler
{
    public void OnPointerEnter(PointerEvent pointer) => CharacterInventoryManager.Instance.AutoScroll(dir);

    public void OnPointerExit(PointerEvent pointer) => CharacterInventoryManager.Instance.AutoScroll(0);
}

/// <summary>Moves a list back to its top whenever it is opened.</summary>
public sealed class SetScrollbar(ScrollView list) : Component
{
    protected override void OnEnable() => list.NormalizedPosition = 1;
}
