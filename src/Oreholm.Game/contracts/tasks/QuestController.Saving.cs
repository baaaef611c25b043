/*
 * Saves the task list under one settings key and reads the player's progress back from it. Store
 * turns each task into a full StoredQuest, while Restore reads the same key as the much smaller
 * QuestProgress and copies its values onto the tasks loaded from the table. Goals, texts and order
 * therefore come from the table even when an older save holds others. Restore needs questsById to
 * be filled first.
 */
namespace Oreholm.Game;

// Every task is stored whole, so that a save tells by itself what its states mean. Only the player's part is read back.
public sealed partial class QuestController
{
    const string Key = "Quests";

    static string NameOf(Sprite? sprite) => (sprite as ArtSprite)?.Name ?? "";

    static StoredResource[] RecordsOf(IEnumerable<QuestResource> resources) =>
        [.. resources.Select(resource => new StoredResource(resource.Count, NameOf(resource.Sprite)))];

    /// <summary>
    /// A task without a recipe gets a record with empty lists and names, not null.
    /// </summary>
    static StoredRecipe RecordOf(QuestRecipe? recipe) =>
        new(RecordsOf(recipe?.Resources ?? []), NameOf(recipe?.Result), recipe?.ResultCount ?? 0);

    static StoredQuest RecordOf(Quest quest) => new(
        quest.Id, NameOf(quest.Icon), Name: quest.Id, Description: "", quest.DescriptionKey, RecordsOf(quest.Resources),
        quest.Type, quest.goalValue, quest.goalKey, quest.Order, quest.State, RecordOf(quest.Recipe), quest.Index,
        quest.HiddenBeforeId, quest.Level, quest.Alert, quest.RewardSeconds, quest.Reward, quest.RewardAvailable, quest.questPanel);

    /// <summary>False when nothing is stored.</summary>
    bool Restore()
    {
        var stored = StoredSettings.Current.GetRecord<Quests<QuestProgress>>(Key).list;
        MergeWith(stored);
        return stored.Count > 0;
    }

    /// <summary>
    /// Matches by id: stored tasks that the table no longer has are skipped, and tasks that the
    /// save lacks keep their authored state.
    /// </summary>
    void MergeWith(IEnumerable<QuestProgress> stored)
    {
        foreach (var entry in stored)
            if (questsById.TryGetValue(entry.Id ?? "", out var quest))
                (quest.State, quest.Alert, quest.Reward, quest.RewardAvailable) =
                    (entry.State, entry.Alert, entry.Reward, entry.RewardAvailable);
    }

    void Store() => StoredSettings.Current.SetRecord(Key, new Quests<StoredQuest> { list = quests.ConvertAll(RecordOf) });

    /// <summary>
    /// Repeats names and types from StoredQuest, which is written under the same key, so change the
    /// two together.
    /// </summary>
    record struct QuestProgress(string? Id, QuestState State, bool Alert, ulong Reward, bool RewardAvailable);

    record struct StoredResource(int Count, string Sprite);

    sealed record StoredRecipe(StoredResource[] Resources, string Result, int ResultCount);

    sealed record StoredQuest(
        string Id, string Icon, string Name, string Description, string DescriptionKey, StoredResource[] Resources,
        QuestType Type, int goalValue, string goalKey, int Order, QuestState State, StoredRecipe Recipe, float Index,
        string HiddenBeforeId, int Level, bool Alert, uint RewardSeconds, ulong Reward, bool RewardAvailable, QuestPanel questPanel);

    sealed class Quests<T>
    {
        public List<T> list = [];
    }
}
