using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// Grows or shrinks a dialog card to its body text: the text box takes the text's height and the card
/// that height plus its fixed parts. It lays out again only when the text or the card's width changes.
/// </summary>
public sealed class CardHeightScript : Component
{
    private string? laidOutText;
    private float laidOutWidth = -1;

    public Label? body { get; set; }

    /// <summary>The card's height without the body text.</summary>
    public float fixedHeight { get; set; }

    protected override void Update()
    {
        if (body == null)
        {
            return;
        }
        var width = body.RectTransform.Rect.Width;
        if (body.Text == laidOutText && width == laidOutWidth)
        {
            return;
        }
        laidOutText = body.Text;
        laidOutWidth = width;
        var textHeight = MathF.Ceiling(body.PreferredHeight);
        body.RectTransform.SizeDelta = body.RectTransform.SizeDelta with { Y = textHeight };
        var card = RectTransform.Of(SceneObject);
        card.SizeDelta = card.SizeDelta with { Y = fixedHeight + textHeight };
    }
}
