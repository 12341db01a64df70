/*
 * Drives page 0's y from three sources, a drag, a fling and the wheel, and hangs page 1 under it.
 * Each source proposes a y, the clamp limits it and the position object lays out both pages. The
 * only scroll state outside the inertia is page 0's own y, which Update and the wheel read back.
 * StartControl creates the helpers together, so a null check on one of them covers the rest.
 */
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// Scrolls the two stacked pages of a weather page up and down with a decelerating fling; horizontal
/// gestures go to the pager. The wheel scrolls the pages by a fixed step per notch.
/// </summary>
public sealed class VerticalPanelsControlScript : EventsControlBase
{
    private PanelDrag? panelDrag;
    private VerticalPagePanelsPosition? panelsPosition;
    private VerticalPagePanelsClamp? panelClamp;
    private DeceleratePanelInertia? panelInertia;
    private List<RectTransform> pagePanels = [];

    public IReadOnlyList<RectTransform> PagePanels => pagePanels;

    public DeceleratePanelInertia Inertia => panelInertia ?? throw new InvalidOperationException("The control has not started.");

    protected override void StartControl()
    {
        init(PanelLayout.RootCanvasOf(this));
        pagePanels = PanelLayout.ChildPanels(SceneObject, 2);
        // Without pages the helpers stay null, and input and updates are then ignored.
        if (pagePanels.Count == 0)
        {
            return;
        }
        panelDrag = new PanelDrag(RectTransform.Of(SceneObject), pagePanels[0]);
        panelsPosition = new VerticalPagePanelsPosition(pagePanels);
        panelClamp = new VerticalPagePanelsClamp(pagePanels);
        panelInertia = new DeceleratePanelInertia(Clock);
    }

    /// <summary>Page 0 back home (y = 0); a running fling is not stopped.</summary>
    public void resetPosition()
    {
        if (ControlStarted && pagePanels.Count > 0)
        {
            // Only page 0 moves here; page 1 follows at the next Update, and a running fling
            // carries on from 0.
            PanelLayout.SetLocalY(pagePanels[0], 0f);
        }
    }

    public override void onInputBeginDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        // A fling left running would keep moving the page in Update against the pointer.
        panelInertia!.stopInertia();
        panelDrag.startDrag(eventData.Position);
    }

    public override void onInputDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        var p = panelDrag.drag(eventData.Position);
        var c = panelClamp!.clamp(p);
        // Past a limit the page is grabbed anew at the pointer, so turning back moves it at once
        // instead of first using up the overshoot.
        if (!FloatMath.Approximately(p.Y, c.Y))
        {
            panelDrag.startDrag(eventData.Position);
        }
        panelsPosition!.setPosition(c);
    }

    public override void onInputEndDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        // The final pointer position is laid out first, so the fling continues from where the drag
        // ended.
        panelsPosition!.setPosition(panelClamp!.clamp(panelDrag.drag(eventData.Position)));
        panelInertia!.startInertia(VelocityTracker.getMaxVerticalVelocity());
    }

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) =>
        inputDirection == InputDirection.Horizontal;

    protected override bool onInputScroll(PointerEventData eventData)
    {
        if (panelClamp == null || WheelScrolling.IsHorizontal(eventData))
        {
            return false;
        }
        var position = pagePanels[0].LocalPosition;
        var target = panelClamp.clamp(position with { Y = position.Y + WheelScrolling.VerticalOffset(eventData) });
        // At a limit the notch changes nothing: at y = 0 a wheel-up notch of 1 proposes −48, which
        // clamps back to 0. Returning before stopInertia leaves a running fling alone.
        if (FloatMath.Approximately(target.Y, position.Y))
        {
            return false;
        }
        panelInertia!.stopInertia();
        panelsPosition!.setPosition(target);
        return true;
    }

    protected override void Update()
    {
        if (panelClamp == null)
        {
            return;
        }
        var position = pagePanels[0].LocalPosition;
        if (panelInertia!.inertiaRunning())
        {
            position = position with { Y = panelInertia.updateInertia(position.Y) };
        }
        // Runs without a fling too, so a change in page height re-applies the limits and moves
        // page 1 in the next frame.
        panelsPosition!.setPosition(panelClamp.clamp(position));
        panelsPosition.repositionChildPanels();
    }
}
