using System.Numerics;

namespace Weather.View.Controls;

/// <summary>Where the sliding pages stand, as their controls drag and glide them.</summary>
internal interface ISlidingPagesPosition
{
    /// <summary>The position a drag or a glide continues from.</summary>
    float Current { get; }

    void setPosition(Vector3 localPosition);
}
