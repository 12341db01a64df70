namespace Runtime.Rendering;

/// <summary>A font family with weight (100..900, 400 regular), slant, and whether digits take one width each (tabular figures).</summary>
public readonly record struct TextStyle(string Family, int Weight = 400, bool Italic = false, bool TabularFigures = false)
{
    public const string DefaultFamily = "Noto Sans";

    public static TextStyle Default { get; } = new(DefaultFamily);
}
