using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Hosting;

/// <summary>
/// Runs the real frame loop with no window: time moves only when a frame is stepped, input is injected, and
/// the current frame can be drawn into a bitmap or a PNG.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private SKSurface? surface;

    public HeadlessHost(PlatformServices? platform = null, DeviceProfile? profile = null, IWallClock? wallClock = null, ISceneRenderer? renderer = null)
    {
        Profile = profile ?? DeviceProfile.Phone;
        Platform = platform ?? new HostServices().Build(Profile);
        Time = new ManualTimeSource();
        WallClock = wallClock ?? new ManualWallClock(new DateTime(2026, 6, 21, 10, 0, 0, DateTimeKind.Utc));
        Platform.MakeCurrent();
        Scene = new World(Platform, new FrameClock(Time), WallClock);
        Loop = new FrameLoop(Scene, renderer ?? new UiRenderer());
        Events = EventSystem.Install(Loop);
    }

    /// <summary>Routes the injected pointer and text events to the scene's UI.</summary>
    public EventSystem Events { get; }

    public DeviceProfile Profile { get; }

    public PlatformServices Platform { get; }

    public ManualTimeSource Time { get; }

    public IWallClock WallClock { get; }

    public World Scene { get; }

    public FrameLoop Loop { get; }

    /// <summary>Draw stepped frames into the host's surface, as the window would: a frame in which nothing changed is skipped (off by default: most tests only need the state).</summary>
    public bool RenderEveryFrame { get; set; }

    /// <summary>Frames drawn so far; frames in which nothing changed are not drawn (only counted while frames are rendered).</summary>
    public long FramesDrawn => Loop.FramesDrawn;

    public int Width => Platform.Display.Width;

    public int Height => Platform.Display.Height;

    /// <summary>Runs one frame that starts <paramref name="deltaSeconds"/> after the previous one.</summary>
    public void StepFrame(float deltaSeconds = 1f / 60f)
    {
        if (Scene.Clock.FrameCount > 0)
        {
            Time.Advance(deltaSeconds);
        }
        if (WallClock is ManualWallClock manual && Scene.Clock.FrameCount > 0)
        {
            manual.Advance(TimeSpan.FromSeconds(deltaSeconds));
        }
        if (RenderEveryFrame)
        {
            var canvas = EnsureSurface().Canvas;
            Loop.RunFrame(canvas, Width, Height);
            canvas.Flush();
        }
        else
        {
            Loop.RunFrame(null, Width, Height);
        }
    }

    public void StepFrames(int count, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            StepFrame(deltaSeconds);
        }
    }

    /// <summary>Steps frames of the given length until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds, float deltaSeconds = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / deltaSeconds - 1e-4);
        StepFrames(Math.Max(1, frames), deltaSeconds);
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1000, float deltaSeconds = 1f / 60f, int realDelayMilliseconds = 0)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            if (realDelayMilliseconds > 0)
            {
                Thread.Sleep(realDelayMilliseconds);
            }
            StepFrame(deltaSeconds);
        }
        return condition();
    }

    /// <summary>The last frame drawn by the stepped loop (with <see cref="RenderEveryFrame"/>), as a bitmap copy.</summary>
    public SKBitmap? SnapshotLastFrame()
    {
        if (surface == null)
        {
            return null;
        }
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Draws the scene as it stands now, without running a frame.</summary>
    public SKBitmap RenderToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Loop.Renderer.Render(Scene, canvas, Width, Height);
        canvas.Flush();
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = RenderToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        surface?.Dispose();
        (Loop.Renderer as IDisposable)?.Dispose();
    }

    /// <summary>Queues a pointer press at screen pixels (origin bottom left); it is routed in the next frame's input step.</summary>
    public void PointerDown(float x, float y, int pointerId = 0) => Scene.Input.Add(new RawPointerEvent(pointerId, PointerPhase.Down, x, y));

    public void PointerMove(float x, float y, int pointerId = 0) => Scene.Input.Add(new RawPointerEvent(pointerId, PointerPhase.Move, x, y));

    public void PointerUp(float x, float y, int pointerId = 0) => Scene.Input.Add(new RawPointerEvent(pointerId, PointerPhase.Up, x, y));

    /// <summary>Press and release at one point, one frame each.</summary>
    public void Tap(float x, float y, int pointerId = 0)
    {
        PointerDown(x, y, pointerId);
        StepFrame();
        PointerUp(x, y, pointerId);
        StepFrame();
    }

    /// <summary>Press, move in <paramref name="steps"/> equal moves (one frame each) and release at the end.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 8, int pointerId = 0)
    {
        PointerDown(fromX, fromY, pointerId);
        StepFrame();
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            PointerMove(fromX + (toX - fromX) * t, fromY + (toY - fromY) * t, pointerId);
            StepFrame();
        }
        PointerUp(toX, toY, pointerId);
        StepFrame();
    }

    /// <summary>
    /// Queues a wheel or trackpad scroll at screen pixels (origin bottom left), in notches: y &gt; 0 away from
    /// the user, x &gt; 0 to the right; <paramref name="precise"/> for smooth trackpad amounts.
    /// </summary>
    public void Scroll(float x, float y, float deltaX, float deltaY, bool precise = false, bool shift = false) =>
        Scene.Input.Add(new RawScrollEvent(x, y, deltaX, deltaY, precise, shift));

    /// <summary>Queues committed text, as typing or a paste delivers it.</summary>
    public void TypeText(string text) => Scene.Input.Add(new RawTextEvent(text, Composing: false));

    /// <summary>Queues the IME's composition in progress (empty to clear it).</summary>
    public void ComposeText(string text) => Scene.Input.Add(new RawTextEvent(text, Composing: true));

    /// <summary>Queues a press and release of a key, seen as down in the next frame.</summary>
    public void PressKey(Key key) => Scene.Keyboard.Tap(key);

    /// <summary>Resizes the screen, as a window resize would (only with the profile display service).</summary>
    public void Resize(int width, int height)
    {
        if (Platform.Display is ProfileDisplayService display)
        {
            display.Resize(width, height);
        }
    }

    private SKSurface EnsureSurface()
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Width != Width || surface.Canvas.DeviceClipBounds.Height != Height)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            Loop.InvalidateTarget();
        }
        return surface;
    }
}
