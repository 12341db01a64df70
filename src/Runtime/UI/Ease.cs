namespace Runtime.UI;

/// <summary>How a curve moves between two keyframes.</summary>
public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
