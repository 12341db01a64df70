using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>
/// A retained picture of one root canvas (or one run of world sprites), drawn again only when its stamp changes.
/// Its surface covers only the part of the target the layer draws in, and it has none while it draws nothing
/// or while its sprites are drawn straight into the frame.
/// </summary>
internal sealed class RetainedLayer : IDisposable
{
    public RetainedLayer(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The target's size the layer was made for.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, or null while the layer needs none.</summary>
    public SKSurface? Surface { get; private set; }

    /// <summary>Where the surface sits on the target, in target pixels.</summary>
    public SKRectI Area { get; private set; }

    /// <summary>What the surface shows, in counters; null before the first draw.</summary>
    public LayerStamp? Stamp { get; set; }

    /// <summary>How many times the layer was drawn (whole or in part), for tests.</summary>
    public int DrawCount { get; set; }

    /// <summary>What the layer's items showed in the last frame drawn, whether drawn into the surface or straight into the frame.</summary>
    public LayerStamp? SeenStamp { get; set; }

    /// <summary>That changed in the last frame drawn (sprites changing frame after frame are drawn straight into the frame).</summary>
    public bool ChangedLastFrame { get; set; }

    /// <summary>Its items drew nothing when it was last drawn, so it is not composed into the frame.</summary>
    public bool Blank { get; set; }

    /// <summary>Used in the frame being drawn; layers left unused are let go.</summary>
    public bool Used { get; set; }

    /// <summary>Makes sure the surface covers the area; true when it was made again (and so holds nothing yet).</summary>
    public bool EnsureSurface(SKRectI area)
    {
        if (Surface != null && Area == area)
        {
            return false;
        }
        Surface?.Dispose();
        Surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Area = area;
        return true;
    }

    public void ReleaseSurface()
    {
        Surface?.Dispose();
        Surface = null;
        Area = SKRectI.Empty;
    }

    public void Dispose() => ReleaseSurface();
}
