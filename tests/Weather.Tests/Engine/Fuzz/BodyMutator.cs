using System.Text;
using System.Text.RegularExpressions;

namespace Weather.Tests.Engine.Fuzz;

/// <summary>
/// A small seeded mutator of real service bodies: numbers swapped for impossible or odd values, spans cut,
/// doubled or truncated, stray tokens and lone surrogates inserted. The same seed gives the same mutants.
/// </summary>
internal sealed partial class BodyMutator(int seed)
{
    private static readonly string[] OddValues =
    [
        "1e30", "-1e30", "1e300", "99", "24", "-5", "-0.1", "250", "101", "7", "-1", "0", "71", "-101", "600",
        "\"abc\"", "null", "\"\"", "\"NaN\"", "\"Infinity\"", "true", "[]", "{}", "\"-999\"", "\"\\ud800\"", "12345678901234567890",
    ];

    private static readonly string[] StrayTokens =
    [
        "{", "}", "[", "]", ",", ":", "\"", "null", "\ud800", "\udc00", "\\u0000", "\\ud800", "\uFEFF", "\"x\":", "0", "-",
    ];

    private readonly Random random = new(seed);

    /// <summary>One to three mutations of <paramref name="body"/>.</summary>
    public string Mutate(string body)
    {
        var text = body;
        var count = 1 + random.Next(3);
        for (var i = 0; i < count && text.Length > 0; i++)
        {
            text = random.Next(7) switch
            {
                0 or 1 or 2 => ReplaceNumber(text),
                3 => Cut(text),
                4 => Insert(text, StrayTokens[random.Next(StrayTokens.Length)]),
                5 => Double(text),
                _ => text[..random.Next(text.Length)],
            };
        }
        return text;
    }

    private string ReplaceNumber(string text)
    {
        var numbers = NumberPattern().Matches(text);
        if (numbers.Count == 0)
        {
            return Insert(text, OddValues[random.Next(OddValues.Length)]);
        }
        var number = numbers[random.Next(numbers.Count)];
        return new StringBuilder(text).Remove(number.Index, number.Length).Insert(number.Index, OddValues[random.Next(OddValues.Length)]).ToString();
    }

    private string Cut(string text)
    {
        var start = random.Next(text.Length);
        var length = Math.Min(text.Length - start, 1 + random.Next(60));
        return text.Remove(start, length);
    }

    private string Insert(string text, string token) => text.Insert(random.Next(text.Length + 1), token);

    private string Double(string text)
    {
        var start = random.Next(text.Length);
        var length = Math.Min(text.Length - start, 1 + random.Next(200));
        return text.Insert(start, text.Substring(start, length));
    }

    // Numbers as values: after a colon, a bracket or a comma, so keys and dates stay mostly whole.
    [GeneratedRegex(@"(?<=[:\[,]\s*)-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();
}
