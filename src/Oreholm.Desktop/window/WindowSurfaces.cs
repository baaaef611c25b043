using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>A canvas that keeps its picture between frames, and puts the parts of it that changed in the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas, and whether it still holds the last picture drawn on it.</summary>
    (SKCanvas Canvas, bool Kept) Begin(SKSizeI size);

    /// <summary>Shows the picture, of which only these pixels changed.</summary>
    void Present(IReadOnlyList<SKRectI> changed);
}

sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia, OpenGlSurface.Gl gl)
    : IWindowSurface
{
    const int StencilBits = 8, SpareTextureBytes = 2 << 20;
    const uint Rgba8 = 0x8058, DepthStencil = 0x88F0, Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41, ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A,
        ColorBufferBit = 0x4000, Nearest = 0x2600;

    GRBackendRenderTarget? target;
    SKSurface? picture;
    SKSizeI size;
    uint framebuffer;
    (uint Color, uint Stencil) renderbuffers;

    /// <summary>The few calls of OpenGL that Skia doesn't make for us.</summary>
    internal readonly struct Gl(Func<string, nint> find)
    {
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
            (delegate* unmanaged<int, uint*, void>)find("glGenFramebuffers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
            (delegate* unmanaged<int, uint*, void>)find("glDeleteFramebuffers");
        public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
            (delegate* unmanaged<uint, uint, void>)find("glBindFramebuffer");
        public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)find("glGenRenderbuffers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)find("glDeleteRenderbuffers");
        public readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
            (delegate* unmanaged<uint, uint, void>)find("glBindRenderbuffer");
        public readonly delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage =
            (delegate* unmanaged<uint, uint, int, int, void>)find("glRenderbufferStorage");
        public readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
            (delegate* unmanaged<uint, uint, uint, uint, void>)find("glFramebufferRenderbuffer");
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)find("glBlitFramebuffer");

        readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)find("glGetString");

        /// <summary>
        /// OpenGL that a program runs on the processor draws a few small parts of a picture at a dear price in each frame,
        /// where Skia's own drawing on the processor pays only for their pixels.
        /// </summary>
        public bool IsOnTheProcessor
        {
            get
            {
                const uint Renderer = 0x1F01;
                var name = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
                return name is not null && new[] { "llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic" }
                    .Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
            }
        }

        public bool IsComplete => GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null
            && GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorage != null
            && FramebufferRenderbuffer != null && BlitFramebuffer != null;
    }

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
        nint Find(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        var (functions, gl) = (GRGlInterface.CreateOpenGl(Find), new Gl(Find));
        if (!gl.IsOnTheProcessor && functions is not null && gl.IsComplete && GRContext.CreateGl(functions) is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            skia.SetResourceCacheLimit(SpareTextureBytes);
            return new(window, context, skia, gl);
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    // What the window's own buffers hold after a swap is not defined, so the picture is kept in a framebuffer of its own,
    // which is copied into the window as it is, pixel for pixel.
    public (SKCanvas Canvas, bool Kept) Begin(SKSizeI size)
    {
        if (picture is not null && this.size == size) return (picture.Canvas, true);
        Release();
        this.size = size;
        uint made;
        gl.GenFramebuffers(1, &made);
        framebuffer = made;
        gl.BindFramebuffer(Framebuffer, framebuffer);
        renderbuffers = (Attach(Rgba8, ColorAttachment), Attach(DepthStencil, DepthStencilAttachment));
        gl.BindFramebuffer(Framebuffer, 0);
        skia.ResetContext();
        target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(framebuffer, Rgba8));
        picture = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return (picture.Canvas, false);

        uint Attach(uint format, uint attachment)
        {
            uint buffer;
            gl.GenRenderbuffers(1, &buffer);
            gl.BindRenderbuffer(Renderbuffer, buffer);
            gl.RenderbufferStorage(Renderbuffer, format, size.Width, size.Height);
            gl.FramebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, buffer);
            return buffer;
        }
    }

    public void Present(IReadOnlyList<SKRectI> changed)
    {
        skia.Flush();
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
        skia.ResetContext();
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
        picture?.Dispose();
        target?.Dispose();
        (picture, target) = (null, null);
        if (framebuffer == 0) return;
        var made = framebuffer;
        var buffers = stackalloc uint[] { renderbuffers.Color, renderbuffers.Stencil };
        gl.DeleteFramebuffers(1, &made);
        gl.DeleteRenderbuffers(2, buffers);
        framebuffer = 0;
    }
}

/// <summary>Draws on the processor, for a machine whose OpenGL has no graphics card, or that has no OpenGL.</summary>
sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? bitmap;
    SKSurface? picture;

    public (SKCanvas Canvas, bool Kept) Begin(SKSizeI size)
    {
        if (bitmap?.Info.Size == size) return (picture!.Canvas, true);
        Dispose();
        bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        // A surface over the pixels, so that the renderer can copy into them.
        picture = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return (picture.Canvas, false);
    }

    public void Present(IReadOnlyList<SKRectI> changed)
    {
        picture!.Flush();
        var pixels = SDL_CreateSurfaceFrom(
            bitmap!.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        var screen = SDL_GetWindowSurface(window);
        var rects = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            var part = changed[i];
            rects[i] = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
            SDL_BlitSurface(pixels, rects + i, screen, rects + i);
        }
        SDL_DestroySurface(pixels);
        SDL_UpdateWindowSurfaceRects(window, rects, changed.Count);
    }

    public void Dispose()
    {
        picture?.Dispose();
        bitmap?.Dispose();
    }
}
