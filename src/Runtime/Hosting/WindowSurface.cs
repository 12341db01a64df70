using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Runtime.Hosting;

/// <summary>
/// The window's own pixels as the frame Skia draws into, so the frame exists once. Where the window surface
/// is BGRA in memory (ARGB8888 or XRGB8888 on a little-endian machine; the window ignores the alpha byte)
/// Skia draws straight into it; for any other format Skia draws into a BGRA bitmap whose changed rows are
/// converted into the surface. Presenting hands SDL the changed rows, which it copies to the window (an X11
/// shared-memory image, or a texture of its own when SDL_FRAMEBUFFER_ACCELERATION asks for one). The pixels
/// stay in the surface between frames; SDL makes a new, empty surface after a size change, which
/// <see cref="Refresh"/> notices.
/// </summary>
internal sealed unsafe class WindowSurface : IDisposable
{
    private readonly SDL_Window* window;
    private SDL_Surface* surface;
    private IntPtr pixels;
    private int pitch;
    private SKSurface? direct;
    private SKBitmap? staging;
    private SKCanvas? stagingCanvas;

    public WindowSurface(SDL_Window* window) => this.window = window;

    /// <summary>Where the frame is drawn; null while the window has no surface.</summary>
    public SKCanvas? Canvas => direct?.Canvas ?? stagingCanvas;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public SDL_PixelFormat Format { get; private set; }

    /// <summary>Whether Skia draws into a bitmap of its own that is converted into the window surface.</summary>
    public bool Converts => staging != null;

    /// <summary>How the window is presented, for the log.</summary>
    public string Description
    {
        get
        {
            var text = SDL_GetPixelFormatName(Format) ?? Format.ToString();
            var renderer = SDL_GetRenderer(window);
            if (renderer != null)
            {
                text += $" through the {SDL_GetRendererName(renderer)} renderer";
            }
            return Converts ? text + ", converted from BGRA" : text;
        }
    }

    /// <summary>
    /// Takes the window surface again when SDL made a new one (or when told the old one is gone: a size change
    /// can give a new surface of the same size at the same address). True when the target changed, so the
    /// next frame must be drawn whole.
    /// </summary>
    public bool Refresh(bool stale)
    {
        var current = SDL_GetWindowSurface(window);
        if (current == null)
        {
            Release();
            return false;
        }
        if (!stale && current == surface && current->pixels == pixels && current->pitch == pitch
            && current->w == Width && current->h == Height && current->format == Format)
        {
            return false;
        }
        Release();
        surface = current;
        pixels = current->pixels;
        pitch = current->pitch;
        Width = current->w;
        Height = current->h;
        Format = current->format;
        var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (DrawsInPlace(current))
        {
            direct = SKSurface.Create(info, pixels, pitch);
        }
        if (direct == null)
        {
            staging = new SKBitmap(info);
            stagingCanvas = new SKCanvas(staging);
        }
        return true;
    }

    /// <summary>The last frame's pixels are gone (a size change): nothing may draw into them any more.</summary>
    public void Invalidate() => Release();

    /// <summary>Shows the changed area of the frame.</summary>
    public void Present(SKRectI damage)
    {
        damage = SKRectI.Intersect(damage, new SKRectI(0, 0, Width, Height));
        if (surface == null || damage.IsEmpty)
        {
            return;
        }
        if (damage.Width == Width && damage.Height == Height)
        {
            PresentAll();
            return;
        }
        Convert(damage);
        var area = new SDL_Rect { x = damage.Left, y = damage.Top, w = damage.Width, h = damage.Height };
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    /// <summary>Shows the whole frame (after a full redraw, or again when the window system lost it).</summary>
    public void PresentAll()
    {
        if (surface == null)
        {
            return;
        }
        Convert(new SKRectI(0, 0, Width, Height));
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>One pixel as the window surface holds it.</summary>
    public SKColor ReadPixel(int x, int y)
    {
        if (surface == null)
        {
            throw new InvalidOperationException("The window has no surface");
        }
        byte r, g, b, a;
        if (!SDL_ReadSurfacePixel(surface, x, y, &r, &g, &b, &a))
        {
            throw new InvalidOperationException($"Could not read pixels: {SDL_GetError()}");
        }
        return new SKColor(r, g, b, a);
    }

    /// <summary>A copy of what the window surface holds, opaque BGRA; null while the window has no surface.</summary>
    public SKBitmap? Snapshot()
    {
        if (surface == null)
        {
            return null;
        }
        var copy = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var locked = Lock();
        var copied = SDL_ConvertPixels(Width, Height, Format, surface->pixels, pitch, SDL_PIXELFORMAT_BGRA32, copy.GetPixels(), copy.RowBytes);
        Unlock(locked);
        if (!copied)
        {
            copy.Dispose();
            throw new InvalidOperationException($"Could not read pixels: {SDL_GetError()}");
        }
        return copy;
    }

    public void Dispose() => Release();

    // Skia's BGRA is these two formats' byte order; a surface that must be locked may move its pixels between locks.
    private static bool DrawsInPlace(SDL_Surface* surface) =>
        (surface->format == SDL_PIXELFORMAT_BGRA32 || surface->format == SDL_PIXELFORMAT_BGRX32)
        && !SDL_MUSTLOCK(surface);

    /// <summary>Converts the area from the staging bitmap into the window surface (nothing to do when Skia drew in place).</summary>
    private void Convert(SKRectI area)
    {
        if (staging == null)
        {
            return;
        }
        var locked = Lock();
        var source = staging.GetPixels() + area.Top * staging.RowBytes + area.Left * staging.BytesPerPixel;
        var target = surface->pixels + area.Top * surface->pitch + area.Left * SDL_BYTESPERPIXEL(Format);
        SDL_ConvertPixels(area.Width, area.Height, SDL_PIXELFORMAT_BGRA32, source, staging.RowBytes, Format, target, surface->pitch);
        Unlock(locked);
    }

    private bool Lock() => SDL_MUSTLOCK(surface) && SDL_LockSurface(surface);

    private void Unlock(bool locked)
    {
        if (locked)
        {
            SDL_UnlockSurface(surface);
        }
    }

    // The surface itself belongs to the window (SDL frees it with the window or on its next size change).
    private void Release()
    {
        direct?.Dispose();
        direct = null;
        stagingCanvas?.Dispose();
        stagingCanvas = null;
        staging?.Dispose();
        staging = null;
        surface = null;
        pixels = IntPtr.Zero;
    }
}
