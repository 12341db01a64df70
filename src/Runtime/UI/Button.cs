using Runtime.Scene;

namespace Runtime.UI;

/// <summary>Raises <see cref="Clicked"/> for a press and release inside it that did not become a drag.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
