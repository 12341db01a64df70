using System.Numerics;
using Runtime.Input;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The horizontal pager: its direct children lie side by side, one root-rectangle width each; a drag moves
/// them, a release glides to one page, and every change of position reports the percentage moved (0 on
/// the first page, 100 on the last). Vertical gestures go to the enclosing control. On the desktop a
/// horizontal wheel or trackpad swipe and the Left/Right keys turn the page too.
/// </summary>
public sealed class SnapPanelsControlScript : EventsControlBase
{
    private RectTransform? canvas;
    private List<RectTransform> pagePanels = [];
    private PanelDrag? panelDrag;
    private HorizontalPagePanelsPosition? panelsPosition;
    private HorizontalPagePanelsClamp? panelsClamp;
    private SnapPanelsInertia? panelsInertia;
    private bool settlePending;
    private float lastPreciseScrollTime;

    /// <summary>Raised with the percentage after every change of position by drag, glide or wheel.</summary>
    public ValueEventList<float> onSnapPanelsMove { get; } = new();

    /// <summary>The pages, in child order (empty until the control has started).</summary>
    public IReadOnlyList<RectTransform> PagePanels => pagePanels;

    /// <summary>The page a running glide goes to, else the page nearest to the screen.</summary>
    public int CurrentPageIndex =>
        panelsInertia == null ? 0 : panelsInertia.SnapPanelIndex >= 0 ? panelsInertia.SnapPanelIndex : Math.Max(0, panelsInertia.getClosestPanelIndex());

    public SnapPanelsInertia Inertia => panelsInertia ?? throw new InvalidOperationException("The control has not started.");

    protected override void StartControl()
    {
        canvas = PanelLayout.RootCanvasOf(this);
        init(canvas);
        pagePanels = PanelLayout.ChildPanels(SceneObject);
        if (pagePanels.Count == 0)
        {
            return;
        }
        panelDrag = new PanelDrag(canvas, pagePanels[0]);
        panelsPosition = new HorizontalPagePanelsPosition(canvas, pagePanels);
        panelsClamp = new HorizontalPagePanelsClamp(canvas, pagePanels);
        panelsInertia = new SnapPanelsInertia(canvas, pagePanels, Clock);
    }

    /// <summary>Glides to the page at the tab speed (ignored until the control has started).</summary>
    public void setSelectedTab(int panelIndex)
    {
        if (ControlStarted && panelsInertia != null)
        {
            settlePending = false;
            panelsInertia.startInertia(panelIndex);
        }
    }

    public override void onInputBeginDrag(PointerEventData eventData)
    {
        if (panelsInertia == null)
        {
            return;
        }
        settlePending = false;
        panelsInertia.stopInertia();
        panelDrag!.startDrag(eventData.Position);
    }

    public override void onInputDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        var p = panelDrag.drag(eventData.Position);
        var c = panelsClamp!.clamp(p);
        if (!FloatMath.Approximately(p.X, c.X))
        {
            panelDrag.startDrag(eventData.Position);
        }
        Move(c);
    }

    public override void onInputEndDrag(PointerEventData eventData)
    {
        if (panelDrag == null)
        {
            return;
        }
        Move(panelsClamp!.clamp(panelDrag.drag(eventData.Position)));
        panelsInertia!.startInertia(VelocityTracker.getMaxHorizontalVelocity());
    }

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) =>
        inputDirection == InputDirection.Vertical;

    protected override bool onInputScroll(PointerEventData eventData)
    {
        if (panelsInertia == null || !WheelScrolling.IsHorizontal(eventData))
        {
            return false;
        }
        if (eventData.IsPreciseScroll)
        {
            // A trackpad swipe moves the pages with the fingers and settles on the nearest page once it stops.
            panelsInertia.stopInertia();
            var position = pagePanels[0].LocalPosition;
            Move(panelsClamp!.clamp(position with { X = position.X + WheelScrolling.HorizontalOffset(eventData) }));
            settlePending = true;
            lastPreciseScrollTime = Clock.Time;
            return true;
        }
        TurnPage(eventData.ScrollDelta.X > 0f ? 1 : -1);
        return true;
    }

    protected override void Update()
    {
        if (panelsInertia == null)
        {
            return;
        }
        ReadArrowKeys();
        if (settlePending && Clock.Time - lastPreciseScrollTime >= WheelScrolling.PAGE_SETTLE_DELAY)
        {
            settlePending = false;
            panelsInertia.startInertia(0f);
        }
        if (panelsInertia.updateInertia(out var newLocalPosition))
        {
            Move(panelsClamp!.clamp(newLocalPosition));
        }
        panelsPosition!.repositionChildPanels();
    }

    /// <summary>The percentage of the way from the first page to the last for page 0 at x.</summary>
    public float GetPercentage(float panel0X)
    {
        var span = (pagePanels.Count - 1) * (canvas?.Width ?? 0f);
        return span <= 0f ? 0f : MathF.Abs(panel0X) * 100f / span;
    }

    private void ReadArrowKeys()
    {
        var keyboard = Scene.Keyboard;
        var left = keyboard.GetKeyDown(Key.Left);
        var right = keyboard.GetKeyDown(Key.Right);
        if (left == right || EventSystem.For(Scene).WantsTextInput)
        {
            return;
        }
        TurnPage(right ? 1 : -1);
    }

    private void TurnPage(int step)
    {
        var target = Math.Clamp(CurrentPageIndex + step, 0, pagePanels.Count - 1);
        setSelectedTab(target);
    }

    private void Move(Vector3 panel0LocalPosition)
    {
        panelsPosition!.setPosition(panel0LocalPosition);
        onSnapPanelsMove.Invoke(GetPercentage(panel0LocalPosition.X));
    }
}
