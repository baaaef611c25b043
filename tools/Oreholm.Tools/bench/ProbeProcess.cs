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
        if (!SameName(process, library)) start.ArgumentList.Add(library);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    static bool SameName(string process, string library) => string.Equals(
        Path.GetFileNameWithoutExtension(process), Path.GetFileNameWithoutExtension(library), StringComparison.OrdinalIgnoreCase);
}
