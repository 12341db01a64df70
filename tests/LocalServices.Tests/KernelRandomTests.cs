namespace LocalServices.Tests;

public sealed class KernelRandomTests
{
    [Fact]
    public void Every_character_of_the_alphabet_comes_equally_often()
    {
        // 62 letters do not divide 256: taken modulo without dropping, the first eight would come 25 % more often.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        const int length = 200_000;
        var text = KernelRandom.GetString(alphabet, length);

        Assert.Equal(length, text.Length);
        var counts = text.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(alphabet.Order(), counts.Keys.Order());
        const double expected = (double)length / 62;
        Assert.All(counts, c => Assert.InRange(c.Value, expected * 0.9, expected * 1.1));
    }

    [Fact]
    public void Hex_texts_are_lower_case_of_the_length_asked_and_differ()
    {
        var first = KernelRandom.GetHexString(32);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, KernelRandom.GetHexString(32));
        Assert.Equal(string.Empty, KernelRandom.GetHexString(0));
    }
}
