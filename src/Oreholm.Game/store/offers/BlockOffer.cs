namespace Oreholm.Game.Offers;

/// <summary>One size of the offer of building blocks. The old price is what it would cost without its discount.</summary>
public sealed record BlockOffer(int blocksAmount, int emeraldsPrice, int oldPrice)
{
    public const int Sizes = 4;

    /// <summary>From half of what a building took to twice as much, each cheaper by the block than the last.</summary>
    public static BlockOffer[] For(int totalBricks) =>
    [
        Of(totalBricks / 2, totalBricks, 1),
        Of(totalBricks, 2 * totalBricks * 0.9f, 1.1f),
        Of(3 * (totalBricks / 2), 3 * totalBricks * 0.8f, 1.25f),
        Of(2 * totalBricks, 4 * totalBricks * 0.7f, 1.4f),
    ];

    static BlockOffer Of(int blocks, float price, float markup)
    {
        var rounded = RandomUtils.RoundDown((int)price);
        return new(RandomUtils.RoundDown(blocks), rounded, RandomUtils.RoundUp((int)(rounded * markup)));
    }
}
