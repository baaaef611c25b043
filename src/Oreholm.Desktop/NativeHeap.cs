using System.Runtime.InteropServices;

namespace Oreholm.Desktop;

/// <summary>Left to itself, the GNU C library keeps the largest buffer that each baking thread ever freed: a hundred megabytes in all.</summary>
static class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, Megabyte = 1 << 20;

    public static unsafe void KeepSmall()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var export)) return;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 2 * Megabyte);
        setOption(MapThreshold, Megabyte);
    }
}
