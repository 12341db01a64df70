/*
 * Turns each event into one line of JSON in memory, then appends it to the file in one go. The
 * file is opened and closed for each event, so no handle is held between calls and the class needs
 * no disposal. The lock covers only the file access, since the buffer belongs to the call.
 */
using System.Text.Json;

namespace Runtime.Platform.Desktop;

/// <summary>Analytics events appended to a local file, one JSON object a line. Nothing leaves the machine.</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    private readonly object gate = new();
    private readonly string path;
    /// <summary>
    /// Replaceable clock, so a caller can fix the time stamp; null means the system's UTC time.
    /// </summary>
    private readonly Func<DateTime> utcNow;

    public JsonLinesAnalyticsSink(string path, Func<DateTime>? utcNow = null)
    {
        this.path = path;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values)
    {
        using var buffer = new MemoryStream();
        // The inner scope ends before the newline is added, because disposing the writer is what
        // empties its buffer into the stream.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            // A null map leaves "values" out altogether, while an empty map writes an empty
            // object.
            if (values != null)
            {
                writer.WriteStartObject("values");
                foreach (var (key, value) in values)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        // The writer does not indent and escapes line breaks inside strings, so this is the only
        // newline in the record.
        buffer.WriteByte((byte)'\n');
        lock (gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.WriteTo(file);
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or short or byte:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                // A float is widened to double first, so 0.1f is written as 0.10000000149011612.
                writer.WriteNumberValue(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                // Everything else becomes a JSON string in invariant format, including unsigned
                // types such as uint: 5u is written as "5".
                writer.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
