using System.Numerics;

namespace Weather.View.Controls;

/// <summary>The dominant direction of a gesture, decided by its first three positions and never after.</summary>
public sealed class DirectionTracker
{
    public static readonly int MINIMUM_INPUTS = 3;

    private readonly List<Vector2> pointerPositions = new(MINIMUM_INPUTS);

    public void startTracking(Vector2 position)
    {
        pointerPositions.Clear();
        pointerPositions.Add(position);
    }

    public void track(Vector2 position)
    {
        if (pointerPositions.Count < MINIMUM_INPUTS)
        {
            pointerPositions.Add(position);
        }
    }

    public InputDirection getMinimumInputsDirection() =>
        pointerPositions.Count < MINIMUM_INPUTS ? InputDirection.Unknown : computeDirection(pointerPositions[0], pointerPositions[2]);

    public InputDirection getBestEstimateDirection() =>
        pointerPositions.Count == 0 ? InputDirection.Vertical : computeDirection(pointerPositions[0], pointerPositions[^1]);

    /// <summary>Horizontal only when the horizontal movement is strictly larger; a tie (or no movement) is vertical.</summary>
    public static InputDirection computeDirection(Vector2 a, Vector2 b)
    {
        var d = a - b;
        return MathF.Abs(d.X) > MathF.Abs(d.Y) ? InputDirection.Horizontal : InputDirection.Vertical;
    }
}
