/*
 * Builds one ArtSprite for each picture entry, keyed by name, the first time anything is looked
 * up; an entry of an unknown kind makes that access throw.
 */
namespace Oreholm.Engine;

/// <summary>The pictures under content/art, by name.</summary>
public sealed class SpriteLibrary(ContentFolder folder)
{
    readonly Lazy<Dictionary<string, ArtSprite>> sprites = new(() =>
    {
        var entries = folder.Entries("art", "*.art");
        foreach (var entry in entries.Values.Where(entry => entry.Kind is not ("model" or "pixels" or "collage" or "part" or "palette")))
            throw entry.Header.Error($"\"{entry.Kind}\" is not model, pixels, collage, part or palette");
        // Each sprite gets a lookup into this same dictionary, so a call made before the loop ends
        // finds only the sprites already added.
        var byName = new Dictionary<string, ArtSprite>();
        foreach (var entry in entries.Values.Where(entry => entry.Kind is "model" or "pixels" or "collage"))
            byName[entry.Name] = new(entry, entries, byName.GetValueOrDefault);
        return byName;
    });

    public IEnumerable<ArtSprite> All => sprites.Value.Values;

    public ArtSprite this[string name] => Find(name) ?? throw new ContentException("art", name, "there is no such picture");

    public ArtSprite? Find(string name) => sprites.Value.GetValueOrDefault(name);
}
