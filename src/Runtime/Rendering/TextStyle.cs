namespace Runtime.Rendering;

/// <summary>A font family with weight (100..900, 400 regular) and slant.</summary>
public readonly record struct TextStyle(string Family, int Weight = 400, bool Italic = false)
{
    public const string DefaultFamily = "Noto Sans";

    public static TextStyle Default { get; } = new(DefaultFamily);
}
