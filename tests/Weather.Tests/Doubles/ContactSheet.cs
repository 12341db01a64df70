using SkiaSharp;

namespace Weather.Tests.Doubles;

/// <summary>Frames laid out in a grid with a caption under each, saved as one PNG for the docs.</summary>
internal sealed class ContactSheet(int columns, int frameWidth, int frameHeight)
{
    private const int Gap = 12;
    private const int Caption = 26;
    private readonly List<(SKBitmap frame, string caption)> frames = [];

    public void Add(SKBitmap frame, string caption) => frames.Add((frame, caption));

    public string Save(string name)
    {
        var rows = (frames.Count + columns - 1) / columns;
        var width = columns * (frameWidth + Gap) + Gap;
        var height = rows * (frameHeight + Caption + Gap) + Gap;
        using var sheet = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x16, 0x18, 0x1D));
            using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), 15);
            using var text = new SKPaint { Color = new SKColor(0xE8, 0xEA, 0xEE), IsAntialias = true };
            using var sampling = new SKPaint { IsAntialias = true };
            for (var i = 0; i < frames.Count; i++)
            {
                var x = Gap + i % columns * (frameWidth + Gap);
                var y = Gap + i / columns * (frameHeight + Caption + Gap);
                using var image = SKImage.FromBitmap(frames[i].frame);
                canvas.DrawImage(image, new SKRect(x, y, x + frameWidth, y + frameHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
                canvas.DrawText(frames[i].caption, x + frameWidth / 2f, y + frameHeight + 19, SKTextAlign.Center, font, text);
            }
        }
        var path = Path.Combine(AppContext.BaseDirectory, "artifacts", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return path;
    }
}
