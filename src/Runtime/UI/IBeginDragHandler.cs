namespace Runtime.UI;

/// <summary>The pressed pointer went past the drag threshold (before the first drag event).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
