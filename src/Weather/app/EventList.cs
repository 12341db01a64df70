namespace Weather.App;

/// <summary>
/// An event without payload whose handlers are wired when the scene is built. Handlers run in the order
/// they were added; one that throws is logged and the others still run.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void Invoke()
    {
        // A handler may add or remove handlers; this call runs the ones wired when it began.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Helper.Log("Event handler failed: " + e);
            }
        }
    }
}
