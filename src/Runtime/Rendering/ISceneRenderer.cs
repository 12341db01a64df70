using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>Draws the scene into a canvas of the given pixel size.</summary>
public interface ISceneRenderer
{
    void Render(World scene, SKCanvas canvas, int width, int height);
}
