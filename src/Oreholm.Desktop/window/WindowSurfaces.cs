using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>A canvas that ends up in the window.</summary>
interface IWindowSurface : IDisposable
{
    SKCanvas Begin(SKSizeI size);

    void Present();
}

sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IWindowSurface
{
    const int StencilBits = 8, SpareTextureBytes = 2 << 20;
    const uint Rgba8 = 0x8058;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>To be called before the window is made.</summary>
    public static void AskForBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;
        // GLX hands out an address for any name at all, and Skia would go on to call the EGL ones.
        var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            skia.SetResourceCacheLimit(SpareTextureBytes);
            return new(window, context, skia);
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (target?.Size != size)
        {
            Release();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface!.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

/// <summary>Draws on the CPU, for a machine without OpenGL.</summary>
sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? bitmap;
    SKCanvas? canvas;

    public SKCanvas Begin(SKSizeI size)
    {
        if (bitmap?.Info.Size != size)
        {
            Dispose();
            bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(bitmap);
        }
        return canvas!;
    }

    public void Present()
    {
        var picture = SDL_CreateSurfaceFrom(
            bitmap!.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
