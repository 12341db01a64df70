using Microsoft.AspNetCore.Routing;

namespace LocalServices.Hosting;

/// <summary>
/// One path template such as "/forecast/{key}/{location}" or "/api/{key}/{**path}", matched the way
/// ASP.NET Core routing matched it: literals ignoring case, a parameter taking one non-empty segment, a
/// catch-all at the end taking the rest of the path (slashes and all, or nothing), one trailing slash allowed.
/// Values are cut from the path as Kestrel decoded it (every escape but %2F), so they are decoded once.
/// </summary>
internal sealed class RouteTemplate
{
    private readonly Segment[] segments;

    public RouteTemplate(string template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.StartsWith('/'))
        {
            throw new ArgumentException("A route template starts with '/'.", nameof(template));
        }

        var parts = template.Length == 1 ? [] : template[1..].Split('/');
        segments = new Segment[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            segments[i] = Segment.Parse(parts[i], last: i == parts.Length - 1, template);
        }
    }

    /// <summary>Whether the path matches; if so, the values of the template's parameters are added to <paramref name="values"/>.</summary>
    public bool TryMatch(string path, RouteValueDictionary values)
    {
        // Paths start with '/'; each segment runs to the next '/' or the end. Kestrel gives "" for "*".
        var start = 1;
        foreach (var segment in segments)
        {
            if (start >= path.Length)
            {
                // The path ended: only a catch-all may still follow, and it is left without a value.
                return segment.Kind == SegmentKind.CatchAll;
            }

            if (segment.Kind == SegmentKind.CatchAll)
            {
                values[segment.Text] = path[start..];
                return true;
            }

            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            var text = path.AsSpan(start, end - start);
            if (segment.Kind == SegmentKind.Literal)
            {
                if (!text.Equals(segment.Text, StringComparison.OrdinalIgnoreCase))
                {
                    return false;
                }
            }
            else if (text.IsEmpty)
            {
                return false;
            }
            else
            {
                values[segment.Text] = text.ToString();
            }

            start = end + 1;
        }

        // Nothing may be left but the one trailing slash (start then stands at the end).
        return start >= path.Length;
    }

    private enum SegmentKind
    {
        Literal,
        Parameter,
        CatchAll,
    }

    private readonly record struct Segment(SegmentKind Kind, string Text)
    {
        public static Segment Parse(string part, bool last, string template)
        {
            if (part.Length > 2 && part[0] == '{' && part[^1] == '}')
            {
                var name = part[1..^1];
                var catchAll = name.StartsWith('*');
                name = name.TrimStart('*');
                if (name.Length == 0 || name.AsSpan().IndexOfAny("{}/*") >= 0 || (catchAll && !last))
                {
                    throw new ArgumentException($"Bad parameter '{part}' in route template '{template}'.", nameof(template));
                }

                return new Segment(catchAll ? SegmentKind.CatchAll : SegmentKind.Parameter, name);
            }

            if (part.Length == 0 || part.AsSpan().IndexOfAny("{}") >= 0)
            {
                throw new ArgumentException($"Bad segment '{part}' in route template '{template}'.", nameof(template));
            }

            return new Segment(SegmentKind.Literal, part);
        }
    }
}
