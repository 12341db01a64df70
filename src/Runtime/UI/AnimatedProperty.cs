namespace Runtime.UI;

/// <summary>What a clip's curve drives on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Anchored position x of a UI rectangle, local position x of a world object.</summary>
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Degrees about the screen normal.</summary>
    Rotation,
    /// <summary>The object's canvas group alpha (UI) or its sprite's colour alpha (world).</summary>
    Alpha,
}
