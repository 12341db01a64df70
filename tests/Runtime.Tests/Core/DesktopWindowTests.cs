/*
 * Runs the real DesktopHost on an X display and checks what ends up on the screen, how often
 * frames are presented and where keys go. Each test points DISPLAY at the test display, builds the
 * platform services and a host, adds a small scene, and calls Run, which ends after MaxFrames.
 * Steps in the middle of a run happen in the AfterFrame callback, chosen by frame number. DISPLAY
 * belongs to the whole process, so each test puts the earlier value back in a finally block.
 */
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
    /// <summary>
    /// Covers the shortest path from component to window: a single drawable fills the canvas, and
    /// the colour is read back in two ways, from a snapshot and as a single pixel.
    /// </summary>
    [SkippableFact]
    public void The_real_window_opens_runs_frames_and_presents_what_the_scene_drew()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);

        // The old value may be null, and SetNativeEnvironment then removes the variable again when
        // the test ends.
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNativeEnvironment("DISPLAY", display.Name);
        try
        {
            var profile = DeviceProfile.SmallPhone;
            var screen = new ProfileDisplayService(profile);
            var platform = new HostServices { Log = new MemoryPlatformLog(), Display = screen }.Build(profile);
            using var host = new DesktopHost("smoke", platform, screen, windowScale: 0.5f);
            host.Scene.CreateObject("Fill").AddComponent<FillComponent>();
            // Run blocks until this many frames are done, and the clock must then have counted the
            // same five.
            host.MaxFrames = 5;
            host.Run();

            Assert.Equal(5, host.Scene.Clock.FrameCount);
            // The snapshot is disposed before the pixel is read back by the other route.
            // FillComponent clears the whole canvas, so any position would show the colour.
            using (var shown = host.SnapshotPresentedFrame()!)
            {
                Assert.Equal(new SKColor(200, 40, 90), shown.GetPixel(3, 3));
            }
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
            // The test keeps its own reference to the permission service, to raise the prompt
            // during the run and read the outcome after it.
            var permissions = new PromptPermissionService(new MemoryPreferenceStore());
            var platform = new HostServices { Log = new MemoryPlatformLog(), Display = screen, Permissions = permissions }.Build(profile);
            using var host = new DesktopHost("pace", platform, screen, windowScale: 0.5f);
            Runtime.UI.UiFactory.CreateCamera(host.Scene, 5f);
            var canvas = Runtime.UI.UiFactory.CreateCanvas(host.Scene);
            Runtime.UI.UiFactory.AddImage(Runtime.UI.UiFactory.CreateStretched(canvas.SceneObject, "Fill"), new Color32(200, 40, 90));
            // A scene component that would see Escape if the prompt let it through.
            var escapes = host.Scene.CreateObject("Keys").AddComponent<EscapeCounter>();
            host.MaxFrames = 30;
            host.AfterFrame = frame =>
            {
                // The ten quiet frames before the prompt, between prompt and key, and after the
                // key give needless presents a chance to show up in FramesPresented.
                if (frame == 10)
                {
                    permissions.RequestUserPermission("location");
                }
                else if (frame == 20)
                {
                    // The key events go straight to the host's handler instead of through SDL's
                    // queue, so the test does not depend on window focus. The release follows at
                    // once so that the key does not stay held.
                    host.OnKey(new SDL.SDL_KeyboardEvent { type = SDL.SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL.SDL_Keycode.SDLK_ESCAPE, down = true });
                    host.OnKey(new SDL.SDL_KeyboardEvent { type = SDL.SDL_EventType.SDL_EVENT_KEY_UP, key = SDL.SDL_Keycode.SDLK_ESCAPE, down = false });
                }
            };
            // Started after the window and scene exist, so slow set-up cannot help the run reach
            // its minimum time.
            var clock = Stopwatch.StartNew();
            host.Run();

            // The scene drew once; the prompt came (one frame) and went (one more).
            Assert.Equal(3, host.FramesPresented);
            // No pending request and no permission together mean the prompt was answered with a
            // refusal, not left open.
            Assert.Null(permissions.PendingRequest);
            Assert.False(permissions.HasUserAuthorizedPermission("location"));
            // The Escape that closed the prompt must not reach the scene as well, or one key press
            // would act twice.
            Assert.Equal(0, escapes.Count);
            // 30 frames at the display's pace cannot be done in less than about half a second.
            Assert.True(clock.Elapsed.TotalSeconds > 0.35, $"{clock.Elapsed.TotalSeconds} s");
        }
        finally
        {
            SetNativeEnvironment("DISPLAY", previous);
        }
    }

    /// <summary>
    /// One run goes through partial redraws, a change while the window is covered, uncovering and a
    /// resize, once for each colour depth. Frames 3 to 8, 13 and 40 to 44 recolour the box, frames
    /// 10 to 16 have the window covered, and frame 22 enlarges it.
    /// </summary>
    [SkippableTheory]
    [InlineData(24)]
    [InlineData(16)]
    public unsafe void The_window_shows_the_changed_rows_what_was_covered_and_after_a_resize_the_whole_new_frame(int depth)
    {
        // 24 bits: Skia draws into the window surface itself; 16 bits: into a bitmap converted into it.
        using var own = depth == 24 ? null : VirtualDisplay.Start(depth);
        // The shared display serves the 24-bit case and a private one the 16-bit case. The surface
        // format checked after the run confirms that the intended drawing path was used.
        var screenDisplay = own ?? display;
        Skip.If(screenDisplay.SkipReason != null, screenDisplay.SkipReason);

        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNativeEnvironment("DISPLAY", screenDisplay.Name);
        try
        {
            var profile = DeviceProfile.SmallPhone;
            var screen = new ProfileDisplayService(profile);
            var platform = new HostServices { Log = new MemoryPlatformLog(), Display = screen }.Build(profile);
            using var host = new DesktopHost("rows", platform, screen, windowScale: 0.5f);
            Runtime.UI.UiFactory.CreateCamera(host.Scene, 5f);
            var canvas = Runtime.UI.UiFactory.CreateCanvas(host.Scene);
            var background = new Color32(200, 40, 90);
            Runtime.UI.UiFactory.AddImage(Runtime.UI.UiFactory.CreateStretched(canvas.SceneObject, "Fill"), background);
            // The box is placed from the canvas's bottom-left corner, so (20, 30) stays right
            // after the window grows, and the checks pass the same numbers.
            var boxRect = Runtime.UI.UiFactory.CreateRect(canvas.SceneObject, "Box", System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new(20, 30), new(40, 20), System.Numerics.Vector2.Zero);
            var box = Runtime.UI.UiFactory.AddImage(boxRect, new Color32(0, 0, 0));
            // The X11 window number lets the test ask the X server what is visible, independently
            // of what the host believes it presented.
            var window = (ulong)SDL.SDL3.SDL_GetNumberProperty(SDL.SDL3.SDL_GetWindowProperties(host.Window), SDL.SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            int firstWidth = 0, firstHeight = 0, partialFrames = 0;
            XCoveringWindow? cover = null;
            host.MaxFrames = 50;
            host.AfterFrame = frame =>
            {
                // The size before the resize is kept, because the later window size and the final
                // check are computed from it.
                if (frame == 2)
                {
                    (firstWidth, firstHeight) = (screen.Width, screen.Height);
                }
                // "and" binds tighter than "or" in this pattern, so it matches 3 to 8, 13 and 40
                // to 44: 6 + 1 + 5 = 12 frames.
                if (frame is >= 3 and <= 8 or 13 or >= 40 and <= 44)
                {
                    // Only the box's rows are drawn and presented.
                    if (host.Loop.LastDamage.Height < screen.Height)
                    {
                        // LastDamage is read before the new colour is set, so it describes the
                        // frame just finished, not the change made below.
                        partialFrames++;
                    }
                    box.Color = BoxColor(frame);
                }
                switch (frame)
                {
                    case 10:
                        // The last colour was set after frame 8 and drawn in the next frame, so it
                        // must be on screen by now. This check comes before the cover, which would
                        // hide the window.
                        AssertWindowShowsSurface(screenDisplay.Name, window, host, (20, 30), BoxColor(8));
                        cover = new XCoveringWindow(screenDisplay.Name);
                        break;
                    case 16:
                        // Uncovered while nothing changes: the window must be shown again from what it kept.
                        cover!.Dispose();
                        break;
                    case 22:
                        // The colour from frame 13 was set while the window was covered. Finding
                        // it here shows that the change was not lost under the cover.
                        AssertWindowShowsSurface(screenDisplay.Name, window, host, (20, 30), BoxColor(13));
                        // The quiet frames up to 40 leave time for the new size to arrive before
                        // partial redraws start again.
                        SDL.SDL3.SDL_SetWindowSize(host.Window, firstWidth + 30, firstHeight + 50);
                        break;
                }
            };
            host.Run();
            // In a full run the cover was already disposed at frame 16, so XCoveringWindow must
            // accept a second Dispose.
            cover?.Dispose();

            Assert.Equal(depth == 24 ? SDL.SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL.SDL_PixelFormat.SDL_PIXELFORMAT_RGB565, host.SurfaceFormat);
            // Of the 12 recolouring frames, three may be drawn in full without failing the test.
            Assert.True(partialFrames >= 9, $"{partialFrames} frames drew only the box's rows");
            Assert.Equal((firstWidth + 30, firstHeight + 50), (screen.Width, screen.Height));
            var shown = AssertWindowShowsSurface(screenDisplay.Name, window, host, (20, 30), BoxColor(44));
            // This pixel, two in from the right and bottom edges, lies in the area added by the
            // resize and must hold the background colour.
            Assert.True(shown.Same(background.ToSKColor(), shown[shown.Width - 2, shown.Height - 2]), "the grown part of the window is drawn");
        }
        finally
        {
            SetNativeEnvironment("DISPLAY", previous);
        }
    }

    /// <summary>
    /// Gives each recoloured frame its own colour, so an outdated box is noticed. Frame 8 gives
    /// (56, 215, 24). At frame 44 the red value 308 wraps to 52, giving (52, 35, 132).
    /// </summary>
    private static Color32 BoxColor(long frame) => new((byte)(frame * 7), (byte)(255 - frame * 5), (byte)(frame * 3));

    /// <summary>The X server shows exactly the window surface, and the surface holds the scene's colours (box at its bottom-left corner in pixels).</summary>
    private static XWindowImage AssertWindowShowsSurface(string displayName, ulong window, DesktopHost host, (int x, int y) box, Color32 boxColor)
    {
        var shown = XWindowImage.Read(displayName, window);
        using var surface = host.SnapshotPresentedFrame()!;
        // Sizes are compared first, because the loops below use the window's size to index the
        // surface.
        Assert.Equal((surface.Width, surface.Height), (shown.Width, shown.Height));
        // Differences are counted instead of asserted one by one, so a failure tells how much of
        // the window is wrong.
        var differing = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                differing += shown.Same(surface.GetPixel(x, y), shown[x, y]) ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
        // The box's y counts up from the bottom while image rows count down. For (20, 30) in an
        // image 400 high this reads pixel (25, 365), five pixels inside the box's corner.
        var inBox = shown[box.x + 5, shown.Height - box.y - 5];
        Assert.True(shown.Same(boxColor.ToSKColor(), inBox), $"box shows {inBox}");
        return shown;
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
        // Both copies are set: .NET code, including the next test's saved value, reads this one,
        // and SDL reads the one changed below.
        Environment.SetEnvironmentVariable(name, value);
        if (value == null)
        {
            // A variable that was absent is removed rather than set to empty text, which native
            // code could treat differently.
            _ = unsetenv(name);
        }
        else
        {
            // The last argument, 1, makes setenv replace an existing value. With 0 it would leave
            // the old display in place.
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
