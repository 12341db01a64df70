namespace Weather.App;

/// <summary>
/// What every event channel shares: the listener list, registration without duplicates, and the walk
/// that calls listeners newest first.
/// </summary>
public abstract class EventChannel<TListener> where TListener : class
{
    public List<TListener> eventListeners { get; } = [];

    public void RegisterListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(TListener listener) => eventListeners.Remove(listener);

    /// <summary>
    /// Calls the listeners registered when the raise began, newest first. A listener added during the walk
    /// waits for the next raise; one removed during the walk (by itself or by another) is not called.
    /// A listener that throws is logged and the walk goes on.
    /// </summary>
    protected void Walk<TValue>(Action<TListener, TValue> call, TValue value)
    {
        var snapshot = eventListeners.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var listener = snapshot[i];
            if (i < eventListeners.Count && ReferenceEquals(eventListeners[i], listener) || eventListeners.Contains(listener))
            {
                try
                {
                    call(listener, value);
                }
                catch (Exception e)
                {
                    Helper.Log("Event listener failed: " + e);
                }
            }
        }
    }
}
