/*
 * Holds a colour as four bytes, opaque unless an alpha is given, and converts it for Skia or
 * blends it with another.
 */
namespace Runtime.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public SkiaSharp.SKColor ToSKColor() => new(R, G, B, A);

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Component-wise blend, the fraction held to 0..1.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>
    /// Halves round to the even number: 0 to 5 at 0.5 gives 2.5, stored as 2.
    /// </summary>
    private static byte Mix(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
}
