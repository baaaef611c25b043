using System.Collections.Concurrent;

namespace Oreholm.Tools;

/// <summary>One screen or popup, and how a player gets to it from a game past its tutorials, or from <see cref="Begin"/>.</summary>
sealed record Shot(string Name, Action<Player> Reach)
{
    public Func<Player> Begin { get; init; } = () => new Player().PastTutorials();

    /// <summary>Seconds for the motion to come to the moment that is pictured.</summary>
    public double Settle { get; init; } = 0.6;

    /// <summary>False for a shot of the launch itself.</summary>
    public bool WaitsForMainScene { get; init; } = true;
}

/// <summary>A feature's screens. The gallery finds every class of this kind by itself.</summary>
interface IShots
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>
/// Pictures every screen in each language on both screen shapes, and at night, and every piece of art on contact sheets.
/// It fails when a text doesn't fit or a screen can't be reached.
/// </summary>
static class Gallery
{
    public static int Run(Arguments arguments)
    {
        var (folder, only) = (Directory.CreateDirectory(arguments.Required("--out")).FullName, arguments.Text("--only") ?? "");
        var assets = arguments.Content();

        var first = new Variant(assets.Texts.Languages[0], Narrow: false, Night: false);
        var byDay = assets.Texts.Languages.Select(language => first with { Language = language })
            .SelectMany(wide => (Variant[])[wide, wide with { Narrow = true }]);
        List<Variant> variants = arguments.Has("--quick") ? [first] : [.. byDay, first with { Night = true }];
        var shots = typeof(Gallery).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
            .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).Shots).Where(shot => shot.Name.Contains(only)).ToList();

        var problems = new ConcurrentBag<string>();
        var sheets = ContactSheet.WriteAll(assets, folder, only, problems);
        Parallel.ForEach(shots.SelectMany(shot => variants, (shot, variant) => (shot, variant)),
            job => Take(job.shot, job.variant, assets, folder, problems));

        foreach (var problem in problems.Order()) Console.Error.WriteLine(problem);
        Console.WriteLine($"{shots.Count * variants.Count} screens and {sheets} contact sheets in {folder}; {problems.Count} problems");
        return problems.IsEmpty ? 0 : 1;
    }

    public static void WritePng(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    static void Take(Shot shot, Variant variant, AssetLibrary assets, string folder, ConcurrentBag<string> problems)
    {
        var name = $"{shot.Name}.{variant}";
        try
        {
            using var player = shot.Begin();
            (player.Content, player.Device.LanguageCode) = (assets, variant.Language.Code);
            if (variant.Narrow) player.OnNarrowScreen();
            _ = shot.WaitsForMainScene ? player.Launch() : player.Start();
            if (variant.Night) player.With(TurnToNight);
            shot.Reach(player);
            using var picture = player.Wait(shot.Settle).Picture();
            WritePng(picture, Path.Combine(folder, name + ".png"));
            foreach (var label in player.App.Root.All<Label>().Where(label => label.IsRunning && label.Overflows))
                problems.Add($"{name}: \"{label.Text}\" doesn't fit {label.Node}");
        }
        catch (Exception exception)
        {
            problems.Add($"{name}: {exception}");
        }
    }

    // Saved, for the shots that launch the game again.
    static void TurnToNight()
    {
        ThemeController.Instance.CurrentTheme = ThemeController.Instance.GetThemes()[1];
        ThemeController.Instance.SaveCurrentTheme();
        ThemeButton.IsOn = false;
    }

    sealed record Variant(Language Language, bool Narrow, bool Night)
    {
        public override string ToString() => $"{Language.Code}.{(Night ? "night" : Narrow ? "narrow" : "wide")}";
    }
}
