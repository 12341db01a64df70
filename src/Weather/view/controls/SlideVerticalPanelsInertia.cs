/*
 * Supplies the slide control's geometry and snap decision to a DecelerateThenSnapMotion, which
 * holds the velocity and the running state. The constructor passes determineSnapInertia to it as a
 * callback, and updateInertia feeds it the hours panel's position and the virtual position. Sizes
 * and positions are read afresh at each use, so the decision follows the current layout.
 */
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
public sealed class SlideVerticalPanelsInertia : ISlidingPagesInertia
{
    public const float SNAP_VELOCITY_TRESHOLD = 150f;
    public const float SNAP_DISTANCE_TRESHOLD = 100f;
    public const float SNAP_SPEED = 25f;

    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;
    private readonly RectTransform verticalPanelsParentPanel;
    private readonly DecelerateThenSnapMotion motion;

    public SlideVerticalPanelsInertia(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel, RectTransform verticalPanelsParentPanel, FrameClock clock)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        this.verticalPanelsParentPanel = verticalPanelsParentPanel;
        motion = new DecelerateThenSnapMotion(clock, SNAP_VELOCITY_TRESHOLD, SNAP_SPEED, determineSnapInertia);
    }

    public bool DecelerateInertiaRunning => motion.DecelerateRunning;

    public bool SnapInertiaRunning => motion.SnapRunning;

    public Vector3 SnapInertiaDestinationPosition => motion.SnapDestination;

    public float Velocity => motion.Velocity;

    /// <summary>
    /// With a parent 800 high and an hours panel 200 high this is 300, so home is y = -300 and
    /// under is y = -500, one panel height lower.
    /// </summary>
    private float HomeDistance => verticalPanelsParentPanel.Height / 2f - hourlyPanel.Height / 2f;

    private float UnderPosition => -(verticalPanelsParentPanel.Height / 2f + hourlyPanel.Height / 2f);

    /// <summary>
    /// Falls back to the hours panel's y alone when there are no pages.
    /// </summary>
    private float VirtualPosition => hourlyPanel.LocalPosition.Y + (pagePanels.Count > 0 ? pagePanels[0].LocalPosition.Y : 0f);

    public void startInertia(float velocity) => motion.Start(velocity);

    public void stopInertia() => motion.Stop();

    public bool updateInertia(out Vector3 newLocalPosition) => motion.Update(hourlyPanel.LocalPosition, VirtualPosition, out newLocalPosition);

    /// <summary>
    /// Returns true with a destination, or false to stay. The order matters: the two directional
    /// cases come before the distance test, which ignores velocity and would otherwise pull a panel
    /// sliding down from -350 back home.
    /// </summary>
    public bool determineSnapInertia(out Vector3 snapInertiaDestinationPosition)
    {
        var w = motion.Velocity;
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
        // Both bounds are strict, so a panel already at home or under is not sent under again.
        if (w < 0f && u < h && h < -d)
        {
            Helper.Log("Snap under");
            snapInertiaDestinationPosition = hours with { Y = u };
            return true;
        }
        // With a home distance of 300 this covers virtual positions between -400 and -200, such as
        // pages scrolled up by 50 with the hours panel at home.
        if (-SNAP_DISTANCE_TRESHOLD - d < v && v < SNAP_DISTANCE_TRESHOLD - d)
        {
            Helper.Log("Snap close to home");
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        // The zero vector only fills the out parameter; false means there is no destination.
        snapInertiaDestinationPosition = Vector3.Zero;
        return false;
    }
}
