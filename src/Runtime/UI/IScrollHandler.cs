namespace Runtime.UI;

/// <summary>
/// The mouse wheel or a trackpad scrolled over the object. <see cref="PointerEventData.ScrollDelta"/> is in
/// wheel notches (fractions from a precise trackpad): y &gt; 0 away from the user, x &gt; 0 to the right.
/// </summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
