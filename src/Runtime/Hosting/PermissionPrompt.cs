using Runtime.Platform;
using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.Hosting;

/// <summary>
/// The host's own permission dialog: drawn over the scene while a request is pending, answered by a click, or
/// dismissed as a deny with the back key. Its texts come from the application and are shaped like every
/// label (any script, right to left where the language reads so).
/// </summary>
public sealed class PermissionPrompt
{
    private static readonly TextStyle Regular = TextStyle.Default;
    private static readonly TextStyle Medium = TextStyle.Default with { Weight = 500 };
    private readonly PromptPermissionService service;
    /// <summary>
    /// Set by Draw and read by HandleClick. Until the first Draw both are empty and contain no
    /// point, so a click is taken but answers nothing.
    /// </summary>
    private SKRect allowButton;
    private SKRect denyButton;

    public PermissionPrompt(PromptPermissionService service, PermissionPromptTexts? texts = null)
    {
        this.service = service;
        Texts = texts ?? PermissionPromptTexts.Default;
    }

    public PermissionPromptTexts Texts { get; set; }

    public bool IsShowing => service.PendingRequest != null;

    public void Draw(SKCanvas canvas, int width, int height, float scale)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!IsShowing)
        {
            return;
        }
        using var scrim = new SKPaint { Color = new SKColor(0, 0, 0, 150) };
        canvas.DrawRect(0, 0, width, height, scrim);

        var pad = 24 * scale;
        var cardWidth = Math.Min(width - 32 * scale, 320 * scale);
        var question = TextLayout.Build(Texts.Question, Medium, 18 * scale, cardWidth - 2 * pad, 1.15f);
        var allow = TextLayout.Build(Texts.Allow, Medium, 14 * scale);
        var deny = TextLayout.Build(Texts.Deny, Medium, 14 * scale);
        var buttonHeight = 40 * scale;
        var buttonWidth = Math.Max(96 * scale, Math.Max(allow.Width, deny.Width) + 32 * scale);
        var cardHeight = pad + question.Height + pad + buttonHeight + 20 * scale;
        var card = SKRect.Create((width - cardWidth) / 2, (height - cardHeight) / 2, cardWidth, cardHeight);
        using var cardPaint = new SKPaint { Color = new SKColor(250, 250, 250), IsAntialias = true };
        canvas.DrawRoundRect(card, 16 * scale, 16 * scale, cardPaint);

        var rightToLeft = question.Lines.Count > 0 && question.Lines[0].Shaped.RightToLeft;
        using var ink = new SKPaint { Color = new SKColor(30, 30, 30), IsAntialias = true };
        var top = card.Top + pad;
        foreach (var line in question.Lines)
        {
            var x = rightToLeft ? card.Right - pad - line.Shaped.Width : card.Left + pad;
            DrawLine(canvas, line.Shaped, x, top, question, ink);
            top += question.LineHeight;
        }

        // The confirming button sits at the reading end of the row: right, or left in right-to-left languages.
        var buttonTop = card.Bottom - 20 * scale - buttonHeight;
        var gap = 12 * scale;
        var outer = rightToLeft ? card.Left + 20 * scale : card.Right - 20 * scale - buttonWidth;
        var inner = rightToLeft ? outer + buttonWidth + gap : outer - gap - buttonWidth;
        allowButton = SKRect.Create(outer, buttonTop, buttonWidth, buttonHeight);
        denyButton = SKRect.Create(inner, buttonTop, buttonWidth, buttonHeight);
        using var accent = new SKPaint { Color = new SKColor(25, 118, 210), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(allowButton, buttonHeight / 2, buttonHeight / 2, accent);
        DrawCentred(canvas, allow, allowButton, white);
        DrawCentred(canvas, deny, denyButton, accent);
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

    /// <summary>The back key while the prompt shows: the request is denied; true when the prompt took the key.</summary>
    public bool HandleBack()
    {
        if (!IsShowing)
        {
            return false;
        }
        service.Answer(false);
        return true;
    }

    private static void DrawCentred(SKCanvas canvas, TextLayout text, SKRect box, SKPaint paint)
    {
        if (text.Lines.Count == 0)
        {
            return;
        }
        var line = text.Lines[0].Shaped;
        DrawLine(canvas, line, box.MidX - line.Width / 2, box.MidY - text.LineHeight / 2, text, paint);
    }

    private static void DrawLine(SKCanvas canvas, ShapedLine line, float x, float top, TextLayout layout, SKPaint paint)
    {
        if (line.Blob == null)
        {
            return;
        }
        var baseline = top + (layout.LineHeight - layout.Ascent - layout.Descent) / 2f + layout.Ascent;
        canvas.DrawText(line.Blob, x, baseline, paint);
    }
}
