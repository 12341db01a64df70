/*
 * Holds the preferences in a dictionary that the constructor fills from the file. Getters and
 * setters touch only that dictionary, and setters mark it dirty when something really changes.
 * Nothing reaches the disk until Flush is called, which rewrites the whole file. Loading tolerates
 * damage: it keeps what TryRead stored before it gave up, and logs the rest as lost.
 */
using System.Text;
using System.Text.Json;

namespace Runtime.Platform.Desktop;

/// <summary>
/// Preferences kept in one JSON file. Writes go to a temporary file that is flushed to disk and then renamed
/// over the real one, so a crash leaves either the old or the new file, never a mix. A damaged file is kept
/// aside as a copy and the store starts from whatever could be read.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Values are only ever int or string, which Flush relies on when it casts. Keys are
    /// case-sensitive.
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly IPlatformLog log;

    public FilePreferenceStore(string path, IPlatformLog log)
    {
        Path = path;
        this.log = log;
        Load();
    }

    public string Path { get; }

    public bool IsDirty { get; private set; }

    /// <summary>How many times the file was written; a flush writes it once, however many keys changed.</summary>
    public int WriteCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key that holds an int counts as absent here and gives the default; nothing is converted.
    /// GetInt treats strings the same way.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // Storing an equal value leaves the store clean and so saves a write. A change of type
        // counts as a change: setting "5" over the number 5 replaces it.
        if (!values.TryGetValue(key, out var old) || old is not string text || text != value)
        {
            values[key] = value;
            IsDirty = true;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var old) || old is not int number || number != value)
        {
            values[key] = value;
            IsDirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void Flush()
    {
        if (!IsDirty)
        {
            return;
        }
        var directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(directory);
        // The temporary file sits beside the real one, so the final move stays within one
        // directory.
        var temporary = Path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            // The JSON writer has its own buffer, and disposing it pushes the rest into the
            // stream. That must happen before the flush to disk below, or the end of the document
            // would be missing from it.
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    if (value is int number)
                    {
                        writer.WriteNumber(key, number);
                    }
                    else
                    {
                        writer.WriteString(key, (string)value);
                    }
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        // The stream is closed by now, and the content is on disk before the name changes over.
        File.Move(temporary, Path, overwrite: true);
        // Cleared only after the move, so if a step above throws, the store stays dirty and a
        // later Flush tries again.
        IsDirty = false;
        WriteCount++;
    }

    private void Load()
    {
        // No file yet means an empty, clean store, without a log line.
        if (!File.Exists(Path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (IOException e)
        {
            log.Log($"Preferences file {Path} could not be read: {e.Message}");
            return;
        }
        if (!TryRead(bytes))
        {
            var copy = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                // Copied rather than moved: the original stays in place until a Flush after some
                // change replaces it with the readable values.
                File.Copy(Path, copy, overwrite: true);
            }
            catch (IOException)
            {
                copy = "(no copy could be made)";
            }
            log.Log($"Preferences file {Path} is damaged; kept {values.Count} readable values, copy at {copy}");
        }
    }

    /// <summary>Reads key by key so that a file cut short still gives the values before the cut.</summary>
    private bool TryRead(byte[] bytes)
    {
        // Values go straight into the dictionary as they are read, so returning false does not
        // undo them. For the cut text {"a":1,"b":"x the reader throws at the unfinished string,
        // and a = 1 is kept.
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    // Reading once more past the closing brace checks the tail: further content
                    // there makes the reader throw, which reports damage although all values were
                    // read.
                    return !reader.Read() || IsOnlyWhitespace(bytes, (int)reader.BytesConsumed);
                }
                if (reader.TokenType != JsonTokenType.PropertyName)
                {
                    return false;
                }
                var key = reader.GetString()!;
                if (!reader.Read())
                {
                    return false;
                }
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        // A key that appears twice keeps its last value.
                        values[key] = reader.GetString()!;
                        break;
                    // A number outside the int range or with a fraction, such as 5000000000 or
                    // 1.5, falls through to the default case.
                    case JsonTokenType.Number when reader.TryGetInt32(out var number):
                        values[key] = number;
                        break;
                    default:
                        // Any other kind of value, such as true, null or a nested object, ends the
                        // reading, and the keys after it are not loaded.
                        return false;
                }
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static bool IsOnlyWhitespace(byte[] bytes, int from)
    {
        for (var i = from; i < bytes.Length; i++)
        {
            if (!char.IsWhiteSpace((char)bytes[i]))
            {
                return false;
            }
        }
        return true;
    }
}
