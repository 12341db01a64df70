using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// Two vertical pages with an hours panel resting at the bottom: dragging up scrolls the pages with the
/// hours panel staying put, dragging down slides the hours panel out of view; after a release it
/// decelerates and then snaps home, under, or stays. Horizontal gestures go to the pager.
/// </summary>
public sealed class SlideVerticalPanelsControlScript : EventsControlBase
{
    private SlidingPagesDrag? panelDrag;
    private SlideVerticalPanelsPosition? panelsPosition;
    private SlideVerticalPanelsClamp? panelClamp;
    private SlideVerticalPanelsInertia? panelInertia;
    private List<RectTransform> pagePanels = [];

    private RectTransform? hours;

    /// <summary>The hours panel, a child of this control's object (usually set when the scene is built).</summary>
    public RectTransform? hoursParentPanel
    {
        get => hours;
        set
        {
            hours = value;
            if (ControlStarted)
            {
                StartControl();
            }
        }
    }

    public IReadOnlyList<RectTransform> PagePanels => pagePanels;

    public SlideVerticalPanelsInertia Inertia => panelInertia ?? throw new InvalidOperationException("The control has not started.");

    /// <summary>The virtual hours position (hours y + page 0 y).</summary>
    public float VirtualPosition => panelsPosition?.VirtualPosition ?? 0f;

    protected override void StartControl()
    {
        init(PanelLayout.RootCanvasOf(this));
        var own = RectTransform.Of(SceneObject);
        pagePanels = PanelLayout.ChildPanels(SceneObject, 2);
        if (hoursParentPanel == null || pagePanels.Count == 0)
        {
            return;
        }
        panelsPosition = new SlideVerticalPanelsPosition(pagePanels, hoursParentPanel, own);
        panelClamp = new SlideVerticalPanelsClamp(pagePanels, hoursParentPanel, own);
        panelInertia = new SlideVerticalPanelsInertia(pagePanels, hoursParentPanel, own, Clock);
        panelDrag = new SlidingPagesDrag(own, hoursParentPanel, panelsPosition, panelClamp, panelInertia);
    }

    public override void onInputBeginDrag(PointerEventData eventData) => panelDrag?.BeginDrag(eventData.Position);

    public override void onInputDrag(PointerEventData eventData) => panelDrag?.Drag(eventData.Position);

    public override void onInputEndDrag(PointerEventData eventData) => panelDrag?.EndDrag(eventData.Position, VelocityTracker.getMaxVerticalVelocity());

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) =>
        inputDirection == InputDirection.Horizontal;

    protected override bool onInputScroll(PointerEventData eventData)
    {
        if (panelClamp == null || WheelScrolling.IsHorizontal(eventData))
        {
            return false;
        }
        // The wheel scrolls the pages; it brings a slid-out hours panel back but never slides it out.
        var v = panelsPosition!.VirtualPosition;
        var target = panelClamp.clamp(new Vector3(0f, v + WheelScrolling.VerticalOffset(eventData), 0f)).Y;
        target = Math.Max(target, Math.Min(v, -panelsPosition.HomeDistance));
        if (FloatMath.Approximately(target, v))
        {
            return false;
        }
        panelInertia!.stopInertia();
        panelsPosition.setPosition(new Vector3(0f, target, 0f));
        return true;
    }

    protected override void Update()
    {
        if (panelDrag == null)
        {
            return;
        }
        panelDrag.Glide();
        panelsPosition!.repositionChildPanels();
    }
}
