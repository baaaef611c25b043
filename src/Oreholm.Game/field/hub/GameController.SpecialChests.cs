namespace Oreholm.Game;

// Which special chest, if any, takes the place of a plain block.
public sealed partial class GameController
{
    // When several are due, the first in line comes and the others keep their turn.
    static readonly BrickType[] ChestsAtFirstTap = [BrickType.RewardedAds, BrickType.Skin, BrickType.Mystery];
    static readonly BrickType[] ChestsAtDrop = [BrickType.Mystery, BrickType.Skin, BrickType.RewardedAds];

    /// <summary>For development: every tapped block is a mystery chest while none is on the field.</summary>
    public bool spawnOnlyMystreryChests;

    List<ISpecialChest> SpecialChests => field ??= [.. Node.Parent!.All<Component>().OfType<ISpecialChest>()];

    /// <summary>The controller of a kind of block. Null for the kinds that a tap simply opens.</summary>
    public ISpecialChest? SpecialChestOf(BrickType type) => SpecialChests.Find(chest => chest.Kind == type);

    /// <summary>Gives the special chests that are due, and then chance, their say on a plain first block.</summary>
    void ChooseKind(BrickType[] line, ref int level, ref BrickType type)
    {
        type = Array.Find(line, kind => SpecialChestOf(kind)?.ClaimNextBlock() == true);
        if (type == BrickType.Default && Catalogue.MaxOpenLevel > 0)
            Catalogue.CheckForRandomPreset(settings.randomIconProbability, ref level, ref type);
    }

    /// <summary>What the first tap decided. A special chest is handed out once, and never beside one of its kind.</summary>
    (int Level, BrickType Type) TakeTapPreset()
    {
        var (level, type) = (Progress.PresetLevel, Progress.PresetBrickType);
        if (SpecialChestOf(type) is not { } chest) return (level, type);
        Progress.PresetBrickType = BrickType.Default;
        return (0, chest.Block is null ? type : BrickType.Default);
    }
}
