using System.Numerics;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>What an orthographic camera sees: a world-space box centred on it, mapped onto the screen's pixels.</summary>
public readonly record struct CameraView(Vector2 Center, float HalfHeight, int PixelWidth, int PixelHeight)
{
    public float Aspect => PixelWidth / (float)PixelHeight;

    public float ViewHeight => 2f * HalfHeight;

    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>A screen point (pixels, origin bottom left) in world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X / PixelWidth - 0.5f) * ViewWidth,
        Center.Y + (screen.Y / PixelHeight - 0.5f) * ViewHeight);

    public Vector2 WorldToScreen(Vector2 world) => new(
        ((world.X - Center.X) / ViewWidth + 0.5f) * PixelWidth,
        ((world.Y - Center.Y) / ViewHeight + 0.5f) * PixelHeight);

    /// <summary>World units to the pixels of a target of the given size, whose y axis points down.</summary>
    public SKMatrix WorldToTarget(int targetWidth, int targetHeight)
    {
        var sx = targetWidth / ViewWidth;
        var sy = targetHeight / ViewHeight;
        var left = Center.X - ViewWidth / 2f;
        var bottom = Center.Y - HalfHeight;
        return new SKMatrix(sx, 0, -left * sx, 0, -sy, targetHeight + bottom * sy, 0, 0, 1);
    }

    /// <summary>The view used when a scene has no camera: one world unit per pixel, origin at the bottom left.</summary>
    public static CameraView PixelView(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new CameraView(new Vector2(width / 2f, height / 2f), height / 2f, width, height);
    }
}
