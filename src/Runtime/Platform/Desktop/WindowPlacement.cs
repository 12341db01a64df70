namespace Runtime.Platform.Desktop;

/// <summary>A window's position and size in screen points, as kept between runs.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Smaller than this is not a window anyone meant to keep.</summary>
    public const int MinimumSize = 120;

    /// <summary>Largest size kept: a damaged file must not open a window of absurd size.</summary>
    public const int MaximumSize = 16384;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsUsable => Width is >= MinimumSize and <= MaximumSize && Height is >= MinimumSize and <= MaximumSize
        && Math.Abs((long)X) <= MaximumSize * 4L && Math.Abs((long)Y) <= MaximumSize * 4L;
}
