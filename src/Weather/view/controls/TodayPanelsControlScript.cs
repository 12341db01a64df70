using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The earlier form of the sliding pages: the same drag, deceleration and snapping as the slide control,
/// measured against page 0's height, with a 250-unit home distance and no re-layout while idle.
/// </summary>
public sealed class TodayPanelsControlScript : EventsControlBase
{
    private PanelDrag? panelDrag;
    private TodayPanelsPosition? panelsPosition;
    private TodayPanelsClamp? panelClamp;
    private TodayPanelSnapInertia? panelInertia;
    private List<RectTransform> pagePanels = [];
    private float dragOffset;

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
        panelDrag = new PanelDrag(RectTransform.Of(SceneObject), hoursParentPanel);
        panelsPosition = new TodayPanelsPosition(pagePanels, hoursParentPanel);
        panelClamp = new TodayPanelsClamp(pagePanels, hoursParentPanel);
        panelInertia = new TodayPanelSnapInertia(pagePanels, hoursParentPanel, panelsPosition, Clock);
    }

    public override void onInputBeginDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        panelInertia!.stopInertia();
        Anchor(eventData.Position, panelsPosition!.Position);
    }

    public override void onInputDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        var p = DragPosition(eventData.Position);
        var c = panelClamp!.clamp(p);
        if (!FloatMath.Approximately(p.Y, c.Y))
        {
            Anchor(eventData.Position, c.Y);
        }
        panelsPosition!.setPosition(c);
    }

    public override void onInputEndDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        panelsPosition!.setPosition(panelClamp!.clamp(DragPosition(eventData.Position)));
        panelInertia!.startInertia(VelocityTracker.getMaxVerticalVelocity());
    }

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) =>
        inputDirection == InputDirection.Horizontal;

    protected override void Update()
    {
        if (panelInertia != null && panelInertia.updateInertia(out var newLocalPosition))
        {
            panelsPosition!.setPosition(panelClamp!.clamp(newLocalPosition));
        }
    }

    /// <summary>The pointer stands for the given position from here on (see the slide control).</summary>
    private void Anchor(Vector2 position, float todayPosition)
    {
        panelDrag!.startDrag(position);
        dragOffset = todayPosition - hoursParentPanel!.LocalPosition.Y;
    }

    private Vector3 DragPosition(Vector2 position)
    {
        var p = panelDrag!.drag(position);
        return p with { Y = p.Y + dragOffset };
    }
}
