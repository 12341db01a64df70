/*
 * Checks that wrapped text breaks between words, also in scripts that write no spaces between
 * them. The theory lays each paragraph out at many widths and compares the line starts with the
 * places of known words. The fact asks IcuLineBreaks directly for its break positions.
 */
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public sealed class LineBreakingTests
{
    public static TheoryData<string, string[]> Paragraphs() => new()
    {
        { "กรุณาอนุญาตให้แอปเข้าถึงตำแหน่งของคุณเพื่อแสดงสภาพอากาศในพื้นที่ของคุณ", ["คุณ", "ตำแหน่ง", "อากาศ"] },
        { "位置情報を自動的に検出するには、アプリにアクセスの許可が必要です", ["アクセス", "アプリ"] },
        { "ອະນຸຍາດໃຫ້ເຂົ້າເຖິງສະຖານທີ່ຂອງອຸປະກອນນີ້ບໍ່ເພື່ອສະແດງສະພາບອາກາດ", ["ສະຖານທີ່", "ອຸປະກອນ"] },
        { "អនុញ្ញាតឱ្យចូលប្រើទីតាំងរបស់ឧបករណ៍នេះដើម្បីបង្ហាញអាកាសធាតុ", ["ទីតាំង", "ឧបករណ៍"] },
        { "The weather for where you are needs your position", ["weather", "position"] },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Lines_break_between_words_in_every_script(string text, string[] words)
    {
        var checkedWidths = 0;
        // Tries 33 widths from 90 to 314, so that the line ends fall at many different places in
        // the text.
        for (var width = 90f; width <= 320f; width += 7f)
        {
            var layout = TextLayout.Build(text, TextStyle.Default, 16, width);
            if (layout.Lines.Count < 2)
            {
                continue;
            }
            checkedWidths++;
            var starts = layout.Lines.Select(line => line.Start).ToArray();
            foreach (var word in words)
            {
                for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
                {
                    // Both bounds are strict, as a line may start with the word or right after it.
                    // For a word of 5 chars at 10, starts 11 to 14 are splits.
                    var inside = starts.Where(start => start > at && start < at + word.Length).ToArray();
                    Assert.True(inside.Length == 0, $"'{word}' split at width {width}: {string.Join(" | ", layout.Lines.Select(l => l.Shaped.Text))}");
                }
            }
            // No text may be lost or doubled by wrapping; spaces are left out of the comparison.
            Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(layout.Lines.Select(l => l.Shaped.Text)).Replace(" ", "", StringComparison.Ordinal));
        }
        // Guards against passing without a check, since widths that give a single line are
        // skipped.
        Assert.True(checkedWidths > 5);
    }

    [Fact]
    public void The_system_rules_are_in_use()
    {
        Assert.True(IcuLineBreaks.IsAvailable);
        var breaks = new bool[8];
        Assert.True(IcuLineBreaks.TryFind("ab cd-ef", breaks));
        // An entry is set at the char that may begin a new line: 3 is the c after the space, 6 the
        // e after the hyphen.
        Assert.Equal([3, 6], Enumerable.Range(0, 8).Where(i => breaks[i]));
    }
}
