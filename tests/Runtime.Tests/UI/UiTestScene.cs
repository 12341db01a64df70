using System.Numerics;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

/// <summary>A headless host with a camera and one root canvas at scale 1, so canvas units are screen pixels.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 400, int height = 800, float halfHeight = 5f, float density = 1f)
    {
        var profile = new DeviceProfile("test", (int)(width / density), (int)(height / density), density, 0, 0);
        Host = new HeadlessHost(profile: profile);
        Camera = UiFactory.CreateCamera(Scene, halfHeight);
        Canvas = UiFactory.CreateCanvas(Scene);
    }

    public HeadlessHost Host { get; }

    public World Scene => Host.Scene;

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, SceneObject? parent = null, Vector2? pivot = null) =>
        UiFactory.CreateRect(parent ?? Root, name, anchorMin, anchorMax, position, size, pivot);

    public Image Box(string name, float x, float y, float width, float height, Color32 color, SceneObject? parent = null)
    {
        // Lower-left corner at (x, y) of the parent's lower-left corner.
        var rect = Rect(name, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height), parent, Vector2.Zero);
        return UiFactory.AddImage(rect, color);
    }

    /// <summary>Renders the scene and returns the colour at a screen point (origin bottom left).</summary>
    public static SKColor Pixel(SKBitmap bitmap, int x, int y) => bitmap.GetPixel(x, bitmap.Height - 1 - y);

    public void Dispose() => Host.Dispose();
}
