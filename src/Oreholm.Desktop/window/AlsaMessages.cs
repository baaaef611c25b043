using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Oreholm.Desktop;

/// <summary>The Linux sound library writes its own complaints to the terminal, as when there is no sound card. The game says it in one line.</summary>
static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // Loaded for good: the sound library that SDL opens later is this same one, and keeps the handler.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setError))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setError)(&Ignore);
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_log_set_handler", out var setLog))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, nint, int, nint, int, nint, nint, void>, int>)setLog)(&IgnoreLog);
    }

    // The library passes more arguments after these, which a handler that reads none of them may leave alone.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreLog(int priority, int source, nint file, int line, nint function, int error, nint format, nint arguments) { }
}
