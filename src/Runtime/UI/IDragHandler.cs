namespace Runtime.UI;

/// <summary>The pressed pointer moved, once it has gone past the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
