using System.Text;
using Runtime.Rendering;
using Runtime.Scene;
using SkiaSharp;

namespace Weather.App;

/// <summary>
/// Optional on-screen log: keeps every message and shows the newest ones, oldest first, over the scene.
/// </summary>
public sealed class GuiDebugConsole : Component, IDrawable
{
    public const int SHOW_MAX_MESSAGES = 35;

    private readonly StringBuilder builder = new();

    /// <summary>What the console's text element shows.</summary>
    public string text { get; set; } = "";

    /// <summary>Every message ever logged, never trimmed.</summary>
    public List<string> messages { get; } = [];

    public void log(string message)
    {
        messages.Add(message);
        text = "";
        var start = Math.Max(0, messages.Count - SHOW_MAX_MESSAGES);
        builder.Clear();
        for (var i = start; i < messages.Count; i++)
        {
            builder.Append("\n\r").Append(messages[i]);
        }
        text = builder.ToString();
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (text.Length == 0)
        {
            return;
        }
        using var font = new SKFont(SKTypeface.Default, 11f * Platform.Display.Dpi / 160f);
        using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 140) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var lineHeight = font.Spacing;
        var lines = text.Split("\n\r", StringSplitOptions.RemoveEmptyEntries);
        canvas.DrawRect(0, 0, width, lineHeight * lines.Length + lineHeight / 2, shade);
        for (var i = 0; i < lines.Length; i++)
        {
            canvas.DrawText(lines[i], 4, lineHeight * (i + 1), font, ink);
        }
    }
}
