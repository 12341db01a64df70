using System.Numerics;
using Runtime.Timing;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The today panels' release: decelerate until slower than 150 units per second, then snap home, under,
/// or stay (home within 250 units). Silent, unlike the slide control.
/// </summary>
public sealed class TodayPanelSnapInertia
{
    public const float SNAP_VELOCITY_TRESHOLD = 150f;
    public const float SNAP_DISTANCE_TRESHOLD = 250f;
    public const float SNAP_SPEED = 25f;

    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;
    private readonly TodayPanelsPosition position;
    private bool decelerateInertiaRunning;
    private bool snapInertiaRunning;
    private Vector3 snapInertiaDestinationPosition;
    private readonly DeceleratePanelInertia decelerateInertia;
    private readonly FrameClock clock;

    public TodayPanelSnapInertia(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel, TodayPanelsPosition position, FrameClock clock)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        this.position = position;
        this.clock = clock;
        decelerateInertia = new DeceleratePanelInertia(clock);
    }

    public bool DecelerateInertiaRunning => decelerateInertiaRunning;

    public bool SnapInertiaRunning => snapInertiaRunning;

    public float Velocity => decelerateInertia.Velocity;

    private float PageHeight => pagePanels.Count > 0 ? pagePanels[0].Height : 0f;

    public void startInertia(float velocity)
    {
        snapInertiaRunning = false;
        snapInertiaDestinationPosition = Vector3.Zero;
        decelerateInertiaRunning = true;
        decelerateInertia.startInertia(velocity);
    }

    public void stopInertia()
    {
        decelerateInertiaRunning = false;
        snapInertiaRunning = false;
        snapInertiaDestinationPosition = Vector3.Zero;
        decelerateInertia.stopInertia();
    }

    public bool updateInertia(out Vector3 newLocalPosition)
    {
        var y = position.Position;
        newLocalPosition = hourlyPanel.LocalPosition with { Y = y };
        if (decelerateInertiaRunning && MathF.Abs(decelerateInertia.Velocity) <= SNAP_VELOCITY_TRESHOLD)
        {
            snapInertiaRunning = determineSnapInertia(out snapInertiaDestinationPosition);
            decelerateInertia.stopInertia();
            decelerateInertiaRunning = false;
        }
        if (snapInertiaRunning && FloatMath.Approximately(y, snapInertiaDestinationPosition.Y))
        {
            snapInertiaRunning = false;
            snapInertiaDestinationPosition = Vector3.Zero;
            return false;
        }
        if (decelerateInertiaRunning)
        {
            newLocalPosition = newLocalPosition with { Y = decelerateInertia.updateInertia(y) };
            return true;
        }
        if (snapInertiaRunning)
        {
            var fraction = Math.Min(1f, clock.DeltaTime * SNAP_SPEED);
            newLocalPosition = newLocalPosition with { Y = y + (snapInertiaDestinationPosition.Y - y) * fraction };
            return true;
        }
        return false;
    }

    public bool determineSnapInertia(out Vector3 snapInertiaDestinationPosition)
    {
        var w = decelerateInertia.Velocity;
        var h = position.Position;
        var d = PageHeight / 2f - hourlyPanel.Height / 2f;
        var u = -(PageHeight / 2f + hourlyPanel.Height / 2f);
        var hours = hourlyPanel.LocalPosition;
        if (w > 0f && h < -d)
        {
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        if (w < 0f && u < h && h < -d)
        {
            snapInertiaDestinationPosition = hours with { Y = u };
            return true;
        }
        if (-SNAP_DISTANCE_TRESHOLD - d < h && h < SNAP_DISTANCE_TRESHOLD - d)
        {
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        snapInertiaDestinationPosition = Vector3.Zero;
        return false;
    }
}
