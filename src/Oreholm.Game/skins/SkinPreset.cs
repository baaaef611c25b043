using static Oreholm.Game.KitbagInventory.ItemBonus;

namespace Oreholm.Game.Skins;

public enum SkinType { Rewarded, Chest, Common }

/// <summary>Worn, owned or locked. The skins window sorts by it.</summary>
public enum SkinStatus { Active, Available, Unavailable }

/// <summary>A look of the character, with at most one bonus. Its id is its place in the table.</summary>
public sealed class SkinPreset
{
    public required int Id;
    public required SkinType Type;
    public required string TitleLocalizationKey, DescriptionLocalizationKey;
    public required Sprite Skin;

    /// <summary>The look under a helmet, for a skin whose own hat would stick through it.</summary>
    public Sprite? Hatless;

    /// <summary>Its pictures in the skins window and in the chest's popup, where they differ from its look.</summary>
    public Sprite? AvailableIcon, UnavailableIcon, ChestPreview, ChestPreviewOpened;
    public ItemBonus? bonus;

    /// <summary>Of a chest skin: the percentage shown for it, by the number of chest skins owned.</summary>
    public int[] Chances = [];

    /// <summary>Of a rewarded skin: the body, head, left arm and right arm of its figure in the village.</summary>
    public Sprite[] AnimationParts = [];

    public static List<SkinPreset> All => Tables.Load<SkinsCollection>("Skins/SkinsCollection").objects;

    public SkinStatus Status => SkinsProgress.Instance.GetSkinStatus(Id);

    public string Description => TextUtils.Format(DescriptionLocalizationKey, BonusText);

    string BonusText => bonus?.type switch
    {
        null => "",
        BonusType.ReduceMeltingTime or BonusType.DecreaseBuildingCost or BonusType.DecreaseContractDelay or BonusType.MonsterWinRewardPerc
            or BonusType.RandomBoxProbability or BonusType.IncreaseMonsterProbability =>
            TextUtils.GetPercentageValue((int)MathF.Round(bonus.value * 100)),
        BonusType.IncreaseBlockLevel or BonusType.DoubleTapChance or BonusType.OneHitWinChance or BonusType.IncreaseBlockDropLevel =>
            TextUtils.GetPercentageValue((int)bonus.value),
        _ => $"{(int)bonus.value}",
    };
}

public sealed class SkinsCollection : Collection<SkinPreset>, IChecked
{
    public string? Problem => objects.Count == 0 ? "it needs the skin that every player starts with" : objects
        .Select((skin, place) => ProblemOf(skin, place) is { } problem ? $"objects[{place}] {problem}" : null)
        .FirstOrDefault(problem => problem is not null);

    string? ProblemOf(SkinPreset skin, int place) =>
        skin.Id != place ? "needs its place in the list as its Id"
        : skin.Type == SkinType.Chest && skin.Chances.Length < objects.Count(other => other.Type == SkinType.Chest)
            ? "needs as many Chances as there are chest skins"
        : skin.Type == SkinType.Rewarded && skin.AnimationParts.Length < 4 ? "needs four AnimationParts"
        : null;
}
