/*
 * Runs the tool that the first argument names and exits with its result. Without a match it prints
 * the usage lines, and like an expected failure that ends in exit code 2.
 */
using Oreholm.Tools;

(string Name, string Usage, Func<Arguments, int> Run)[] tools =
[
    ("gallery", "--out DIR [--only TEXT] [--quick] [--content DIR]", Gallery.Run),
    ("playthrough", "[--seed N] [--until-block L] [--save-to DIR] [--content DIR]", Playthrough.Run),
    ("monkey", "[--seed N] [--steps N] [--from STEP] [--picture FILE]", Monkey.Run),
    ("bench", "[--probe empty|game] [--start-only] [--data-dir DIR]", Bench.Run),
    ("icon", "--out FILE [--content DIR]", Icon.Run),
];

try
{
    var tool = Array.Find(tools, tool => tool.Name == args.FirstOrDefault());
    // With no match, Array.Find returns a default tuple, whose Run is null.
    if (tool.Run is not null) return tool.Run(new Arguments(args[1..], tool.Usage));
    foreach (var (name, usage, _) in tools) Console.Error.WriteLine($"{name} {usage}");
}
catch (Exception exception) when (exception is UsageException or ContentException or LaunchException)
{
    Console.Error.WriteLine(exception.Message);
}
return 2;
