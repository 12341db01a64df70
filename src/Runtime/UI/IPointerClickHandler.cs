namespace Runtime.UI;

/// <summary>A press and release inside the same handler that did not become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
