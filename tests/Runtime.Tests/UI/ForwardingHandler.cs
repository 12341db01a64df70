using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>Handles an event itself and then hands it to the nearest ancestor handler of the same kind.</summary>
internal sealed class ForwardingHandler : RecordingHandler
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        UiEvents.ForwardToParent<IPointerDownHandler>(this, h => h.OnPointerDown(eventData));
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        UiEvents.ForwardToParent<IDragHandler>(this, h => h.OnDrag(eventData));
    }
}
