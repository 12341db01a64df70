using System.Text.Json;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// A property name of up to seven bytes packed with its length into one number, so the hand-read
/// records compare names with one integer comparison each instead of a byte-by-byte match.
/// Longer names get <see cref="None"/>, which no known key equals.
/// </summary>
internal static class JsonPropertyKey
{
    public const ulong None = 0;

    private const int MaxLength = 7;

    public static ulong of(ReadOnlySpan<byte> name)
    {
        if (name.Length is 0 or > MaxLength)
        {
            return None;
        }
        var key = (ulong)name.Length << 56;
        for (var i = 0; i < name.Length; i++)
        {
            key |= (ulong)name[i] << (8 * i);
        }
        return key;
    }

    /// <summary>The key of the property name the reader stands on, escapes resolved.</summary>
    public static ulong read(ref Utf8JsonReader reader)
    {
        if (!reader.HasValueSequence && !reader.ValueIsEscaped)
        {
            return of(reader.ValueSpan);
        }
        // Rare: an escaped or split name. An escape takes at most six bytes per character.
        var rawLength = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (rawLength > MaxLength * 6)
        {
            return None;
        }
        Span<byte> buffer = stackalloc byte[MaxLength * 6];
        var length = reader.CopyString(buffer);
        return of(buffer[..length]);
    }
}
