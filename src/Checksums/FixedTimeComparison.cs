using System.Runtime.CompilerServices;

namespace Checksums;

/// <summary>Compares two byte strings in a time that depends only on their lengths, for checking signatures.</summary>
public static class FixedTimeComparison
{
    // Not optimised, so no early exit can be compiled in.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    public static bool AreEqual(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right)
    {
        if (left.Length != right.Length)
        {
            return false;
        }
        var difference = 0;
        for (var i = 0; i < left.Length; i++)
        {
            difference |= left[i] ^ right[i];
        }
        return difference == 0;
    }
}
