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
/// drawn by Skia into the window surface (<see cref="WindowSurface"/>) and its changed rows are presented; a
/// frame in which nothing changed is neither drawn nor presented. Between frames the host sleeps in
/// <c>SDL_WaitEventTimeout</c> until the next input or the next frame deadline, so it keeps the display's
/// pace even where presenting does not block (a virtual display).
/// </summary>
public sealed unsafe partial class DesktopHost : IDisposable
{
    private readonly ProfileDisplayService display;
    private readonly PermissionPrompt? prompt;
    private SDL_Window* window;
    private WindowSurface? target;
    private bool surfaceStale;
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

        // Skia draws every pixel into the window surface, so SDL only has to copy it to the window: the window
        // system's own image (X11 shared memory) does that without loading a GL driver, which costs far more
        // memory and CPU (docs/architecture.md). SDL_FRAMEBUFFER_ACCELERATION in the environment still asks
        // SDL for a renderer behind the surface ("1", or a renderer's name).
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
        target = new WindowSurface(window);
        if (!target.Refresh(stale: true))
        {
            throw new InvalidOperationException($"No surface for the window: {SDL_GetError()}");
        }
        // Only a surface behind a renderer has vsync; the native one is paced by the frame deadline alone.
        SDL_SetWindowSurfaceVSync(window, 1);
        platform.Log.Log($"Window surface: {target.Description}");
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

    /// <summary>A copy of the presented frame, read from the window surface (for screenshots of the real window).</summary>
    public SKBitmap? SnapshotPresentedFrame() => target?.Snapshot();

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

    /// <summary>Reads one pixel of the presented frame back from the window surface (for the window smoke test).</summary>
    public SKColor ReadPresentedPixel(int x, int y) =>
        (target ?? throw new ObjectDisposedException(nameof(DesktopHost))).ReadPixel(x, y);

    /// <summary>The SDL window (for the window tests).</summary>
    internal SDL_Window* Window => window;

    /// <summary>The window surface's pixel format (for the window tests).</summary>
    internal SDL_PixelFormat SurfaceFormat => target?.Format ?? SDL_PixelFormat.SDL_PIXELFORMAT_UNKNOWN;

    public void RunOneFrame()
    {
        if (target == null)
        {
            return;
        }
        if (target.Refresh(surfaceStale))
        {
            // A new surface holds nothing yet.
            UpdateSize();
            Loop.InvalidateTarget();
        }
        surfaceStale = false;
        // A minimised window shows nothing: the scene runs on, and draws what changed once it is back.
        var hidden = (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;
        var canvas = hidden ? null : target.Canvas;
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
                prompt!.Draw(canvas!, pixelWidth, pixelHeight, display.Dpi / DeviceProfile.BaseDpi);
            }
            canvas!.Flush();
            target.Present(Loop.LastDamage);
            FramesPresented++;
            exposed = false;
        }
        else if (exposed && canvas != null)
        {
            // The window system lost what was shown (uncovered, restored): the surface still holds it.
            target.PresentAll();
            FramesPresented++;
            exposed = false;
        }
        SyncTextInput();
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
        target?.Dispose();
        target = null;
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
            // Example: with pixelHeight 1600, density 2 and an area at Y = 100 that is 80 high,
            // the top edge is (1600 - 100 - 80) / 2 = 710 window units down.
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
        // A failed write is logged and does not stop shutdown; exceptions other than IOException
        // reach the caller.
        try
        {
            Platform.Preferences.Flush();
        }
        catch (IOException e)
        {
            Platform.Log.Log($"Preferences could not be written: {e.Message}");
        }
    }

    /// <summary>The scene's screen is the window surface's size in pixels.</summary>
    private void UpdateSize()
    {
        var w = Math.Max(1, target!.Width);
        var h = Math.Max(1, target.Height);
        if (w == pixelWidth && h == pixelHeight)
        {
            return;
        }
        pixelWidth = w;
        pixelHeight = h;
        display.Resize(w, h);
    }
}
