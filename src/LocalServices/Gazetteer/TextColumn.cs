using System.Text;

namespace LocalServices.Gazetteer;

/// <summary>
/// Many short texts kept as one string and their start offsets: two objects for the whole column
/// instead of one string per entry. An entry becomes a string only when a caller asks for one.
/// </summary>
internal sealed class TextColumn
{
    private readonly string text;
    private readonly int[] starts;

    public TextColumn(IReadOnlyList<string> entries)
    {
        var builder = new StringBuilder(entries.Sum(e => e.Length));
        starts = new int[entries.Count + 1];
        for (var i = 0; i < entries.Count; i++)
        {
            starts[i] = builder.Length;
            builder.Append(entries[i]);
        }

        starts[entries.Count] = builder.Length;
        text = builder.ToString();
    }

    public int Count => starts.Length - 1;

    public ReadOnlySpan<char> Span(int index) => text.AsSpan(starts[index], starts[index + 1] - starts[index]);

    public string this[int index] => Span(index).ToString();
}
