/*
 * Answers with the first of the player's preferred languages, or an empty string if SDL lists
 * none, and opens addresses through SDL.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Oreholm.Desktop;

sealed unsafe class DesktopDevice : IDevice
{
    public string LanguageCode
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            // Copied into a managed string before SDL_free releases the memory it is read from.
            var code = locales is not null && count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return code ?? "";
        }
    }

    public void OpenUrl(string url) => SDL_OpenURL(url);
}
