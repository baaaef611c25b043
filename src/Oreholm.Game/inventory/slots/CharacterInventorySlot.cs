namespace Oreholm.Game.KitbagInventory;

/// <summary>A place for one stack. As it stands it is a slot of the chest; equipment and the stations derive theirs from it.</summary>
public partial class CharacterInventorySlot : ItemSlot
{
    /// <summary>Raised when an item from the chest has been put on a cell of the workbench.</summary>
    public static readonly Signal OnGridPlaced = new();

    /// <summary>The slot's item, unless the player has lifted it.</summary>
    public Item? RestingItem => draggingObject == this ? null : currentItem;

    public Node contractGoal => view.contractGoal;
    public virtual DropManners Manners => DropManners.Chest;

    public override bool Selected
    {
        get => CharacterInventoryManager.selectedSlot == this;
        set
        {
            if (value && currentItem is not null) Chest.SetSelectedItem(this);
            else if (!value && Selected) Chest.ClearSelectedItem();
        }
    }

    protected static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    /// <summary>Changes the content as a move of the player's does, with whatever that means for this kind of slot.</summary>
    public virtual void Put(Item? item, int amount) => SetItemInSlot(item, amount);

    public void Take(int amount) => Put(currentItem, currentItemAmount - amount);

    public override void SetUI()
    {
        var left = currentItemAmount - (draggingObject == this ? CharacterInventoryManager.currentItemAmount : Lifted);
        var shown = left > 0 ? currentItem?.itemSO : null;
        view.Show(shown, left);
        view.enchantMark.Active = shown is not null && currentItem?.enchantment is not null;
        view.potionMark.Active = shown is not null && shown.IsEquipment() && currentItem?.potionBonusValue > 0;
        view.goldBorder.Active = IsGilded(shown);
        view.selection.Active = Selected && shown is not null;
        CheckQuestGoal(RestingItem, left);
    }

    /// <summary>Marks a stack that a taken contract asks for.</summary>
    public void CheckQuestGoal(Item? item, int amount) =>
        contractGoal.Active = item is not null && amount > 0 && ContractsController.Instance.IsContractItem(item.itemSO.name);

    /// <summary>Gold marks what the open station can work on.</summary>
    protected virtual bool IsGilded(ItemSO? shown) => shown is not null && CharacterInventoryManager.currentInventory switch
    {
        InventoryType.Enchance => shown.IsEquipment(),
        InventoryType.Oven => shown.type == ItemSO.Type.Ore,
        _ => false,
    };

    protected override void OnContentSet()
    {
        if (IsRunning) SetUI();
    }

    protected override void OnEnable()
    {
        SetUI();
        CharacterInventoryManager.OnMouseOver.Add(SetUI);
        ContractsController.GoalsChanged.Add(SetUI);
    }

    protected override void OnDisable()
    {
        CharacterInventoryManager.OnMouseOver.Remove(SetUI);
        ContractsController.GoalsChanged.Remove(SetUI);
        if (!App.Current.IsQuitting) RevertMovement();
    }
}
