using System.Diagnostics;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Rendering;
using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Tests.Core;

/// <summary>The tests share one private display, started once for the class.</summary>
public sealed class DesktopWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [SkippableFact]
    public void The_real_window_opens_runs_frames_and_presents_what_the_scene_drew()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);

        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNativeEnvironment("DISPLAY", display.Name);
        try
        {
            var profile = DeviceProfile.SmallPhone;
            var screen = new ProfileDisplayService(profile);
            var platform = new HostServices { Log = new MemoryPlatformLog(), Display = screen }.Build(profile);
            using var host = new DesktopHost("smoke", platform, screen, windowScale: 0.5f);
            host.Scene.CreateObject("Fill").AddComponent<FillComponent>();
            host.MaxFrames = 5;
            host.Run();

            Assert.Equal(5, host.Scene.Clock.FrameCount);
            Assert.Equal(new SKColor(200, 40, 90), host.LastFrame!.GetPixel(3, 3));
            var presented = host.ReadPresentedPixel(3, 3);
            Assert.Equal((byte)200, presented.Red);
            Assert.Equal((byte)40, presented.Green);
            Assert.Equal((byte)90, presented.Blue);
        }
        finally
        {
            SetNativeEnvironment("DISPLAY", previous);
        }
    }

    [SkippableFact]
    public void A_static_scene_is_presented_once_the_window_keeps_its_pace_and_Escape_denies_the_prompt()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);

        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNativeEnvironment("DISPLAY", display.Name);
        try
        {
            var profile = DeviceProfile.SmallPhone;
            var screen = new ProfileDisplayService(profile);
            var permissions = new PromptPermissionService(new MemoryPreferenceStore());
            var platform = new HostServices { Log = new MemoryPlatformLog(), Display = screen, Permissions = permissions }.Build(profile);
            using var host = new DesktopHost("pace", platform, screen, windowScale: 0.5f);
            Runtime.UI.UiFactory.CreateCamera(host.Scene, 5f);
            var canvas = Runtime.UI.UiFactory.CreateCanvas(host.Scene);
            Runtime.UI.UiFactory.AddImage(Runtime.UI.UiFactory.CreateStretched(canvas.SceneObject, "Fill"), new Color32(200, 40, 90));
            var escapes = host.Scene.CreateObject("Keys").AddComponent<EscapeCounter>();
            host.MaxFrames = 30;
            host.AfterFrame = frame =>
            {
                if (frame == 10)
                {
                    permissions.RequestUserPermission("location");
                }
                else if (frame == 20)
                {
                    host.OnKey(new SDL.SDL_KeyboardEvent { type = SDL.SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL.SDL_Keycode.SDLK_ESCAPE, down = true });
                    host.OnKey(new SDL.SDL_KeyboardEvent { type = SDL.SDL_EventType.SDL_EVENT_KEY_UP, key = SDL.SDL_Keycode.SDLK_ESCAPE, down = false });
                }
            };
            var clock = Stopwatch.StartNew();
            host.Run();

            // The scene drew once; the prompt came (one frame) and went (one more).
            Assert.Equal(3, host.FramesPresented);
            Assert.Null(permissions.PendingRequest);
            Assert.False(permissions.HasUserAuthorizedPermission("location"));
            Assert.Equal(0, escapes.Count);
            // 30 frames at the display's pace cannot be done in less than about half a second.
            Assert.True(clock.Elapsed.TotalSeconds > 0.35, $"{clock.Elapsed.TotalSeconds} s");
        }
        finally
        {
            SetNativeEnvironment("DISPLAY", previous);
        }
    }

    private sealed class EscapeCounter : Component
    {
        public int Count { get; private set; }

        protected internal override void Update()
        {
            if (Scene.Keyboard.GetKeyDown(Runtime.Input.Key.Escape))
            {
                Count++;
            }
        }
    }

    // SDL reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
    private static void SetNativeEnvironment(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (value == null)
        {
            _ = unsetenv(name);
        }
        else
        {
            _ = setenv(name, value, 1);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    private static extern int unsetenv(string name);

    private sealed class FillComponent : Component, IDrawable
    {
        public void Draw(SKCanvas canvas, int width, int height) => canvas.Clear(new SKColor(200, 40, 90));
    }
}
