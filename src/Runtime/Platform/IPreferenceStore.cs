namespace Runtime.Platform;

/// <summary>Text and 32-bit integer values by text key, kept across runs.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>True when a value changed since the last flush.</summary>
    bool IsDirty { get; }

    /// <summary>Writes pending changes to durable storage; does nothing when nothing changed.</summary>
    void Flush();
}
