namespace Runtime.Platform;

/// <summary>A rectangle in screen pixels, origin at the bottom left like the rest of the runtime's screen space.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
