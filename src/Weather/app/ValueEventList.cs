namespace Weather.App;

/// <summary>An event with a payload; otherwise the same as <see cref="EventList"/>.</summary>
public sealed class ValueEventList<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[]? snapshot;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener))
        {
            snapshot = null;
        }
    }

    public void Invoke(T value)
    {
        // The snapshot is made again only after a change, so raising every frame allocates nothing.
        foreach (var listener in snapshot ??= listeners.ToArray())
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
