using System.Numerics;
using Runtime.Timing;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The pager's glide to one page: a quartic ease-out computed afresh from the start time and position in
/// every frame, so its duration does not depend on the frame rate.
/// </summary>
public sealed class SnapPanelsInertia
{
    public const float GESTURE_VELOCITY_TRERSHOLD = 800f;
    public const float DEFAULT_SNAP_ANIMATION_VELOCITY = 800f;
    public const float SELECTED_TAB_SNAP_VELOCITY = 2000f;

    private readonly RectTransform canvas;
    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly FrameClock clock;
    private int snapPanelIndex = -1;
    private float snapStartTime;
    private float snapStartPosition;
    private float snapAnimationVelocity;
    private bool snapEndApplied;

    public SnapPanelsInertia(RectTransform canvas, IReadOnlyList<RectTransform> pagePanels, FrameClock clock)
    {
        this.canvas = canvas;
        this.pagePanels = pagePanels;
        this.clock = clock;
    }

    /// <summary>The page the glide goes to; −1 while no glide runs.</summary>
    public int SnapPanelIndex => snapPanelIndex;

    public float SnapAnimationVelocity => snapAnimationVelocity;

    /// <summary>A tab selection: glide to the page at the tab speed.</summary>
    public void startInertia(int panelIndex)
    {
        if (panelIndex < 0 || panelIndex >= pagePanels.Count)
        {
            return;
        }
        Begin(panelIndex, SELECTED_TAB_SNAP_VELOCITY);
    }

    /// <summary>A release: a fast fling goes to the next page that way, anything else to the nearest page.</summary>
    public void startInertia(float velocity)
    {
        var index = getSnapPanelIndex(velocity);
        if (index < 0)
        {
            return;
        }
        Begin(index, MathF.Abs(velocity) > GESTURE_VELOCITY_TRERSHOLD ? velocity : DEFAULT_SNAP_ANIMATION_VELOCITY);
    }

    public void stopInertia()
    {
        snapAnimationVelocity = 0f;
        snapPanelIndex = -1;
        snapEndApplied = false;
    }

    public bool updateInertia(out Vector3 newLocalPosition)
    {
        newLocalPosition = default;
        if (snapPanelIndex < 0 || snapPanelIndex >= pagePanels.Count)
        {
            snapPanelIndex = -1;
            return false;
        }
        // The end position was placed in the previous frame; a page whose x reads back a rounding step off
        // zero would otherwise keep the glide alive.
        if (snapEndApplied || FloatMath.Approximately(pagePanels[snapPanelIndex].LocalPosition.X, 0f))
        {
            stopInertia();
            return false;
        }
        var start = snapStartPosition;
        var duration = MathF.Abs(start) / MathF.Abs(snapAnimationVelocity);
        var t = clock.Time - snapStartTime;
        var q = t <= duration ? t / duration - 1f : 0f;
        snapEndApplied = t > duration;
        var q2 = q * q;
        var x = start * q2 * q2 - canvas.Width * snapPanelIndex;
        newLocalPosition = pagePanels[0].LocalPosition with { X = x };
        return true;
    }

    public int getSnapPanelIndex(float velocity)
    {
        if (MathF.Abs(velocity) > GESTURE_VELOCITY_TRERSHOLD)
        {
            var index = velocity < 0f ? getClosestRightPanelIndex() : getClosestLeftPanelIndex();
            if (index >= 0)
            {
                return index;
            }
        }
        return getClosestPanelIndex();
    }

    public int getClosestRightPanelIndex()
    {
        var best = -1;
        for (var i = 0; i < pagePanels.Count; i++)
        {
            var x = pagePanels[i].LocalPosition.X;
            if (x > 0f && (best < 0 || x < pagePanels[best].LocalPosition.X))
            {
                best = i;
            }
        }
        return best;
    }

    public int getClosestLeftPanelIndex()
    {
        var best = -1;
        for (var i = 0; i < pagePanels.Count; i++)
        {
            var x = pagePanels[i].LocalPosition.X;
            if (x < 0f && (best < 0 || x > pagePanels[best].LocalPosition.X))
            {
                best = i;
            }
        }
        return best;
    }

    public int getClosestPanelIndex()
    {
        if (pagePanels.Count == 0)
        {
            return -1;
        }
        var best = 0;
        var bestDistance = MathF.Abs(pagePanels[0].LocalPosition.X);
        for (var i = 1; i < pagePanels.Count; i++)
        {
            var distance = MathF.Abs(pagePanels[i].LocalPosition.X);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void Begin(int panelIndex, float velocity)
    {
        snapPanelIndex = panelIndex;
        snapAnimationVelocity = velocity;
        snapEndApplied = false;
        snapStartTime = clock.Time;
        snapStartPosition = pagePanels[panelIndex].LocalPosition.X;
    }
}
