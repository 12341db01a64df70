using System.Numerics;
using Runtime.Timing;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The release both sliding-page controls share: the pages decelerate from the finger's speed until slower
/// than the snap threshold, then glide to the destination the owner's snap rule picks, if it picks one.
/// </summary>
internal sealed class DecelerateThenSnapMotion
{
    /// <summary>The owner's choice of where to snap, made once the pages are slow enough.</summary>
    public delegate bool SnapRule(out Vector3 destination);

    private readonly DeceleratePanelInertia decelerateInertia;
    private readonly FrameClock clock;
    private readonly float snapVelocityThreshold;
    private readonly float snapSpeed;
    private readonly SnapRule snapRule;

    public DecelerateThenSnapMotion(FrameClock clock, float snapVelocityThreshold, float snapSpeed, SnapRule snapRule)
    {
        this.clock = clock;
        this.snapVelocityThreshold = snapVelocityThreshold;
        this.snapSpeed = snapSpeed;
        this.snapRule = snapRule;
        decelerateInertia = new DeceleratePanelInertia(clock);
    }

    public bool DecelerateRunning { get; private set; }

    public bool SnapRunning { get; private set; }

    public Vector3 SnapDestination { get; private set; }

    public float Velocity => decelerateInertia.Velocity;

    public void Start(float velocity)
    {
        SnapRunning = false;
        SnapDestination = Vector3.Zero;
        DecelerateRunning = true;
        decelerateInertia.startInertia(velocity);
    }

    public void Stop()
    {
        DecelerateRunning = false;
        SnapRunning = false;
        SnapDestination = Vector3.Zero;
        decelerateInertia.stopInertia();
    }

    /// <summary>
    /// One frame of the motion from <paramref name="y"/>, the position the owner moves; the new position is
    /// the hours panel's <paramref name="current"/> local position with that y. False when nothing moves.
    /// </summary>
    public bool Update(Vector3 current, float y, out Vector3 newLocalPosition)
    {
        newLocalPosition = current with { Y = y };
        if (DecelerateRunning && MathF.Abs(decelerateInertia.Velocity) <= snapVelocityThreshold)
        {
            SnapRunning = snapRule(out var destination);
            SnapDestination = destination;
            decelerateInertia.stopInertia();
            DecelerateRunning = false;
        }
        if (SnapRunning && FloatMath.Approximately(y, SnapDestination.Y))
        {
            SnapRunning = false;
            SnapDestination = Vector3.Zero;
            return false;
        }
        if (DecelerateRunning)
        {
            newLocalPosition = current with { Y = decelerateInertia.updateInertia(y) };
            return true;
        }
        if (SnapRunning)
        {
            var fraction = Math.Min(1f, clock.DeltaTime * snapSpeed);
            newLocalPosition = current with { Y = y + (SnapDestination.Y - y) * fraction };
            return true;
        }
        return false;
    }
}
