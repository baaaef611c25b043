using System.Runtime.InteropServices;

namespace Oreholm.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own. Started from a terminal, it writes its help and
/// its errors there all the same.
/// </summary>
static partial class WindowsConsole
{
    const uint ParentProcess = uint.MaxValue;
    const int OutputHandle = -11, ErrorHandle = -12;
    const uint DiskFile = 1, Pipe = 3;

    /// <summary>Must come before anything touches <see cref="Console"/>, which looks at its streams only once.</summary>
    public static void JoinParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output sent to a file or a pipe already has somewhere to go, and joining the console would take it away.
        if (IsRedirected(OutputHandle) || IsRedirected(ErrorHandle)) return;
        AttachConsole(ParentProcess);
    }

    static bool IsRedirected(int stream) => GetFileType(GetStdHandle(stream)) is DiskFile or Pipe;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);
}
