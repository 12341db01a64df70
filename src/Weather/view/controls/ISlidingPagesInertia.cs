using System.Numerics;

namespace Weather.View.Controls;

/// <summary>How the sliding pages move on after a release.</summary>
internal interface ISlidingPagesInertia
{
    void startInertia(float velocity);

    void stopInertia();

    bool updateInertia(out Vector3 newLocalPosition);
}
