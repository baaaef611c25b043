using System.Runtime.InteropServices;

namespace Oreholm.Desktop;

/// <summary>Left to itself, the GNU C library keeps what the baking threads have freed: a hundred megabytes in all.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, MostArenas = -8, Megabyte = 1 << 20;

    /// <summary>Has the threads share their memory, and large buffers go back to the system as soon as they are freed.</summary>
    public static void KeepSmall()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null) return;
        setOption(TrimThreshold, Megabyte);
        setOption(MapThreshold, Megabyte);
        setOption(MostArenas, 2);
    }

    /// <summary>Gives back what is free now.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null) trim(0);
    }

    static nint Find(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, function, out var export) ? export : 0;
}
