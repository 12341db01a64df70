using System.Text.Json;

namespace Weather.Engine;

/// <summary>
/// Reads one record straight off the reader by a table of its known keys. The hot records (one per
/// hour and day) go through here: the serializer's general property machinery costs more than the
/// values themselves. Same rules as the generated records: unknown keys are skipped, the last of
/// duplicate keys wins, a leaf of the wrong kind reads as absent.
/// </summary>
internal sealed class JsonFieldTable<T>
{
    public delegate void FieldReader(ref Utf8JsonReader reader, T target);

    // Longer names are no key of ours and are skipped without a lookup.
    private const int MaxNameLength = 32;

    // Keys grouped by their length in bytes: a lookup compares only names of the right length.
    private readonly (byte[] Name, FieldReader Read)[][] byLength = new (byte[], FieldReader)[MaxNameLength + 1][];

    public JsonFieldTable(params (string Name, FieldReader Read)[] fields)
    {
        for (var i = 0; i < byLength.Length; i++)
        {
            byLength[i] = [];
        }
        foreach (var (name, read) in fields)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(name);
            if (bytes.Length > MaxNameLength)
            {
                throw new ArgumentException("Key too long: " + name, nameof(fields));
            }
            byLength[bytes.Length] = [.. byLength[bytes.Length], (bytes, read)];
        }
    }

    /// <summary>Fills the target from the object the reader stands on, leaving the reader on its end.</summary>
    public void ReadObject(ref Utf8JsonReader reader, T target)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("Expected an object, found " + reader.TokenType);
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var read = find(ref reader);
            reader.Read();
            if (read == null)
            {
                reader.Skip();
            }
            else
            {
                read(ref reader, target);
            }
        }
    }

    private FieldReader? find(ref Utf8JsonReader reader)
    {
        if (!reader.HasValueSequence && !reader.ValueIsEscaped)
        {
            return lookup(reader.ValueSpan);
        }
        // Rare: an escaped or split name. An escape takes at most six bytes per character.
        var rawLength = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (rawLength > MaxNameLength * 6)
        {
            return null;
        }
        Span<byte> unescaped = stackalloc byte[MaxNameLength * 6];
        var length = reader.CopyString(unescaped);
        return lookup(unescaped[..length]);
    }

    private FieldReader? lookup(ReadOnlySpan<byte> name)
    {
        if (name.Length > MaxNameLength)
        {
            return null;
        }
        foreach (var (known, read) in byLength[name.Length])
        {
            if (name.SequenceEqual(known))
            {
                return read;
            }
        }
        return null;
    }
}
