/*
 * Keeps preferences in a dictionary that lives only as long as the object. Setters and deletes
 * mark the store dirty, and Flush clears the mark without writing anywhere, counting only flushes
 * that had changes.
 */
namespace Runtime.Platform.Doubles;

/// <summary>Preferences in memory, for tests and runs that must leave nothing behind.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int FlushCount { get; private set; }

    public IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A value stored as the other type counts as missing: after SetInt("k", 5), GetString("k",
    /// "x") returns "x".
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        IsDirty = true;
    }

    public void SetInt(string key, int value)
    {
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>
    /// The |= keeps an earlier dirty mark when the key is absent and nothing is removed.
    /// </summary>
    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void Flush()
    {
        if (IsDirty)
        {
            FlushCount++;
        }
        IsDirty = false;
    }
}
