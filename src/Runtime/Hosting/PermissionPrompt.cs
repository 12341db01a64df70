/*
 * Draws a modal dialog for a pending location request and passes the user's choice to the
 * permission service. Draw works out the layout afresh each frame and stores the two button
 * rectangles, and HandleClick tests presses against them, so both must use the same top-left pixel
 * coordinates. Whether the dialog shows depends only on the service's pending request.
 */
using Runtime.Platform;
using SkiaSharp;

namespace Runtime.Hosting;

/// <summary>The host's own permission dialog: drawn over the scene while a request is pending, answered by a click.</summary>
public sealed class PermissionPrompt
{
    private readonly PromptPermissionService service;
    /// <summary>
    /// Set by Draw and read by HandleClick. Until the first Draw both are empty and contain no
    /// point, so a click is taken but answers nothing.
    /// </summary>
    private SKRect allowButton;
    private SKRect denyButton;

    public PermissionPrompt(PromptPermissionService service)
    {
        this.service = service;
    }

    public bool IsShowing => service.PendingRequest != null;

    public void Draw(SKCanvas canvas, int width, int height, float scale)
    {
        if (!IsShowing)
        {
            return;
        }
        using var scrim = new SKPaint { Color = new SKColor(0, 0, 0, 150) };
        canvas.DrawRect(0, 0, width, height, scrim);
        using var typeface = SKTypeface.FromFamilyName("Noto Sans") ?? SKTypeface.Default;
        using var title = new SKFont(typeface, 18 * scale);
        using var body = new SKFont(typeface, 14 * scale);
        using var ink = new SKPaint { Color = new SKColor(30, 30, 30), IsAntialias = true };
        using var secondary = new SKPaint { Color = new SKColor(90, 90, 90), IsAntialias = true };

        // 320 units wide, or less to keep 16 units free on each side. At width 1080 and scale 3
        // that is min(984, 960) = 960 pixels, which leaves 840 for text.
        var cardWidth = Math.Min(width - 32 * scale, 320 * scale);
        var textWidth = cardWidth - 40 * scale;
        var titleLines = Wrap("Allow access to this device's location?", title, textWidth);
        var bodyLines = Wrap("The weather for where you are needs your position.", body, textWidth);
        // Top padding, title lines, gap, body lines, gap, button and bottom padding. One title
        // line and two body lines give 24 + 24 + 8 + 40 + 24 + 40 + 20 = 180 units. Changes to the
        // spacing below must be matched here, or the text and buttons no longer fit the card.
        var cardHeight = (24 + 24 * titleLines.Count + 8 + 20 * bodyLines.Count + 24 + 40 + 20) * scale;
        var card = SKRect.Create((width - cardWidth) / 2, (height - cardHeight) / 2, cardWidth, cardHeight);
        using var cardPaint = new SKPaint { Color = new SKColor(250, 250, 250), IsAntialias = true };
        canvas.DrawRoundRect(card, 16 * scale, 16 * scale, cardPaint);

        var baseline = card.Top + 24 * scale;
        foreach (var line in titleLines)
        {
            // Moves to the bottom of the line's 24 unit slot; the text is drawn 6 units higher to
            // leave room for descenders.
            baseline += 24 * scale;
            canvas.DrawText(line, card.Left + 20 * scale, baseline - 6 * scale, title, ink);
        }
        baseline += 8 * scale;
        foreach (var line in bodyLines)
        {
            baseline += 20 * scale;
            canvas.DrawText(line, card.Left + 20 * scale, baseline - 5 * scale, body, secondary);
        }

        var buttonWidth = 96 * scale;
        var buttonHeight = 40 * scale;
        // Placed from the card's lower right corner, with Deny 12 units to the left of Allow.
        allowButton = SKRect.Create(card.Right - 20 * scale - buttonWidth, card.Bottom - 20 * scale - buttonHeight, buttonWidth, buttonHeight);
        denyButton = SKRect.Create(allowButton.Left - 12 * scale - buttonWidth, allowButton.Top, buttonWidth, buttonHeight);
        using var accent = new SKPaint { Color = new SKColor(25, 118, 210), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(allowButton, 20 * scale, 20 * scale, accent);
        DrawCentred(canvas, "Allow", allowButton, body, white);
        // Deny has no background, but its whole rectangle still takes clicks.
        DrawCentred(canvas, "Deny", denyButton, body, accent);
    }

    /// <summary>A click at top-left-origin pixel coordinates; true when the prompt took it.</summary>
    public bool HandleClick(float x, float y)
    {
        if (!IsShowing)
        {
            return false;
        }
        if (allowButton.Contains(x, y))
        {
            service.Answer(true);
        }
        else if (denyButton.Contains(x, y))
        {
            service.Answer(false);
        }
        // True even for a click beside the buttons, which keeps the scene below from getting
        // presses while the dialog is open.
        return true;
    }

    /// <summary>Breaks the text at spaces so that no line is wider than the given width.</summary>
    private static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // A word that starts a line is accepted unmeasured, so a single word wider than the
            // limit stays whole on its own line and no empty line is added before it.
            if (line.Length > 0 && font.MeasureText(candidate) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        // The last line is still open when the words run out; empty text therefore gives one empty
        // line.
        lines.Add(line);
        return lines;
    }

    private static void DrawCentred(SKCanvas canvas, string text, SKRect box, SKFont font, SKPaint paint)
    {
        var width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        // Skia's ascent is negative, upwards from the baseline. With ascent -13 and descent 4 the
        // baseline lies 4.5 below the middle, so the text reaches 8.5 to either side of it.
        var baseline = box.MidY - (metrics.Ascent + metrics.Descent) / 2;
        canvas.DrawText(text, box.MidX - width / 2, baseline, font, paint);
    }
}
