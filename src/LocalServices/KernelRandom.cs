using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace LocalServices;

/// <summary>
/// Random texts from the kernel's random source. <see cref="RandomNumberGenerator"/> gives the same
/// quality, but on Linux it loads the system's crypto library into the process (about 5 MiB resident)
/// for a few bytes at start; it stays the source where <c>/dev/urandom</c> does not exist.
/// </summary>
internal static class KernelRandom
{
    private const string Source = "/dev/urandom";
    private const string HexDigits = "0123456789abcdef";

    /// <summary>A text of the given length, each character drawn evenly from the alphabet (at most 256 characters).</summary>
    public static string GetString(string alphabet, int length)
    {
        ArgumentException.ThrowIfNullOrEmpty(alphabet);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(alphabet.Length, 256, nameof(alphabet));
        ArgumentOutOfRangeException.ThrowIfNegative(length);

        // Bytes from the limit up are dropped: taken modulo the alphabet's size they would favour its first characters.
        var limit = 256 - 256 % alphabet.Length;
        var text = new char[length];
        Span<byte> bytes = stackalloc byte[64];
        var next = bytes.Length;
        for (var i = 0; i < length;)
        {
            if (next == bytes.Length)
            {
                Fill(bytes);
                next = 0;
            }

            var b = bytes[next++];
            if (b < limit)
            {
                text[i++] = alphabet[b % alphabet.Length];
            }
        }

        return new string(text);
    }

    /// <summary>A text of lower-case hexadecimal digits.</summary>
    public static string GetHexString(int length) => GetString(HexDigits, length);

    private static void Fill(Span<byte> bytes)
    {
        if (!File.Exists(Source))
        {
            FillFromCryptoLibrary(bytes);
            return;
        }

        using var source = new FileStream(Source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        source.ReadExactly(bytes);
    }

    // Its own method, so that compiling Fill does not load the crypto assembly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FillFromCryptoLibrary(Span<byte> bytes) => RandomNumberGenerator.Fill(bytes);
}
