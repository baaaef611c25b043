namespace Oreholm.Tests;

public class BlockCatalogueTests
{
    [Fact]
    public void EveryLevelHasItsOwnItemPictureAndTextsAndCannotBeSoldAtAProfit()
    {
        using var player = Player.AfterTutorial();
        var blocks = MergeController.Instance.GetPresets();

        Assert.Distinct(blocks.Select(block => block.Icon));
        Assert.All(blocks, (block, level) =>
        {
            var item = block.Item;
            Assert.Equal((level, block.Icon), (item.level, item.itemSprite));
            Assert.True(item.sellPrice < block.RawPrice && (level == 0 || block.GoldPerSecond > blocks[level - 1].GoldPerSecond));
            string[] terms = [item.localizationKey, item.localizationDescriptionKey, item.localizationLongDescriptionKey];
            Assert.All(Locale.Languages, language => Assert.All(terms, term => Assert.Contains(term, language.Terms)));
        });
    }

    [Fact]
    public void EveryLevelHasARandomChestThatHoldsNothingUndiscovered()
    {
        using var player = Player.AfterTutorial();
        var rows = Tables.Objects<RandomChestBlocksPreset>("RandomChestBlocksCollection");

        Assert.Equal(Enumerable.Range(1, MergeController.Instance.MaxPossibleBlock()), rows.Select(row => row.MaxOpenLevel));
        Assert.All(rows, row => Assert.InRange(row.MaxBlock, 0, row.MaxOpenLevel));
    }
}
