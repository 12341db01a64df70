using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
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
        Platform = platform ?? new HostServices().BuildHeadless(Profile);
        Time = new ManualTimeSource();
        WallClock = wallClock ?? new ManualWallClock(new DateTime(2026, 6, 21, 10, 0, 0, DateTimeKind.Utc));
        Platform.MakeCurrent();
        Scene = new World(Platform, new FrameClock(Time), WallClock);
        Loop = new FrameLoop(Scene, renderer ?? new DrawableSceneRenderer());
    }

    public DeviceProfile Profile { get; }

    public PlatformServices Platform { get; }

    public ManualTimeSource Time { get; }

    public IWallClock WallClock { get; }

    public World Scene { get; }

    public FrameLoop Loop { get; }

    /// <summary>Draw every stepped frame (off by default: most tests only need the state).</summary>
    public bool RenderEveryFrame { get; set; }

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

    /// <summary>Draws the scene as it stands now, without running a frame.</summary>
    public SKBitmap RenderToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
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
    }

    private SKSurface EnsureSurface()
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Width != Width || surface.Canvas.DeviceClipBounds.Height != Height)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        return surface;
    }
}
