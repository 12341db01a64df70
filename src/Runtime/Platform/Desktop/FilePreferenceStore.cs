using System.Text;
using System.Text.Json;

namespace Runtime.Platform.Desktop;

/// <summary>
/// Preferences kept in one JSON file. Writes go to a temporary file that is flushed to disk and then renamed
/// over the real one, so a crash leaves either the old or the new file, never a mix. A damaged file is kept
/// aside as a copy and the store starts from whatever could be read.
/// When the file cannot be read (no permission, a folder in its place) the store runs in memory and never
/// writes over it; when it cannot be written, the failure is logged once and the write retried with a
/// growing pause, the values staying in memory meanwhile.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The longest value kept, in UTF-8 bytes; a longer one is refused, the rest of the store kept.</summary>
    public const int MaximumValueBytes = 64 * 1024;

    private const long FirstRetryMilliseconds = 1_000;
    private const long LastRetryMilliseconds = 5 * 60_000;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    private readonly IPlatformLog log;
    private readonly Func<long> milliseconds;
    private bool fileUnreadable;
    private bool writeFailing;
    private long retryPause = FirstRetryMilliseconds;
    private long nextAttempt;

    public FilePreferenceStore(string path, IPlatformLog log)
        : this(path, log, () => Environment.TickCount64)
    {
    }

    /// <param name="milliseconds">The clock the write retries wait on; tests give their own.</param>
    public FilePreferenceStore(string path, IPlatformLog log, Func<long> milliseconds)
    {
        Path = path;
        this.log = log;
        this.milliseconds = milliseconds;
        Load();
    }

    public string Path { get; }

    /// <summary>True while changes live only in memory: the file could not be read (it is then never written) or the last write failed.</summary>
    public bool KeptInMemoryOnly => fileUnreadable || writeFailing;

    public bool IsDirty { get; private set; }

    /// <summary>How many times the file was written; a flush writes it once, however many keys changed.</summary>
    public int WriteCount { get; private set; }

    /// <summary>
    /// Starts as if a write had just failed, without logging it: for a folder already known (and reported)
    /// to be unwritable. Writes are still retried, with the usual pauses.
    /// </summary>
    public void AssumeUnwritable()
    {
        writeFailing = true;
        nextAttempt = milliseconds() + retryPause;
        retryPause = Math.Min(retryPause * 2, LastRetryMilliseconds);
    }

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
        if (!Fits(key, value))
        {
            return;
        }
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
        if (!IsDirty || fileUnreadable || (writeFailing && milliseconds() < nextAttempt))
        {
            return;
        }
        try
        {
            Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing)
            {
                log.Log($"Preferences could not be written to {Path} ({e.Message.TrimEnd('.')}); changes are kept in memory and the write is retried");
            }
            writeFailing = true;
            nextAttempt = milliseconds() + retryPause;
            retryPause = Math.Min(retryPause * 2, LastRetryMilliseconds);
            return;
        }
        if (writeFailing)
        {
            log.Log($"Preferences written to {Path} again");
            writeFailing = false;
            retryPause = FirstRetryMilliseconds;
        }
    }

    private void Write()
    {
        var directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(directory);
        var temporary = Path + ".tmp";
        try
        {
            WriteTemporary(temporary);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        try
        {
            File.Move(temporary, Path, overwrite: true);
        }
        catch
        {
            // Only the file this write made goes; whatever stands at the path stays untouched.
            TryDelete(temporary);
            throw;
        }
        IsDirty = false;
        WriteCount++;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next write replaces it.
        }
    }

    private void WriteTemporary(string temporary)
    {
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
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
    }

    /// <summary>False (logged once per key) for a value too long to keep.</summary>
    private bool Fits(string key, string value)
    {
        if (value.Length * 3 <= MaximumValueBytes || Encoding.UTF8.GetByteCount(value) <= MaximumValueBytes)
        {
            return true;
        }
        if (refusedKeys.Add(key))
        {
            log.Log($"Preference {key} not stored: its value is longer than {MaximumValueBytes / 1024} KB");
        }
        return false;
    }

    private void Load()
    {
        if (Directory.Exists(Path))
        {
            fileUnreadable = true;
            log.Log($"Preferences file {Path} is a folder; preferences are kept in memory only and it is left as it is");
            return;
        }
        if (!File.Exists(Path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace what could not be read.
            fileUnreadable = true;
            log.Log($"Preferences file {Path} could not be read ({e.Message.TrimEnd('.')}); preferences are kept in memory only and the file is left as it is");
            return;
        }
        if (!TryRead(bytes))
        {
            var copy = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Copy(Path, copy, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a copy, writing would lose what could not be read.
                copy = "(no copy could be made; the file is left as it is and preferences are kept in memory only)";
                fileUnreadable = true;
            }
            log.Log($"Preferences file {Path} is damaged; kept {values.Count} readable values, copy at {copy}");
        }
    }

    /// <summary>Reads key by key so that a file cut short still gives the values before the cut.</summary>
    private bool TryRead(byte[] bytes)
    {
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
                        var text = reader.GetString()!;
                        if (Fits(key, text))
                        {
                            values[key] = text;
                        }
                        break;
                    case JsonTokenType.Number when reader.TryGetInt32(out var number):
                        values[key] = number;
                        break;
                    default:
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
