namespace Runtime.Platform;

/// <summary>What the display reports: size, density, orientation and the area not covered by system bars or cut-outs.</summary>
public interface IDisplayService
{
    int Width { get; }

    int Height { get; }

    /// <summary>Pixels per inch.</summary>
    float Dpi { get; }

    ScreenOrientation Orientation { get; }

    PixelRect SafeArea { get; }
}
