using System.Runtime.InteropServices;

namespace Runtime.Rendering;

/// <summary>
/// Line-break opportunities by the Unicode line-breaking rules, from the system's ICU: dictionary
/// segmentation for Thai, Lao, Khmer and Burmese, the Chinese rules for ideographs, and phrase-based
/// breaking for Japanese (words in kana stay whole). The library is found at run time, as .NET finds its
/// own ICU, because its exported names carry the version number.
/// </summary>
internal static unsafe class IcuLineBreaks
{
    private const int LineBreakIterator = 2;
    private const int Done = -1;

    private static readonly Api? Icu = Api.Load();

    /// <summary>True when the system ICU was found.</summary>
    public static bool IsAvailable => Icu != null;

    /// <summary>
    /// Marks every index before which a line may start (never 0); false when ICU is missing or refused the
    /// text, and the caller falls back to simple rules.
    /// </summary>
    public static bool TryFind(string paragraph, bool[] breaks)
    {
        ArgumentNullException.ThrowIfNull(paragraph);
        ArgumentNullException.ThrowIfNull(breaks);
        var icu = Icu;
        if (icu == null || paragraph.Length == 0)
        {
            return false;
        }
        var locale = ContainsKana(paragraph) ? "ja@lw=phrase"u8 : "root"u8;
        var status = 0;
        fixed (char* text = paragraph)
        fixed (byte* name = locale)
        {
            var localeZ = stackalloc byte[locale.Length + 1];
            new ReadOnlySpan<byte>(name, locale.Length).CopyTo(new Span<byte>(localeZ, locale.Length));
            localeZ[locale.Length] = 0;
            var iterator = icu.Open(LineBreakIterator, localeZ, text, paragraph.Length, &status);
            if (iterator == null || status > 0)
            {
                if (iterator != null)
                {
                    icu.Close(iterator);
                }
                return false;
            }
            try
            {
                Array.Clear(breaks);
                icu.First(iterator);
                for (var at = icu.Next(iterator); at != Done; at = icu.Next(iterator))
                {
                    if (at > 0 && at < paragraph.Length && at < breaks.Length)
                    {
                        breaks[at] = true;
                    }
                }
                return true;
            }
            finally
            {
                icu.Close(iterator);
            }
        }
    }

    private static bool ContainsKana(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u3040' and <= '\u30FF')
            {
                return true;
            }
        }
        return false;
    }

    private sealed class Api
    {
        public required delegate* unmanaged<int, byte*, char*, int, int*, void*> Open { get; init; }

        public required delegate* unmanaged<void*, int> First { get; init; }

        public required delegate* unmanaged<void*, int> Next { get; init; }

        public required delegate* unmanaged<void*, void> Close { get; init; }

        public static Api? Load()
        {
            foreach (var (library, suffix) in Candidates())
            {
                if (!NativeLibrary.TryLoad(library, out var handle))
                {
                    continue;
                }
                if (NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open)
                    && NativeLibrary.TryGetExport(handle, "ubrk_first" + suffix, out var first)
                    && NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next)
                    && NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out var close))
                {
                    return new Api
                    {
                        Open = (delegate* unmanaged<int, byte*, char*, int, int*, void*>)open,
                        First = (delegate* unmanaged<void*, int>)first,
                        Next = (delegate* unmanaged<void*, int>)next,
                        Close = (delegate* unmanaged<void*, void>)close,
                    };
                }
                NativeLibrary.Free(handle);
            }
            return null;
        }

        /// <summary>Versioned library names, newest first, then an unversioned build (exports without a suffix).</summary>
        private static IEnumerable<(string library, string suffix)> Candidates()
        {
            for (var version = 90; version >= 50; version--)
            {
                yield return ($"libicuuc.so.{version}", $"_{version}");
            }
            yield return ("libicuuc.so", "");
            yield return ("libicuuc.dylib", "");
            yield return ("icuuc.dll", "");
            yield return ("icu.dll", "");
        }
    }
}
