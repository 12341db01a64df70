using System.Numerics;

namespace Weather.View.Controls;

/// <summary>Keeps the sliding pages between their limits.</summary>
internal interface ISlidingPagesClamp
{
    Vector3 clamp(Vector3 localPosition);
}
