namespace Runtime.UI;

/// <summary>What a label does with a line longer than its rectangle is wide.</summary>
public enum TextOverflow
{
    /// <summary>Breaks the line at spaces (or between ideographs, or inside a word that alone is too wide).</summary>
    Wrap,

    /// <summary>Lets the line run past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Keeps each line on one line and ends one that does not fit with "…" (at its reading end, so on the left in right-to-left text).</summary>
    Ellipsis,
}
