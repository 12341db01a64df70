/*
 * Base for test handlers that note the events reaching them: each callback passes its kind to
 * Record, which writes to both lists, so an override must call its base method to stay in the log.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>Records every pointer event it gets, as "name:kind", into a shared log.</summary>
internal class RecordingHandler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Settable so that several handlers can write to one list and show their relative order.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public List<(string kind, Vector2 position, Vector2 delta)> Events { get; } = [];

    public virtual void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public virtual void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    protected void Record(string kind, PointerEventData eventData)
    {
        Log.Add($"{Name}:{kind}");
        Events.Add((kind, eventData.Position, eventData.Delta));
    }
}
