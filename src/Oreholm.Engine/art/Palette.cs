namespace Oreholm.Engine;

/// <summary>The named materials of an art entry. Those that its user handed in win over its own.</summary>
sealed class Palette(Dictionary<string, Material?> handedIn)
{
    readonly Dictionary<string, Material?> own = new() { ["air"] = null };

    public IReadOnlyDictionary<string, Material?> Own => own;

    /// <summary>Reads "color name colour [pattern colour size] [glow] [smooth]".</summary>
    public void Define(ContentLine line)
    {
        var material = Resolve(line, line.Word(2));
        for (var at = 3; at < line.Words.Length && material is not null; at++)
        {
            if (line.Word(at) == "glow") material = material with { Glows = true };
            else if (line.Word(at) == "smooth") material = material with { IsSmooth = true };
            else if (Material.Patterns.TryGetValue(line.Word(at), out var pattern))
            {
                var second = Resolve(line, line.Word(++at)) ?? throw line.Error("a pattern can't be made of air");
                material = material with { Texture = pattern, Second = second.Color, TextureSize = Math.Max(1, line.Int(++at)) };
            }
            else throw line.Error($"\"{line.Word(at)}\" is not a pattern");
        }
        own[line.Word(1)] = material;
    }

    /// <summary>A name or #rrggbb, perhaps times a brightness as in "stone*0.8". Air gives null.</summary>
    public Material? Resolve(ContentLine line, string word)
    {
        if (word.Split('*') is [var name, var brightness]) return Resolve(line, name)?.Times(line.ToFloat(brightness));
        if (word[0] == '#' && SKColor.TryParse(word, out var color)) return new(color);
        return handedIn.TryGetValue(word, out var material) || own.TryGetValue(word, out material)
            ? material
            : throw line.Error($"\"{word}\" is not a colour");
    }
}
