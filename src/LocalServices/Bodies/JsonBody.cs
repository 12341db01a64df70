using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LocalServices.Bodies;

/// <summary>Writes response bodies with a <see cref="Utf8JsonWriter"/>.</summary>
internal static class JsonBody
{
    // Names keep their letters (and "&" its form) as the services send them, not \u escapes.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * 1024);
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            write(writer, state);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A number rounded to <paramref name="decimals"/> places, written without trailing zeros.</summary>
    public static void Number(this Utf8JsonWriter writer, string name, double value, int decimals)
    {
        var rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        if (rounded == 0)
        {
            rounded = 0; // no "-0"
        }

        writer.WriteNumber(name, rounded);
    }

    /// <summary>An array entry rounded to <paramref name="decimals"/> places, written without trailing zeros.</summary>
    public static void NumberValue(this Utf8JsonWriter writer, double value, int decimals)
    {
        var rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        if (rounded == 0)
        {
            rounded = 0;
        }

        writer.WriteNumberValue(rounded);
    }

    /// <summary>A number as text, the way services that send numbers as strings write them.</summary>
    public static void NumberText(this Utf8JsonWriter writer, string name, double value, int decimals)
    {
        var rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        if (rounded == 0)
        {
            rounded = 0;
        }

        writer.WriteString(name, rounded.ToString("0." + new string('#', Math.Max(decimals, 0)), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A number as text with exactly <paramref name="decimals"/> places.</summary>
    public static void FixedText(this Utf8JsonWriter writer, string name, double value, int decimals)
    {
        var rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        if (rounded == 0)
        {
            rounded = 0;
        }

        writer.WriteString(name, rounded.ToString("F" + decimals, System.Globalization.CultureInfo.InvariantCulture));
    }
}
