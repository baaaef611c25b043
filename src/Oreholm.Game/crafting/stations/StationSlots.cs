namespace Oreholm.Game.KitbagInventory;

/// <summary>A slot of a station. A press lifts its stack at once, and whatever happens to it has the station look again.</summary>
public abstract class StationSlot : CharacterInventorySlot
{
    public Station? station;

    (ItemSO? Item, int Amount) standIn;

    /// <summary>The ghost of what a recipe wants here.</summary>
    public Image helperImage => view.helperImage;

    protected override bool LiftsOnPress => true;

    /// <summary>Pictures something that isn't there, while the slot is empty: a result to come, or what a job has used up.</summary>
    public void ShowStandIn(ItemSO? item, int amount = 1)
    {
        standIn = (item, amount);
        SetUI();
    }

    public void ShowGhost(ItemSO? item)
    {
        (helperImage.Sprite, helperImage.Active) = (item?.itemSprite, item is not null);
        SetUI();
    }

    public override void SetUI()
    {
        base.SetUI();
        if (currentItem is null && standIn.Item is not null) view.Show(standIn.Item, standIn.Amount, asPreview: Manners.IsOutput);
    }

    protected internal override void OnHandled() => station?.Recheck();
}

public class WorkbenchInventorySlot : StationSlot
{
    /// <summary>Set by tutorials: the only item that the slot accepts.</summary>
    public ItemSO? allowedItem;

    public override bool CheckItemCompatible(Item? item) => item is null || (allowedItem ?? item.itemSO) == item.itemSO;
}

/// <summary>One of the workbench's nine cells.</summary>
public sealed class GridSlot : WorkbenchInventorySlot
{
    public override DropManners Manners => DropManners.Grid;

    public override void MouseOverChecks()
    {
        Log.Info("gridslot mouse over");
        base.MouseOverChecks();
    }

    protected internal override void OnReceived(CharacterInventorySlot source)
    {
        base.OnReceived(source);
        if (source is not StationSlot) OnGridPlaced.Raise();
    }

    // Nothing leaves the grid while the first-run tutorial is filling it.
    protected override CharacterInventorySlot? TargetAt(Vector2 point) => UserProgress.Current.TutorialPassed ? base.TargetAt(point) : null;
}

/// <summary>The furnace's slot for ore, or for fuel.</summary>
public sealed class MeltSlot : StationSlot
{
    public override DropManners Manners => type == ItemSO.Type.Fuel ? DropManners.FurnaceFuel : DropManners.FurnaceOre;
}

public sealed class BrewingItemSlot : StationSlot
{
    public override DropManners Manners => DropManners.Brewing;

    public override void MouseOverChecks()
    {
        Log.Info($"currentItem {currentItem?.itemSO}");
        base.MouseOverChecks();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        Log.Info("breing 000");
        base.OnPointerUp(pointer);
    }
}

public sealed class EnchantingItemSlot : StationSlot
{
    public override DropManners Manners => DropManners.Enchanting;

    public override bool CheckItemCompatible(Item? item) => item is null || item.IsEquipment();
}
