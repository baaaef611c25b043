using System.Diagnostics;
using System.Reflection;

namespace Oreholm.Tools;

/// <summary>Starts this same tool again, whether it was started as its own program or as a library through dotnet.</summary>
static class ProbeProcess
{
    public static ProcessStartInfo Start(IEnumerable<string> arguments) =>
        Start(Environment.ProcessPath!, Assembly.GetEntryAssembly()!.Location, arguments);

    /// <summary>Run as a library, the process is dotnet itself, and the library has to be named to it again.</summary>
    public static ProcessStartInfo Start(string process, string library, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(process);
        if (IsDotnet(process)) start.ArgumentList.Add(library);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    // The tool's own name has a dot in it, so it can't be told from its library by the name without its extension.
    static bool IsDotnet(string process) =>
        string.Equals(Path.GetFileNameWithoutExtension(process), "dotnet", StringComparison.OrdinalIgnoreCase);
}
