/*
 * Plants one mistake at a time in a content folder and checks that the game refuses it with a
 * message that names the file, the entry and the problem. The first test spoils a full copy of the
 * shipped content and launches a player on it. The second writes only a few files and calls
 * PrepareAll, for mistakes that surface when assets are made. Both work in the temporary folder,
 * which Dispose deletes.
 */
namespace Oreholm.Tests;

public sealed class BadContentTests : IDisposable
{
    /// <summary>
    /// Left open on purpose: each case adds the fuel and the duration and closes the brackets, so
    /// the mistake can only be in that ending.
    /// </summary>
    const string Melting = """{ "objects": [{ "name": "Test", "resource": "Sand", "output": "Glass", """;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's files.
    /// </summary>
    readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("oreholm-content-");

    [Theory]
    [InlineData("tables/Recipes/Melting.json", Melting + """ "fuel": "Cole", "duration": 1 }] }""", "objects[0].fuel", "no item \"Cole\"")]
    [InlineData("tables/Recipes/Melting.json", Melting + """ "fuel": "Stone", "duration": 1 }] }""", "objects[0]", "takes only Fuel")]
    [InlineData("tables/Recipes/Melting.json", Melting + """ "fuel": "Coal", "duration": 60 }] }""", "objects[0]", "1 to 59 minutes")]
    [InlineData("tables/Recipes/Melting.json", Melting + """ "fuel": "Coal", "duraton": 1 }] }""", "objects[0]", "duraton")]
    [InlineData("tables/Items/new.json", """{ "objects": [{ "name": "Hat", "itemSprite": "hat" }] }""", "itemSprite", "no picture \"hat\"")]
    [InlineData("tables/Items/new.json", """{ "objects": [{ "name": "Hat", "itemSprite": "slot_head", "type": "Head" }] }""",
        "Hat", "stack limit")]
    [InlineData("tables/SaleCollection.json", """{ "objects": [] }""", "the table", "at least 3 sales")]
    [InlineData("art/new.art", "pixel hat\n  |x", "line 1", "\"pixel\" is not")]
    public void AMistakeStopsTheStartAndNamesTheFileTheEntryAndTheProblem(string file, string text, string entry, string problem)
    {
        var shipped = Player.Assets.Folder;
        // The shipped files go first, because Write overwrites: a case for Melting.json replaces
        // the real table, while new.json joins the others.
        foreach (var path in shipped.Files("", "*")) Write(path, shipped.Read(path));
        Write(file, text);

        var player = new Player { Content = new(new ContentFolder(copy.FullName)) };
        var message = Assert.Throws<ContentException>(() => player.Launch()).Message;

        Assert.All([file, entry, problem], part => Assert.Contains(part, message));
    }

    // Pictures, sounds and the languages not chosen are made while the title screen shows, and a mistake there stops the start too.
    [Theory]
    [InlineData("sound/new.sound", "sound thud\n  wood 90 for 0.2 gian 0.3", "thud, line 2", "\"gian\" is none of")]
    [InlineData("sound/new.sound", "tune music_new tempo 80\n  track bell rign 1\n  | C4 |", "music_new, line 2", "\"rign\" is none of")]
    [InlineData("art/new.art", "model hat\n  box 0 0 0 2 2 2 felt", "hat, line 2", "felt")]
    [InlineData("text/ru/new.txt", "Items.Plank Доска", "line 1", "Term = text")]
    public async Task AMistakeInWhatTheTitleScreenPreparesStopsTheStart(string file, string text, string entry, string problem)
    {
        // Two languages are declared so that the case with a broken Russian text has a folder that
        // gets read.
        Write("text/languages.txt", "en English ltr English\nru Russian ltr Русский");
        Write("text/en/items.txt", "Items.Plank = Plank");
        Write(file, text);

        var failure = await Record.ExceptionAsync(() => new AssetLibrary(new ContentFolder(copy.FullName)).PrepareAll());
        // Preparation reports its failures as an aggregate, and the planted mistake has to be the
        // first in it.
        var message = Assert.IsType<ContentException>(Assert.IsType<AggregateException>(failure).InnerExceptions[0]).Message;

        Assert.All([file, entry, problem], part => Assert.Contains(part, message));
    }

    public void Dispose() => copy.Delete(recursive: true);

    void Write(string file, string text)
    {
        var target = new FileInfo(Path.Combine(copy.FullName, file));
        // Folders such as text/ru don't exist yet in an empty copy, and WriteAllText doesn't
        // create them.
        target.Directory!.Create();
        File.WriteAllText(target.FullName, text);
    }
}
