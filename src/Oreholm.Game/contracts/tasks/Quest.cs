namespace Oreholm.Game;

public enum QuestType { Create, Achieve, Bake, TypeCount, DefeatCount }

public enum QuestState { Hidden, Inactive, Active, Finished, StateCount }

public enum QuestPanel { Progress, Craft, Monsters }

/// <summary>One task: a row of "QuestCollection", and the state that the player has brought it to.</summary>
public sealed class Quest : IChecked
{
    /// <summary>For <see cref="QuestType.Create"/> and <see cref="QuestType.Bake"/>, the item or station that finishes the task.</summary>
    public required string Id;
    public required QuestType Type;
    public required QuestPanel questPanel;

    /// <summary>The header. {0} is the name of the block, item or monster, and {1} the number of defeats.</summary>
    public required string DescriptionKey;

    /// <summary>The block level to open.</summary>
    public int Level;

    /// <summary>The monster to defeat, and how often in all.</summary>
    public string goalKey = "";
    public int goalValue;

    /// <summary>The place in the whole list, and the group that the task opens with.</summary>
    public required float Index;
    public required int Order;

    /// <summary>When set, the task opens as soon as this other task is finished, and can't be finished before.</summary>
    public string HiddenBeforeId = "";

    /// <summary>Seconds of income that the reward includes.</summary>
    public uint RewardSeconds;

    public QuestState State = QuestState.Inactive;
    public bool Alert;

    /// <summary>Fixed when the task finishes; 0 once taken.</summary>
    public ulong Reward;
    public bool RewardAvailable = true;

    public bool IsOpen => State is QuestState.Active or QuestState.Finished;

    public Sprite Icon => Type switch
    {
        QuestType.Achieve => Block!.Icon,
        QuestType.DefeatCount => Monster!.Icon,
        _ => Item!.itemSprite,
    };

    public string Description => TextUtils.Format(DescriptionKey, TextUtils.GetAccusative(SubjectKey), goalValue);

    /// <summary>How the item is made. Null for what neither the workbench nor the furnace makes.</summary>
    public QuestRecipe? Recipe => Type switch
    {
        QuestType.Create => QuestRecipe.Crafting(Item!),
        QuestType.Bake => QuestRecipe.Melting(Item!),
        _ => null,
    };

    /// <summary>The ingredients, each once with its total.</summary>
    public List<QuestResource> Resources => Type is QuestType.Create or QuestType.Bake ? QuestRecipe.Ingredients(Item!) : [];

    /// <summary>How far a counted goal has come. Null for a goal that is met in one step.</summary>
    public (int Reached, int Goal)? Count => Type switch
    {
        QuestType.Achieve => (Math.Min(MergeController.Instance.MaxOpenLevel, Level), Level),
        QuestType.DefeatCount => (Math.Min(UserProgress.Current.GetMonsterDefeatCount(goalKey), goalValue), goalValue),
        _ => null,
    };

    public string? Problem => Type switch
    {
        QuestType.Achieve => Block is null ? $"there is no block level {Level}" : null,
        QuestType.DefeatCount when Monster is null => $"there is no monster \"{goalKey}\"",
        QuestType.DefeatCount => goalValue < 1 ? "it needs at least one defeat" : null,
        QuestType.Create or QuestType.Bake => Item is null ? $"there is no item \"{Id}\"" : null,
        _ => $"{Type} is not a kind of task",
    };

    MergePreset? Block => MergeController.Instance.GetPresset(Level);
    MonsterPreset? Monster => MonsterPreset.Find(goalKey);
    ItemSO? Item => ItemsUtils.Instance.GetItemByName(Id);

    string SubjectKey => Type switch
    {
        QuestType.Achieve => Block!.Item.localizationKey,
        QuestType.DefeatCount => Monster!.NameLocalizationKey,
        _ => Item!.localizationKey,
    };

    /// <summary>The kind of task, as analytics call it.</summary>
    public string GetQuestType() => questPanel switch
    {
        QuestPanel.Progress => "Mine",
        QuestPanel.Craft => "Craft",
        QuestPanel.Monsters => "Hunt",
        _ => "",
    };

    public Quest Copy() => (Quest)MemberwiseClone();
}
