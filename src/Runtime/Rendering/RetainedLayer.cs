using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>A retained picture of one root canvas (or one run of world sprites), the size of the target, drawn again only when its stamp changes.</summary>
internal sealed class RetainedLayer : IDisposable
{
    public RetainedLayer(int width, int height)
    {
        Width = width;
        Height = height;
        Surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    }

    public int Width { get; }

    public int Height { get; }

    public SKSurface Surface { get; }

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

    public void Dispose() => Surface.Dispose();
}
