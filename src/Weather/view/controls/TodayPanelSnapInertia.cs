/*
 * Moves the today panels after a release. SlidingPagesDrag stops it at a grab, starts it with the
 * release velocity and then asks it each frame for the next position, which it clamps and lays
 * out. The motion itself runs in DecelerateThenSnapMotion, which gets determineSnapInertia as the
 * callback that picks a destination from the current velocity and position.
 */
using System.Numerics;
using Runtime.Timing;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>
/// The today panels' release: decelerate until slower than 150 units per second, then snap home, under,
/// or stay (home within 250 units). Silent, unlike the slide control.
/// </summary>
public sealed class TodayPanelSnapInertia : ISlidingPagesInertia
{
    public const float SNAP_VELOCITY_TRESHOLD = 150f;
    public const float SNAP_DISTANCE_TRESHOLD = 250f;
    public const float SNAP_SPEED = 25f;

    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;
    private readonly TodayPanelsPosition position;
    private readonly DecelerateThenSnapMotion motion;

    public TodayPanelSnapInertia(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel, TodayPanelsPosition position, FrameClock clock)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        this.position = position;
        motion = new DecelerateThenSnapMotion(clock, SNAP_VELOCITY_TRESHOLD, SNAP_SPEED, determineSnapInertia);
    }

    public bool DecelerateInertiaRunning => motion.DecelerateRunning;

    public bool SnapInertiaRunning => motion.SnapRunning;

    public float Velocity => motion.Velocity;

    private float PageHeight => pagePanels.Count > 0 ? pagePanels[0].Height : 0f;

    public void startInertia(float velocity) => motion.Start(velocity);

    public void stopInertia() => motion.Stop();

    public bool updateInertia(out Vector3 newLocalPosition) => motion.Update(hourlyPanel.LocalPosition, position.Position, out newLocalPosition);

    public bool determineSnapInertia(out Vector3 snapInertiaDestinationPosition)
    {
        var w = motion.Velocity;
        // Read from the position object because laying out does not move the hours panel, so that
        // panel's own y does not follow the scroll.
        var h = position.Position;
        // With a page height of 1000 and an hours height of 200, d is 400 and u is −600: home lies
        // at −400, under at −600.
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
        // Direction no longer counts here: with the same heights, −200 goes home, while −100 is
        // outside −650 to −150 and stays.
        if (-SNAP_DISTANCE_TRESHOLD - d < h && h < SNAP_DISTANCE_TRESHOLD - d)
        {
            snapInertiaDestinationPosition = hours with { Y = -d };
            return true;
        }
        snapInertiaDestinationPosition = Vector3.Zero;
        return false;
    }
}
