using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>A component that draws itself directly into the frame's canvas, in scene order.</summary>
public interface IDrawable
{
    void Draw(SKCanvas canvas, int width, int height);
}
