namespace Oreholm.Game;

public enum BrickType { Default, Random, Rewarded, Mystery, DragonSlayer, Store, Skin, RewardedAds }

/// <summary>One cell of the field as it is saved.</summary>
public record struct BrickState(int level, int open, int type)
{
    public static readonly BrickState Empty = new(-1);

    public BrickState(int value) : this(value, value, value) { }

    // Stored inverted: 1 means still closed.
    public BrickState(int level, bool opened, BrickType type) : this(level, opened ? 0 : 1, (int)type) { }

    public readonly bool IsOpened => open == 0;
}
