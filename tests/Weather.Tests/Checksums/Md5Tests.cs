/*
 * Checks the project's own Md5 against known digests and against the platform's MD5, and
 * FixedTimeComparison on equal and unequal byte arrays. The two digest classes differ in name only
 * by case, so take care which one a line calls.
 */
using System.Security.Cryptography;
using System.Text;
using Checksums;
using Xunit;

namespace Weather.Tests.Checksums;

public class Md5Tests
{
    /// <summary>
    /// The last two texts, of 62 and 80 characters, need a second 64-byte block once padded.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Gives_the_reference_digests(string text, string expected)
    {
        Assert.Equal(expected, Convert.ToHexStringLower(Md5.HashData(Encoding.ASCII.GetBytes(text))));
    }

    [Fact]
    public void Agrees_with_the_platform_digest_at_every_length_around_the_block_edges()
    {
        // A fixed seed gives the same bytes on each run, so a failing length can be reproduced.
        var random = new Random(1321);
        // Padding takes at least 9 bytes: 55 bytes still fit one block, 56 need two. Going to 300
        // passes four such edges.
        for (var length = 0; length <= 300; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);
#pragma warning disable CA5351 // The reference the managed digest is checked against.
            Assert.Equal(MD5.HashData(data), Md5.HashData(data));
#pragma warning restore CA5351
        }
    }

    /// <summary>
    /// Arrays of different length compare as unequal rather than throwing, and two empty ones as
    /// equal.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("abc", "abc", true)]
    [InlineData("abc", "abd", false)]
    [InlineData("abc", "ab", false)]
    [InlineData("", "a", false)]
    public void Fixed_time_comparison_tells_equal_from_different(string left, string right, bool equal)
    {
        Assert.Equal(equal, FixedTimeComparison.AreEqual(Encoding.ASCII.GetBytes(left), Encoding.ASCII.GetBytes(right)));
    }
}
