namespace Oreholm.Game;

/// <summary>A record of which a game has one. It is read when it is first asked for, and stored as JSON under its key.</summary>
public abstract class StoredRecord<T>(string key) where T : StoredRecord<T>, new()
{
    protected static T Loaded => App.Current.FindOrCreate(Load);

    string Key => key;

    public void Save() => StoredSettings.Current.SetRecord(key, this);

    /// <summary>Saves a change that time alone has made, which may wait for the next commit.</summary>
    protected void SaveLater() => StoredSettings.Current.SetRecordLater(key, this);

    protected void Change<TValue>(ref TValue field, TValue value)
    {
        field = value;
        Save();
    }

    /// <summary>The place to drop what the tables no longer have.</summary>
    protected virtual void OnLoaded() { }

    static T Load()
    {
        var record = StoredSettings.Current.GetRecord<T>(new T().Key);
        record.OnLoaded();
        return record;
    }
}
