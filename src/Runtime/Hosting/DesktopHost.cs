using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.UI;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Runtime.Hosting;

/// <summary>
/// The real window: SDL3 for the window, input and presentation; every frame is drawn by Skia into a
/// bitmap that is uploaded to a streaming texture and presented with vsync.
/// </summary>
public sealed unsafe partial class DesktopHost : IDisposable
{
    private readonly ProfileDisplayService display;
    private readonly PermissionPrompt? prompt;
    private SDL_Window* window;
    private SDL_Renderer* renderer;
    private SDL_Texture* texture;
    private SKBitmap? frame;
    private SKCanvas? canvas;
    private int pixelWidth;
    private int pixelHeight;
    private bool textInputOn;
    private SDL_Rect textArea;
    private int textCursor;

    public DesktopHost(string title, PlatformServices platform, ProfileDisplayService display, float windowScale = 1f, ISceneRenderer? sceneRenderer = null)
    {
        Platform = platform;
        this.display = display;
        if (platform.Permissions is PromptPermissionService prompting)
        {
            prompt = new PermissionPrompt(prompting);
        }

        // Skia has already drawn every pixel, so SDL only copies the bitmap to the window: its software renderer
        // does that without loading a GL driver, which costs far more memory and CPU (docs/architecture.md).
        // The environment (SDL_RENDER_DRIVER, SDL_FRAMEBUFFER_ACCELERATION) still chooses otherwise.
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new InvalidOperationException($"SDL could not start: {SDL_GetError()}");
        }
        var profile = display.Profile;
        var width = (int)MathF.Round(profile.WidthDp * windowScale);
        var height = (int)MathF.Round(profile.HeightDp * windowScale);
        window = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
        {
            throw new InvalidOperationException($"The window could not be opened: {SDL_GetError()}");
        }
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            throw new InvalidOperationException($"No renderer for the window: {SDL_GetError()}");
        }
        SDL_SetRenderVSync(renderer, 1);
        platform.Log.Log($"Window renderer: {SDL_GetRendererName(renderer)}");
        if (platform.Application is ApplicationService application)
        {
            application.FullScreenChanged += on => SDL_SetWindowFullscreen(window, on);
        }

        Platform.MakeCurrent(processWide: true);
        Scene = new World(platform, new FrameClock(new StopwatchTimeSource()), new SystemWallClock());
        Loop = new FrameLoop(Scene, sceneRenderer ?? new UiRenderer());
        Events = EventSystem.Install(Loop);
        WantsTextInput = () => Events.WantsTextInput;
        UpdateSize();
    }

    public PlatformServices Platform { get; }

    public World Scene { get; }

    public FrameLoop Loop { get; }

    /// <summary>Routes the window's pointer and text events to the scene's UI.</summary>
    public EventSystem Events { get; }

    /// <summary>The last presented frame (for screenshots of the real window).</summary>
    public SKBitmap? LastFrame => frame;

    /// <summary>Stop after this many frames (0: run until the window is closed or the app quits).</summary>
    public int MaxFrames { get; set; }

    /// <summary>Called after each frame, with the frame number, for scripted runs.</summary>
    public Action<long>? AfterFrame { get; set; }

    public void Run()
    {
        var running = true;
        while (running)
        {
            running = PumpEvents();
            if (!running)
            {
                break;
            }
            RunOneFrame();
            AfterFrame?.Invoke(Scene.Clock.FrameCount);
            if (Platform.Application.QuitRequested || (MaxFrames > 0 && Scene.Clock.FrameCount >= MaxFrames))
            {
                running = false;
            }
        }
        FlushPreferences();
    }

    /// <summary>Ends <see cref="Run"/> as the window's close button does; safe from any thread (a signal handler).</summary>
    public void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Reads one pixel of the presented frame back from the renderer (for the window smoke test).</summary>
    public SKColor ReadPresentedPixel(int x, int y)
    {
        var rect = new SDL_Rect { x = x, y = y, w = 1, h = 1 };
        var surface = SDL_RenderReadPixels(renderer, &rect);
        if (surface == null)
        {
            throw new InvalidOperationException($"Could not read pixels: {SDL_GetError()}");
        }
        byte r, g, b, a;
        SDL_ReadSurfacePixel(surface, 0, 0, &r, &g, &b, &a);
        SDL_DestroySurface(surface);
        return new SKColor(r, g, b, a);
    }

    public void RunOneFrame()
    {
        if (canvas == null || frame == null)
        {
            return;
        }
        Loop.RunFrame(canvas, pixelWidth, pixelHeight);
        prompt?.Draw(canvas, pixelWidth, pixelHeight, display.Dpi / DeviceProfile.BaseDpi);
        canvas.Flush();
        SDL_UpdateTexture(texture, null, frame.GetPixels(), frame.RowBytes);
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
        SyncTextInput();
    }

    public void Dispose()
    {
        FlushPreferences();
        canvas?.Dispose();
        frame?.Dispose();
        if (texture != null)
        {
            SDL_DestroyTexture(texture);
            texture = null;
        }
        if (renderer != null)
        {
            SDL_DestroyRenderer(renderer);
            renderer = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_Quit();
    }

    /// <summary>Text input (and the IME) is on while something in the scene wants typed text (by default: a focused text field).</summary>
    public Func<bool>? WantsTextInput { get; set; }

    private void SyncTextInput()
    {
        var wanted = WantsTextInput?.Invoke() ?? false;
        if (wanted != textInputOn)
        {
            textInputOn = wanted;
            if (wanted)
            {
                SDL_StartTextInput(window);
            }
            else
            {
                SDL_StopTextInput(window);
            }
        }
        if (textInputOn && Events.TextInputArea is { } input)
        {
            // SDL wants window coordinates from the top left; the scene's screen space is pixels from the bottom left.
            var density = Math.Max(0.01f, SDL_GetWindowPixelDensity(window));
            var area = new SDL_Rect
            {
                x = (int)MathF.Round(input.area.X / density),
                y = (int)MathF.Round((pixelHeight - input.area.Y - input.area.Height) / density),
                w = (int)MathF.Round(input.area.Width / density),
                h = (int)MathF.Round(input.area.Height / density),
            };
            var cursor = (int)MathF.Round(input.caret / density);
            if (area.x != textArea.x || area.y != textArea.y || area.w != textArea.w || area.h != textArea.h || cursor != textCursor)
            {
                textArea = area;
                textCursor = cursor;
                SDL_SetTextInputArea(window, &area, cursor);
            }
        }
    }

    private void FlushPreferences()
    {
        try
        {
            Platform.Preferences.Flush();
        }
        catch (IOException e)
        {
            Platform.Log.Log($"Preferences could not be written: {e.Message}");
        }
    }

    private void UpdateSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == pixelWidth && h == pixelHeight && frame != null)
        {
            return;
        }
        pixelWidth = w;
        pixelHeight = h;
        display.Resize(w, h);
        canvas?.Dispose();
        frame?.Dispose();
        if (texture != null)
        {
            SDL_DestroyTexture(texture);
        }
        // BGRA in memory is what SDL calls ARGB8888 on a little-endian machine.
        frame = new SKBitmap(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul));
        canvas = new SKCanvas(frame);
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, w, h);
    }
}
