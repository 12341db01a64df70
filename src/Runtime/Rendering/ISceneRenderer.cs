using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>Draws the scene into a canvas of the given pixel size.</summary>
public interface ISceneRenderer
{
    void Render(World scene, SKCanvas canvas, int width, int height);

    /// <summary>The stamp of what <see cref="Render"/> would draw now; null when the renderer cannot tell, and every frame is drawn.</summary>
    RenderStamp? Stamp(World scene, int width, int height) => null;

    /// <summary>
    /// The device area that changed since the last drawn frame when that is all that needs drawing again; false
    /// when the whole frame must be drawn. Drawing the scene clipped to the area gives the same pixels as a full draw.
    /// </summary>
    bool TryFindDamage(World scene, int width, int height, out SKRectI damage)
    {
        damage = default;
        return false;
    }
}
