/*
 * Returns the same ShapedLine object for repeated requests with equal text, style and size. Get
 * looks in the dictionary, has TextShaper shape a miss, and stores the result; one lock guards
 * each access to the dictionary.
 */
namespace Runtime.Rendering;

/// <summary>Shaped lines kept by text, style and size, so that unchanged text is never shaped twice.</summary>
public sealed class ShapedTextCache
{
    private const int MaxEntries = 8192;
    private readonly Dictionary<(string text, TextStyle style, float size), ShapedLine> lines = [];
    private readonly Lock sync = new();

    public static ShapedTextCache Shared { get; } = new();

    public int Count
    {
        get
        {
            lock (sync)
            {
                return lines.Count;
            }
        }
    }

    public ShapedLine Get(string text, TextStyle style, float size)
    {
        var key = (text, style, size);
        lock (sync)
        {
            if (lines.TryGetValue(key, out var line))
            {
                return line;
            }
        }
        // Shaped outside the lock, so two threads that miss the same key may both shape it; the
        // later store wins.
        var shaped = TextShaper.Shape(text, style, size);
        lock (sync)
        {
            // A full dictionary is emptied whole, as no order of use is kept.
            if (lines.Count >= MaxEntries)
            {
                lines.Clear();
            }
            lines[key] = shaped;
        }
        return shaped;
    }

    public void Clear()
    {
        lock (sync)
        {
            lines.Clear();
        }
    }
}
