using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// Clips everything under its object (the children and their subtrees) to its rectangle, for drawing and
/// for pointer hits; with a corner radius to the rounded rectangle (cards).
/// </summary>
public sealed class RectMask : Component
{
    private float cornerRadius;

    /// <summary>Radius of the corners in local units; 0 for square corners.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => SetDrawn(ref cornerRadius, float.IsFinite(value) && value > 0 ? value : 0f);
    }

    /// <summary>Whether a local point lies inside the (rounded) rectangle.</summary>
    public bool Contains(Rect area, Vector2 local)
    {
        if (!area.Contains(local))
        {
            return false;
        }
        var radius = MathF.Min(cornerRadius, MathF.Min(area.Width, area.Height) / 2f);
        if (radius <= 0)
        {
            return true;
        }
        // Only the corner squares can be outside: measure from the nearest corner circle's centre.
        var cx = Math.Clamp(local.X, area.XMin + radius, area.XMax - radius);
        var cy = Math.Clamp(local.Y, area.YMin + radius, area.YMax - radius);
        return Vector2.DistanceSquared(local, new Vector2(cx, cy)) <= radius * radius;
    }
}
