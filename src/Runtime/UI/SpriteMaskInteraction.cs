namespace Runtime.UI;

/// <summary>How a world sprite relates to the sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
