namespace Oreholm.Game;

/// <summary>One monster of "MonstersCollection".</summary>
public sealed class MonsterPreset : IChecked
{
    /// <summary>The key of defeat counts, tasks and contracts. The player never sees it.</summary>
    public required string Id;

    /// <summary>The monster, and what flies off it when it is struck.</summary>
    public required Sprite Icon, HitIcon;

    /// <summary>At rest, the flash of a blow, and hurt.</summary>
    public required Sprite[] FaceIcons;
    public required string NameLocalizationKey;
    public required int Hp, Exp, ChanceLowLevel, ChanceHighLevel;

    /// <summary>The gold for a kill: so many seconds of income, or the fixed sum while there is none.</summary>
    public required ulong RewardFixed, RewardSeconds;
    public required SoundClip[] hitAudioClips;
    public required SoundClip dieAudioClip, critAudioClip, spawnAudioClip;

    /// <summary>The kill shows no reward popup, and so pays nothing.</summary>
    public bool IsHidden;
    public List<MonsterDrop> Drop = [];

    public string? Problem =>
        Hp < 1 ? $"\"{Id}\" needs hit points"
        : FaceIcons.Length < 3 ? $"\"{Id}\" needs three faces"
        : ChanceLowLevel < 0 || ChanceHighLevel < 0 ? $"\"{Id}\" has a negative chance"
        : Drop.Exists(drop => drop.count < 1) ? $"\"{Id}\" drops less than one of something"
        : null;

    public static List<MonsterPreset> All => Tables.Objects<MonsterPreset>("MonstersCollection");

    public static MonsterPreset? Find(string? id) => All.Find(preset => preset.Id == id);
}

public sealed class MonsterDrop
{
    public required ItemSO item;
    public required int count;

    /// <summary>A weight among the monster's drops.</summary>
    public required float probability;
    public bool isInactive;
}

/// <summary>One of the two ways in which a kill may be paid. The block is a level, or -1 for none.</summary>
public sealed record MonsterReward(ulong Coins, int Block, int Exp, MonsterDrop? Drop);
