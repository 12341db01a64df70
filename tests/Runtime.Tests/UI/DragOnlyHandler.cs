/*
 * Logs the begin, drag and end of a drag under the component's name but takes no presses or
 * releases, so those pass on to an ancestor.
 */
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Tests.UI;

internal sealed class DragOnlyHandler : Component, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = [];

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}:begin");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}:drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}:end");
}
