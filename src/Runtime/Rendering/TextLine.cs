namespace Runtime.Rendering;

/// <summary>A laid-out line: its shaped glyphs and where its text starts in the whole text.</summary>
public readonly record struct TextLine(ShapedLine Shaped, int Start);
