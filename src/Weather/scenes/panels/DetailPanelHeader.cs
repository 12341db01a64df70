using Runtime.UI;

namespace Weather.Scenes.Panels;

/// <summary>The parts every detail card shares: a title with a value beside it, and a clipped strip below.</summary>
internal static class DetailPanelHeader
{
    internal const float HeaderHeight = 44f;
    private const float StripHeight = 88f;

    /// <summary>The title (16 medium) at the left and the value (20) at the right of the card's first line.</summary>
    internal static (Label Title, Label Value) Build(RectTransform card, float valueRightInset = 0f)
    {
        var titleRect = PanelStyle.Row(card, "Title", PanelStyle.CardPadding - 4f, 28f, PanelStyle.CardPadding, PanelStyle.CardPadding);
        var title = PanelStyle.Label(titleRect, 16f, PanelStyle.Text, TextAlignment.MiddleLeft, 500);
        var valueRect = PanelStyle.Row(card, "Value", PanelStyle.CardPadding - 4f, 28f, PanelStyle.CardPadding, PanelStyle.CardPadding + valueRightInset);
        var value = PanelStyle.Label(valueRect, 20f, PanelStyle.Text, TextAlignment.MiddleRight);
        return (title, value);
    }

    /// <summary>The clipped viewport of the hourly strip, across the card below the header.</summary>
    internal static RectTransform Strip(RectTransform card, string name, float cardHeight)
    {
        var top = HeaderHeight + 8f;
        return PanelStyle.Row(card, name, top, MathF.Min(StripHeight, cardHeight - top - 8f));
    }

    /// <summary>The scrolled content of a strip viewport, with its horizontal scroll control.</summary>
    internal static RectTransform Content(RectTransform viewport, string name) => PanelStyle.Strip(viewport, name);
}
