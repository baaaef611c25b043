namespace Oreholm.Game;

// Brings a chest that an old build saved up to date, once.
public sealed partial class GameController
{
    readonly BlocksMigrationCollection blocksMigrationCollection = Tables.Load<BlocksMigrationCollection>("BlocksMigrationCollection");

    public void MakeMigrations()
    {
        if (VersionState.Instance.IsOutdatedVersion)
            foreach (var record in Progress.GetAllInventory().ToList()) Migrate(record);
        VersionState.Instance.UpdateVersion();
    }

    void Migrate(UserProgress.InventoryItem record)
    {
        var item = ItemsUtils.Instance.GetItemByName(record.item);
        if (item is null) Log.Error("Error trying to convert item " + record.item);
        if (item?.type is not (ItemSO.Type.Ore or ItemSO.Type.Fuel or ItemSO.Type.Resource)) return;
        if (blocksMigrationCollection.objects.Find(preset => preset.oldBlock == item) is not { } preset) return;

        // The old record goes, or it would still be in its slot when the new stack moves on to join another.
        Progress.GetAllInventory().Remove(record);
        Progress.SetInventoryItem(preset.newBlock.name, record.slot, record.value, "", "", 0);
    }
}
