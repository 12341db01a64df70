/*
 * Computes the 16-byte MD5 digest of a byte span. HashData passes the whole 64-byte blocks
 * straight from the input to State.Transform, then builds the padded end on the stack and passes
 * that too. State carries four words from block to block, so the blocks must go in order. The two
 * tables are only read after initialization and each call has its own State, so concurrent calls
 * do not disturb each other.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Checksums;

/// <summary>
/// MD5 in managed code, for request signatures whose format is defined on it (never for anything secret).
/// The platform's digest would load the system crypto library, about 5 MiB resident, for a few hundred
/// bytes per request.
/// </summary>
public static class Md5
{
    public const int HashSizeInBytes = 16;

    private static readonly uint[] SineTable = MakeSineTable();

    /// <summary>
    /// Left rotation for each of the 64 steps, one row per group of 16 steps.
    /// </summary>
    private static readonly int[] Shifts =
    [
        7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
        5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
        4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
        6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var state = new State();
        // 150 bytes give whole = 128 and a rest of 22; empty input skips the loop and is hashed
        // from the tail alone.
        var whole = data.Length - data.Length % 64;
        for (var offset = 0; offset < whole; offset += 64)
        {
            state.Transform(data.Slice(offset, 64));
        }

        // The tail, the 0x80 marker, zeros and the message length in bits fill one or two last blocks.
        Span<byte> tail = stackalloc byte[128];
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The marker and the length need 9 bytes, so a rest of 55 still fits one block and 56
        // needs two.
        var tailLength = rest.Length < 56 ? 64 : 128;
        // The cast comes before the multiplication, since the bit count of a large input would
        // overflow an int.
        BinaryPrimitives.WriteUInt64LittleEndian(tail[(tailLength - 8)..], (ulong)data.Length * 8);
        for (var offset = 0; offset < tailLength; offset += 64)
        {
            state.Transform(tail.Slice(offset, 64));
        }

        var digest = new byte[HashSizeInBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, state.A);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), state.B);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), state.C);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), state.D);
        return digest;
    }

    private static uint[] MakeSineTable()
    {
        var table = new uint[64];
        for (var i = 0; i < 64; i++)
        {
            // The sine takes radians and starts at 1, not 0: i = 0 gives 0xd76aa478.
            table[i] = (uint)(long)Math.Floor(Math.Abs(Math.Sin(i + 1)) * 4294967296.0);
        }
        return table;
    }

    /// <summary>
    /// Create it with new State(): default would skip the initializers and leave the starting words
    /// zero.
    /// </summary>
    private struct State()
    {
        public uint A = 0x67452301;
        public uint B = 0xefcdab89;
        public uint C = 0x98badcfe;
        public uint D = 0x10325476;

        public void Transform(ReadOnlySpan<byte> block)
        {
            Span<uint> words = stackalloc uint[16];
            for (var i = 0; i < 16; i++)
            {
                words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
            }

            uint a = A, b = B, c = C, d = D;
            for (var i = 0; i < 64; i++)
            {
                uint mixed;
                int word;
                // Each group reads all 16 words once in its own order; group 1 begins with words
                // 1, 6, 11.
                switch (i / 16)
                {
                    case 0:
                        mixed = (b & c) | (~b & d);
                        word = i;
                        break;
                    case 1:
                        mixed = (d & b) | (~d & c);
                        word = (5 * i + 1) % 16;
                        break;
                    case 2:
                        mixed = b ^ c ^ d;
                        word = (3 * i + 5) % 16;
                        break;
                    default:
                        mixed = c ^ (b | ~d);
                        word = 7 * i % 16;
                        break;
                }
                // The uint additions must wrap modulo 2^32, so this may not run in a checked
                // context.
                var rotated = BitOperations.RotateLeft(a + mixed + SineTable[i] + words[word], Shifts[i]);
                // The order matters: each word takes its neighbour's old value before that is
                // overwritten.
                a = d;
                d = c;
                c = b;
                b += rotated;
            }

            A += a;
            B += b;
            C += c;
            D += d;
        }
    }
}
