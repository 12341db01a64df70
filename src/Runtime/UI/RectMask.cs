using Runtime.Scene;

namespace Runtime.UI;

/// <summary>Clips everything under its object (the children and their subtrees) to its rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component
{
}
