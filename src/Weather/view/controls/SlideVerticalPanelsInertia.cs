using System.Globalization;
using System.Numerics;
using Runtime.Timing;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// After a release the slide control first decelerates; once slower than 150 units per second it snaps the
/// hours panel home or under, or stays, by the direction of travel and the distance from home.
/// </summary>
public sealed class SlideVerticalPanelsInertia
{
    public const float SNAP_VELOCITY_TRESHOLD = 150f;
    public const float SNAP_DISTANCE_TRESHOLD = 100f;
    public const float SNAP_SPEED = 25f;

    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;
    private bool decelerateInertiaRunning;
    private bool snapInertiaRunning;
    private Vector3 snapInertiaDestinationPosition;
    private readonly RectTransform verticalPanelsParentPanel;
    private readonly DeceleratePanelInertia decelerateInertia;
    private readonly FrameClock clock;

    public SlideVerticalPanelsInertia(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel, RectTransform verticalPanelsParentPanel, FrameClock clock)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        this.verticalPanelsParentPanel = verticalPanelsParentPanel;
        this.clock = clock;
        decelerateInertia = new DeceleratePanelInertia(clock);
    }

    public bool DecelerateInertiaRunning => decelerateInertiaRunning;

    public bool SnapInertiaRunning => snapInertiaRunning;

    public Vector3 SnapInertiaDestinationPosition => snapInertiaDestinationPosition;

    public float Velocity => decelerateInertia.Velocity;

    private float HomeDistance => verticalPanelsParentPanel.Height / 2f - hourlyPanel.Height / 2f;

    private float UnderPosition => -(verticalPanelsParentPanel.Height / 2f + hourlyPanel.Height / 2f);

    private float VirtualPosition => hourlyPanel.LocalPosition.Y + (pagePanels.Count > 0 ? pagePanels[0].LocalPosition.Y : 0f);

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
        var hours = hourlyPanel.LocalPosition;
        var y = VirtualPosition;
        newLocalPosition = hours with { Y = y };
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
            newLocalPosition = hours with { Y = decelerateInertia.updateInertia(y) };
            return true;
        }
        if (snapInertiaRunning)
        {
            var fraction = Math.Min(1f, clock.DeltaTime * SNAP_SPEED);
            newLocalPosition = hours with { Y = y + (snapInertiaDestinationPosition.Y - y) * fraction };
            return true;
        }
        return false;
    }

    public bool determineSnapInertia(out Vector3 snapInertiaDestinationPosition)
    {
        var w = decelerateInertia.Velocity;
        var hours = hourlyPanel.LocalPosition;
        var h = hours.Y;
        var v = VirtualPosition;
        var d = HomeDistance;
        var u = UnderPosition;
        Helper.Log("Velocity " + w.ToString(CultureInfo.InvariantCulture));
        if (w > 0f && h < -d)
        {
            Helper.Log("Snap home");
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        if (w < 0f && u < h && h < -d)
        {
            Helper.Log("Snap under");
            snapInertiaDestinationPosition = hours with { Y = u };
            return true;
        }
        if (-SNAP_DISTANCE_TRESHOLD - d < v && v < SNAP_DISTANCE_TRESHOLD - d)
        {
            Helper.Log("Snap close to home");
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        snapInertiaDestinationPosition = Vector3.Zero;
        return false;
    }
}
