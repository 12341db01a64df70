using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>
/// The earlier form of the sliding pages: the same drag, deceleration and snapping as the slide control,
/// measured against page 0's height, with a 250-unit home distance and no re-layout while idle.
/// </summary>
public sealed class TodayPanelsControlScript : EventsControlBase
{
    private SlidingPagesDrag? panelDrag;
    private TodayPanelsPosition? panelsPosition;
    private TodayPanelSnapInertia? panelInertia;
    private List<RectTransform> pagePanels = [];

    private RectTransform? hours;

    /// <summary>The hours panel (usually set when the scene is built).</summary>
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

    public TodayPanelSnapInertia Inertia => panelInertia ?? throw new InvalidOperationException("The control has not started.");

    public float Position => panelsPosition?.Position ?? 0f;

    protected override void StartControl()
    {
        init(PanelLayout.RootCanvasOf(this));
        pagePanels = PanelLayout.ChildPanels(SceneObject, 2);
        if (hoursParentPanel == null || pagePanels.Count == 0)
        {
            return;
        }
        panelsPosition = new TodayPanelsPosition(pagePanels, hoursParentPanel);
        var panelClamp = new TodayPanelsClamp(pagePanels, hoursParentPanel);
        panelInertia = new TodayPanelSnapInertia(pagePanels, hoursParentPanel, panelsPosition, Clock);
        panelDrag = new SlidingPagesDrag(RectTransform.Of(SceneObject), hoursParentPanel, panelsPosition, panelClamp, panelInertia);
    }

    public override void onInputBeginDrag(PointerEventData eventData) => panelDrag?.BeginDrag(eventData.Position);

    public override void onInputDrag(PointerEventData eventData) => panelDrag?.Drag(eventData.Position);

    public override void onInputEndDrag(PointerEventData eventData) => panelDrag?.EndDrag(eventData.Position, VelocityTracker.getMaxVerticalVelocity());

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) =>
        inputDirection == InputDirection.Horizontal;

    protected override void Update() => panelDrag?.Glide();
}
