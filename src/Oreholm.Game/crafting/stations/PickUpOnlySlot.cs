namespace Oreholm.Game.KitbagInventory;

/// <summary>Where a station's result waits. Once lifted, it goes to the chest wherever it is let go.</summary>
public class PickUpOnlySlot : StationSlot
{
    /// <summary>How many the ghost's recipe makes.</summary>
    public int helperAmount;

    /// <summary>Raised with what has gone from here into the chest.</summary>
    public event Action<Item, int>? Collected;

    public override DropManners Manners => DropManners.Result;

    /// <summary>Moves the result to the chest, when all of it fits. False when nothing moved.</summary>
    public bool Collect()
    {
        var amount = currentItemAmount;
        if (RestingItem is not { } item || !Chest.TryStore(item, amount)) return false;
        Take(amount);
        OnStored(item, amount, whereDropped: false);
        return true;
    }

    public override void SetUI()
    {
        base.SetUI();
        if (helperImage is { Active: true, Enabled: true } && helperAmount > 1) view.stackText.Text = $"{helperAmount}";
    }

    protected internal override void OnStored(Item item, int amount, bool whereDropped)
    {
        Chest.SaveInventory();
        Collected?.Invoke(item, amount);
        GameController.Instance.OnChestItemAdd(item, amount);
    }

    protected override bool IsGilded(ItemSO? shown) => true;
}

public sealed class MeltPickUpOnlySlot : PickUpOnlySlot;

public sealed class BrewingPickUpOnly : PickUpOnlySlot;
