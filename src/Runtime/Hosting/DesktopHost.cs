using Runtime.Input;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.UI;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Runtime.Hosting;

/// <summary>
/// The real window: SDL3 for the window, input and presentation. A frame in which something changed is
/// drawn by Skia into a bitmap that is uploaded to a streaming texture and presented with vsync; a frame in
/// which nothing changed is neither drawn, uploaded nor presented. Between frames the host sleeps in
/// <c>SDL_WaitEventTimeout</c> until the next input or the next frame deadline, so it keeps the display's
/// pace even where presenting does not block (a virtual display).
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
    private bool promptShown;
    private readonly WindowPlacementStore? placementStore;
    private bool exposed;
    private double frameSeconds = 1.0 / 60.0;
    private long nextFrameTicks;

    public DesktopHost(string title, PlatformServices platform, ProfileDisplayService display, float windowScale = 1f, ISceneRenderer? sceneRenderer = null, PermissionPromptTexts? permissionTexts = null, WindowPlacementStore? placementStore = null)
    {
        this.placementStore = placementStore;
        Platform = platform;
        this.display = display;
        if (platform.Permissions is PromptPermissionService prompting)
        {
            prompt = new PermissionPrompt(prompting, permissionTexts);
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
        RestorePlacement();
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            throw new InvalidOperationException($"No renderer for the window: {SDL_GetError()}");
        }
        SDL_SetRenderVSync(renderer, 1);
        platform.Log.Log($"Window renderer: {SDL_GetRendererName(renderer)}");
        frameSeconds = 1.0 / RefreshRate(window);
        if (platform.Application is ApplicationService application)
        {
            application.FullScreenChanged += on => SDL_SetWindowFullscreen(window, on);
            application.WindowTitleChanged += text => SDL_SetWindowTitle(window, text);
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

    /// <summary>The permission prompt's texts in the user's language (the application's to give).</summary>
    public PermissionPromptTexts PermissionTexts
    {
        get => prompt?.Texts ?? PermissionPromptTexts.Default;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (prompt != null)
            {
                prompt.Texts = value;
            }
        }
    }

    /// <summary>Frames drawn and presented; frames in which nothing changed are not.</summary>
    internal long FramesPresented { get; private set; }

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
            else
            {
                WaitForNextFrame();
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
        var showing = prompt?.IsShowing ?? false;
        if (showing != promptShown)
        {
            // The prompt is drawn over the scene's picture: when it comes or goes, the whole frame is drawn again.
            Loop.InvalidateTarget();
            promptShown = showing;
        }
        // Under the prompt's scrim a redraw of some rows would lose the scrim there: while it shows, whole frames.
        Loop.PartialRedraw = !showing;
        if (Loop.RunFrame(canvas, pixelWidth, pixelHeight))
        {
            if (showing)
            {
                prompt!.Draw(canvas, pixelWidth, pixelHeight, display.Dpi / DeviceProfile.BaseDpi);
            }
            canvas.Flush();
            Upload(Loop.LastDamage);
            Present();
        }
        else if (exposed)
        {
            // The window system lost what was shown (uncovered, restored): show the kept frame again.
            Present();
        }
        exposed = false;
        SyncTextInput();
    }

    private void Present()
    {
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
        FramesPresented++;
    }

    /// <summary>Copies the changed rows of the frame into the texture (all of it after a full redraw).</summary>
    private void Upload(SKRectI damage)
    {
        damage = SKRectI.Intersect(damage, new SKRectI(0, 0, pixelWidth, pixelHeight));
        if (damage.IsEmpty)
        {
            return;
        }
        var area = new SDL_Rect { x = damage.Left, y = damage.Top, w = damage.Width, h = damage.Height };
        var start = frame!.GetPixels() + damage.Top * frame.RowBytes + damage.Left * frame.BytesPerPixel;
        SDL_UpdateTexture(texture, &area, start, frame.RowBytes);
    }

    /// <summary>Sleeps until the next input event or the next frame deadline, whichever comes first.</summary>
    private void WaitForNextFrame()
    {
        var period = (long)(frameSeconds * System.Diagnostics.Stopwatch.Frequency);
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        nextFrameTicks = nextFrameTicks == 0 || now - nextFrameTicks > period ? now + period : nextFrameTicks + period;
        var waitMs = (int)((nextFrameTicks - now) * 1000 / System.Diagnostics.Stopwatch.Frequency);
        if (waitMs > 0)
        {
            // A null event leaves the event in the queue for the next pump.
            SDL_WaitEventTimeout(null, waitMs);
        }
    }

    private static double RefreshRate(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode != null && mode->refresh_rate >= 20f && float.IsFinite(mode->refresh_rate) ? mode->refresh_rate : 60.0;
    }

    /// <summary>Opens the window where and as large as it was when it last closed.</summary>
    private void RestorePlacement()
    {
        if (placementStore?.Load() is not { } placement)
        {
            return;
        }
        SDL_SetWindowSize(window, placement.Width, placement.Height);
        SDL_SetWindowPosition(window, placement.X, placement.Y);
    }

    private void SavePlacement()
    {
        if (placementStore == null || Platform.Application.FullScreen)
        {
            return;
        }
        int x, y, width, height;
        if (SDL_GetWindowPosition(window, &x, &y) && SDL_GetWindowSize(window, &width, &height))
        {
            placementStore.Save(new WindowPlacement(x, y, width, height));
        }
    }

    public void Dispose()
    {
        FlushPreferences();
        (Loop.Renderer as IDisposable)?.Dispose();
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
            SavePlacement();
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_Quit();
        // Its log and store may be disposed by the caller next: nothing else must find them as the current ones.
        Platform.StopBeingCurrent();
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
        Loop?.InvalidateTarget();
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, w, h);
    }
}
