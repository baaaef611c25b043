using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>
/// SDL hands an X11 window only the largest picture of its icon, which a task bar shrinks into a smudge. This hands it every
/// size, so that each place takes the one drawn for it.
/// </summary>
static unsafe class X11Icon
{
    const nint Cardinal = 6;
    const int Replace = 0, ItemBits = 32;

    /// <summary>Pictures in BGRA without premultiplied alpha, which X11 reads as its ARGB.</summary>
    public static void Set(SDL_Window* window, IReadOnlyList<SKBitmap> pictures)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0) return;

        // Each item of a property of 32-bit items travels in a C long: a width, a height, then the pixels, for each picture.
        var items = new List<nint>();
        foreach (var picture in pictures)
        {
            items.AddRange([picture.Width, picture.Height]);
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan())) items.Add((nint)pixel);
        }
        var internAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nint>)NativeLibrary.GetExport(x11, "XInternAtom");
        var changeProperty = (delegate* unmanaged[Cdecl]<nint, nuint, nint, nint, int, int, nint*, int, int>)
            NativeLibrary.GetExport(x11, "XChangeProperty");
        var flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        nint icon;
        fixed (byte* name = "_NET_WM_ICON\0"u8) icon = internAtom(display, name, 0);
        fixed (nint* data = CollectionsMarshal.AsSpan(items)) changeProperty(display, id, icon, Cardinal, ItemBits, Replace, data, items.Count);
        flush(display);
    }
}
