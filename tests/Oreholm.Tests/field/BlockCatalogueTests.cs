/*
 * Checks the tables that define the merge levels against the game that has loaded them: the level
 * presets with their items, the random chest rows, and a catalogue that has grown. The tests read
 * this state through MergeController.Instance and Tables, so a Player has to be launched before
 * they ask for it. The growth test copies the shipped assets into a temporary folder, appends
 * levels there and launches on the copy. xUnit makes a new instance of the class for each test, so
 * the folder is created and deleted around each one.
 */
namespace Oreholm.Tests;

public sealed class BlockCatalogueTests : IDisposable
{
    const int Added = 10;

    readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("oreholm-content-");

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
            // A block must cost more than its item sells for, or buying and selling would make
            // gold. Income has to rise strictly from level to level, and level 0 has no
            // predecessor to compare with.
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

        // The sequences are compared element by element, so the rows must run from 1 to the
        // highest level with no gap, repeat or change of order.
        Assert.Equal(Enumerable.Range(1, MergeController.Instance.MaxPossibleBlock()), rows.Select(row => row.MaxOpenLevel));
        Assert.All(rows, row => Assert.InRange(row.MaxBlock, 0, row.MaxOpenLevel));
    }

    [Fact]
    public void LevelsAddedToTheContentAreKeptOnTheFieldThroughARestart()
    {
        var (content, shipped) = WithLevelsAdded();
        using var player = new Player { Content = content }.PastTutorials().Launch();
        var highest = MergeController.Instance.MaxPossibleBlock();
        // Levels count from 0, so 50 shipped levels and 10 added ones would end at 59.
        Assert.Equal(shipped + Added - 1, highest);

        player.WithBlocks(highest - 5, highest - 1, highest).Relaunch();
        Assert.Equal([highest - 5, highest - 1, highest], player.Blocks.Select(block => block.Level).Order());
    }

    public void Dispose() => copy.Delete(recursive: true);

    // Each new level borrows the last one's picture, texts and numbers, which is all that the field needs of it.
    (AssetLibrary Content, int Shipped) WithLevelsAdded()
    {
        const string Blocks = "tables/BlocksCollection.json";
        var shipped = Player.Assets.Folder;
        foreach (var path in shipped.Files("", "*")) Write(path, shipped.Read(path));
        var table = shipped.Read(Blocks);
        // Splitting on the key gives one piece more than there are rows. The row count is also the
        // first free level number.
        var count = table.Split("\"Item\":").Length - 1;
        var (items, levels) = (new List<string>(), new List<string>());
        for (var level = count; level < count + Added; level++)
        {
            items.Add($$"""
                { "name": "Deep {{level}}", "type": "Resource", "level": {{level}}, "sellPrice": 3400000000000,
                  "itemSprite": "block_worldheart", "localizationKey": "Blocks.Worldheart",
                  "localizationDescriptionKey": "Blocks.Worldheart.Short", "localizationLongDescriptionKey": "Blocks.Worldheart.Long" },
                """);
            levels.Add($$"""
                { "Item": "Deep {{level}}", "EngTitle": "Deep {{level}}", "Icon": "block_worldheart",
                  "RawPrice": 44000000000000000, "PriceMultiplayer": 2.5, "GoldPerSecond": 340000000000, "MergeExpirience": 92 },
                """);
        }
        Write("tables/Items/deep.json", $$"""{ "objects": [{{string.Join('\n', items)}}] }""");
        // The new rows go in before the table's last closing bracket, and each refers by name to
        // an item in the file written just above.
        Write(Blocks, table[..table.LastIndexOf(']')] + string.Join('\n', levels) + "] }");
        return (new(new ContentFolder(copy.FullName)), count);
    }

    void Write(string file, string text)
    {
        var target = new FileInfo(Path.Combine(copy.FullName, file));
        target.Directory!.Create();
        File.WriteAllText(target.FullName, text);
    }
}
