using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// Samples the pointer's velocity in the root rectangle's units and gives the fling velocity of a release:
/// 1.4 times the fastest of the last three samples along the axis.
/// </summary>
public sealed class VelocityTracker
{
    public const int MAX_VELOCITY_HISTORY_ITEMS = 3;
    public const float EXTRA_VELOCITY = 1.4f;

    private readonly RectTransform canvas;
    private Vector2 previousPosition;
    private readonly ControlTimer timer;
    private readonly List<VelocityHistory> velocityHistory = new(MAX_VELOCITY_HISTORY_ITEMS + 1);

    /// <summary>Measures time on the canvas scene's frame clock.</summary>
    public VelocityTracker(RectTransform canvas)
        : this(canvas, new ControlTimer(canvas.Clock))
    {
    }

    public VelocityTracker(RectTransform canvas, ControlTimer timer)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(timer);
        this.canvas = canvas;
        this.timer = timer;
    }

    /// <summary>The samples kept, oldest first.</summary>
    public IReadOnlyList<VelocityHistory> History => velocityHistory;

    public void startTrack(Vector2 position)
    {
        if (!canvas.TryScreenPointToLocal(position, out var local))
        {
            return;
        }
        velocityHistory.Clear();
        previousPosition = local;
        timer.Restart();
    }

    public Vector2 track(Vector2 position)
    {
        if (!canvas.TryScreenPointToLocal(position, out var local) || FloatMath.Approximately(local, previousPosition))
        {
            return Vector2.Zero;
        }
        var elapsed = timer.ElapsedSeconds;
        var velocity = (local - previousPosition) / elapsed;
        velocityHistory.Add(new VelocityHistory(velocity, elapsed));
        if (velocityHistory.Count > MAX_VELOCITY_HISTORY_ITEMS)
        {
            velocityHistory.RemoveAt(0);
        }
        previousPosition = local;
        timer.Restart();
        return velocity;
    }

    public float getMaxHorizontalVelocity() => MaxVelocity(static v => v.X);

    public float getMaxVerticalVelocity() => MaxVelocity(static v => v.Y);

    private float MaxVelocity(Func<Vector2, float> axis)
    {
        if (velocityHistory.Count == 0)
        {
            return 0f;
        }
        var newest = axis(velocityHistory[^1].Velocity);
        if (FloatMath.Approximately(newest, 0f))
        {
            // The last move went along the other axis: keep only a unit speed in the earlier direction.
            return velocityHistory.Count >= 2 ? (axis(velocityHistory[^2].Velocity) < 0f ? -1f : 1f) : 0f;
        }
        var best = axis(velocityHistory[0].Velocity);
        for (var i = 1; i < velocityHistory.Count; i++)
        {
            var value = axis(velocityHistory[i].Velocity);
            if (MathF.Abs(value) > MathF.Abs(best))
            {
                best = value;
            }
        }
        return best * EXTRA_VELOCITY;
    }
}
