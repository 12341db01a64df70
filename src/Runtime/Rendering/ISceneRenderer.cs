using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>Draws the scene into a canvas of the given pixel size.</summary>
public interface ISceneRenderer
{
    void Render(World scene, SKCanvas canvas, int width, int height);

    /// <summary>The stamp of what <see cref="Render"/> would draw now; null when the renderer cannot tell, and every frame is drawn.</summary>
    RenderStamp? Stamp(World scene, int width, int height) => null;
}
