using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// Scrolls one content rectangle inside the control's own rectangle along one axis: finger drag, a
/// decelerating fling, hard limits. A horizontal strip standing at its end hands the swipe to the enclosing
/// pager. On the desktop the wheel scrolls it by a fixed step per notch (trackpads proportionally); a wheel
/// along the other axis, or one that cannot move the content further, goes to the enclosing control.
/// </summary>
public sealed class ScrollPanelControlScript : EventsControlBase
{
    private RectTransform? parentPanel;
    private PanelDrag? panelDrag;
    private ScrollPanelClamp? panelClamp;
    private DeceleratePanelInertia? panelInertia;

    private ScrollDirection direction = ScrollDirection.Vertical;
    private RectTransform? content;

    public ScrollDirection scrollDirection
    {
        get => direction;
        set
        {
            direction = value;
            CreateParts();
        }
    }

    public SmallContentAlignment smallContentAlignment { get; set; } = SmallContentAlignment.None;

    /// <summary>The scrolled rectangle; usually set when the scene is built, and it may be replaced later.</summary>
    public RectTransform? contentPanel
    {
        get => content;
        set
        {
            content = value;
            CreateParts();
        }
    }

    public DeceleratePanelInertia Inertia => panelInertia ?? throw new InvalidOperationException("The control has not started.");

    public ScrollPanelClamp Clamp => panelClamp ?? throw new InvalidOperationException("The control has not started.");

    private bool Horizontal => scrollDirection == ScrollDirection.Horizontal;

    protected override void StartControl()
    {
        init(PanelLayout.RootCanvasOf(this));
        parentPanel = RectTransform.Of(SceneObject);
        CreateParts();
    }

    private void CreateParts()
    {
        if (parentPanel == null || content == null)
        {
            panelDrag = null;
            panelClamp = null;
            return;
        }
        panelDrag = new PanelDrag(parentPanel, content);
        panelClamp = new ScrollPanelClamp(parentPanel, content, direction);
        panelInertia ??= new DeceleratePanelInertia(Clock);
    }

    /// <summary>True when the content is at least as large as the viewport along the scroll axis.</summary>
    public bool validateDragSize()
    {
        if (parentPanel == null || contentPanel == null)
        {
            return false;
        }
        return Horizontal ? contentPanel.Width >= parentPanel.Width : contentPanel.Height >= parentPanel.Height;
    }

    /// <summary>Back to the start, when the content is larger than the viewport; a running fling goes on.</summary>
    public void resetPosition()
    {
        if (parentPanel == null || contentPanel == null)
        {
            return;
        }
        if (Horizontal && contentPanel.Width > parentPanel.Width)
        {
            PanelLayout.SetLocalX(contentPanel, 0f);
        }
        else if (!Horizontal && contentPanel.Height > parentPanel.Height)
        {
            PanelLayout.SetLocalY(contentPanel, 0f);
        }
    }

    public override void onInputBeginDrag(PointerEventData eventData)
    {
        if (!validateDragSize())
        {
            return;
        }
        panelInertia!.stopInertia();
        panelDrag!.startDrag(eventData.Position);
    }

    public override void onInputDrag(PointerEventData eventData)
    {
        if (!validateDragSize())
        {
            return;
        }
        var p = panelDrag!.drag(eventData.Position);
        var c = panelClamp!.clamp(p);
        if (!FloatMath.Approximately(Axis(p), Axis(c)))
        {
            panelDrag.startDrag(eventData.Position);
        }
        MoveTo(Axis(c));
    }

    public override void onInputEndDrag(PointerEventData eventData)
    {
        if (!validateDragSize())
        {
            return;
        }
        MoveTo(Axis(panelClamp!.clamp(panelDrag!.drag(eventData.Position))));
        panelInertia!.startInertia(Horizontal ? VelocityTracker.getMaxHorizontalVelocity() : VelocityTracker.getMaxVerticalVelocity());
    }

    public override bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection)
    {
        if (!Horizontal)
        {
            return inputDirection == InputDirection.Horizontal;
        }
        if (inputDirection == InputDirection.Vertical)
        {
            return true;
        }
        if (panelClamp == null)
        {
            return false;
        }
        return eventData.Delta.X > 0f && panelClamp.clampedRight() || eventData.Delta.X < 0f && panelClamp.clampedLeft();
    }

    protected override bool onInputScroll(PointerEventData eventData)
    {
        if (!validateDragSize() || WheelScrolling.IsHorizontal(eventData) != Horizontal)
        {
            return false;
        }
        var current = Axis(contentPanel!.LocalPosition);
        var offset = Horizontal ? WheelScrolling.HorizontalOffset(eventData) : WheelScrolling.VerticalOffset(eventData);
        var position = contentPanel.LocalPosition;
        var target = Axis(panelClamp!.clamp(Horizontal ? position with { X = current + offset } : position with { Y = current + offset }));
        if (FloatMath.Approximately(target, current))
        {
            // Already at that end: the enclosing control may still move.
            return false;
        }
        panelInertia!.stopInertia();
        MoveTo(target);
        return true;
    }

    protected override void Update()
    {
        if (contentPanel == null || parentPanel == null || panelClamp == null)
        {
            return;
        }
        var position = contentPanel.LocalPosition;
        if (panelInertia!.inertiaRunning())
        {
            var moved = panelInertia.updateInertia(Axis(position));
            position = Horizontal ? position with { X = moved } : position with { Y = moved };
        }
        position = panelClamp.clamp(position);
        if (smallContentAlignment == SmallContentAlignment.Rigt && contentPanel.Width < parentPanel.Width)
        {
            position = position with { X = parentPanel.Width - contentPanel.Width };
        }
        PanelLayout.SetLocalPosition(contentPanel, position);
    }

    private float Axis(Vector3 position) => Horizontal ? position.X : position.Y;

    private void MoveTo(float coordinate)
    {
        if (Horizontal)
        {
            PanelLayout.SetLocalX(contentPanel!, coordinate);
        }
        else
        {
            PanelLayout.SetLocalY(contentPanel!, coordinate);
        }
    }
}
