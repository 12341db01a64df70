using Runtime.Timing;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// A fling that slows ever faster: each second it keeps 0.1 × k² of its speed, k being the share of the
/// initial speed still left, and it stops at 1 unit per second.
/// </summary>
public sealed class DeceleratePanelInertia
{
    public const float MAX_DECELERATION_RATE = 0.1f;

    private readonly FrameClock clock;
    private float initialVelocity;
    private float velocity;

    public DeceleratePanelInertia(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public float Velocity => velocity;

    public void startInertia(float velocity)
    {
        initialVelocity = velocity;
        this.velocity = velocity;
    }

    public void stopInertia()
    {
        initialVelocity = 0f;
        velocity = 0f;
    }

    public bool inertiaRunning()
    {
        if (MathF.Abs(velocity) <= 1f)
        {
            velocity = 0f;
            return false;
        }
        return true;
    }

    public float calculateDecelaration()
    {
        var k = initialVelocity == 0f ? 0f : Math.Clamp(Helper.getPercentage(velocity, 0f, initialVelocity) / 100f, 0f, 1f);
        return MAX_DECELERATION_RATE * k * k;
    }

    public float updateInertia(float currentLocalPosition)
    {
        var dt = clock.DeltaTime;
        velocity *= MathF.Pow(calculateDecelaration(), dt);
        return currentLocalPosition + dt * velocity;
    }
}
