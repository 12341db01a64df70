/*
 * Keeps handlers in a list and passes one payload to each in the order they were added.
 */
namespace Weather.App;

/// <summary>An event with a payload; otherwise the same as <see cref="EventList"/>.</summary>
public sealed class ValueEventList<T>
{
    private readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void Invoke(T value)
    {
        // Walks a copy, so a handler may add or remove handlers; a handler removed midway still
        // runs in this call.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Helper.Log("Event handler failed: " + e);
            }
        }
    }
}
