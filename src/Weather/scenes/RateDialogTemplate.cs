/*
 * Builds the rate dialog under a given parent: a scrim, and over it a card whose texts hang from
 * its top edge while its buttons stand on its bottom edge. The labels start empty and are handed
 * to the presentation component; the button clicks go to the controller. The offsets passed to the
 * two helpers and the card's fixed height describe the same layout, so they have to change
 * together.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Screens.Rate;

namespace Weather.Scenes;

/// <summary>The rate dialog: a centred card over a scrim with the title, the body and the two answers.</summary>
public static class RateDialogTemplate
{
    private static readonly Color32 Ink = new(0x1A, 0x22, 0x33);

    public static SceneTemplate Create() => new("Rate Dialog", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Rate Dialog", ScreenAnimations.Overlay, null, null);
        // The scrim is created after the safe area, so it is moved to the first place among its
        // siblings; left last, it would be drawn over the card.
        UiFactory.AddImage(UiFactory.CreateStretched(root, "Scrim"), new Color32(0, 0, 0, 128)).SceneObject.SetSiblingIndex(0);
        var presentation = root.AddComponent<RatePresentationScript>();
        var controller = root.AddComponent<RateDialogController>();

        var card = UiFactory.CreateRect(safe.SceneObject, "Card", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-48, 312));
        UiFactory.AddImage(card, new Color32(0xFA, 0xFB, 0xFD)).CornerRadius = 20;

        presentation.rateTitle = CardText(card, "Title", -24, 36, 20, 500, Ink);
        presentation.rateBody = CardText(card, "Body", -68, 104, 15, 400, Ink.WithAlpha(190));
        // 24 above the title, the title's 36, 8 to the body; 24 under it, then the two buttons and 16.
        var fit = card.SceneObject.AddComponent<CardHeightScript>();
        fit.body = presentation.rateBody;
        // The sum is 212, all but the body's height. It matches the offsets: the body starts at 24
        // + 36 + 8 = 68, and the rate button stands at 16 + 48 + 8 = 72.
        fit.fixedHeight = 24 + 36 + 8 + 24 + 48 + 8 + 48 + 16;

        var (rate, rateText) = CardButton(card, "Rate Button", 72, ScreenParts.ButtonText, Color32.White);
        rate.Clicked += controller.handleRate;
        presentation.rateButtonText = rateText;
        var (later, laterText) = CardButton(card, "Later Button", 16, Color32.Clear, ScreenParts.ButtonText);
        later.Clicked += controller.handleRemindMeLater;
        presentation.rateLaterButtonText = laterText;
        return root;
    });

    private static Label CardText(RectTransform card, string name, float top, float height, float size, int weight, Color32 color)
    {
        // The pivot is on the top edge, so a negative top moves the text down; the width of -48
        // leaves 24 on each side.
        var rect = UiFactory.CreateRect(card.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, top), new Vector2(-48, height), new Vector2(0.5f, 1));
        var label = UiFactory.AddLabel(rect, "", size, color, TextAlignment.UpperCenter);
        label.FontWeight = weight;
        label.Overflow = TextOverflow.Wrap;
        label.LineSpacing = 1.25f;
        label.RaycastTarget = false;
        return label;
    }

    private static (Button, Label) CardButton(RectTransform card, string name, float bottom, Color32 fill, Color32 textColor)
    {
        var rect = UiFactory.CreateRect(card.SceneObject, name, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, bottom), new Vector2(-48, 48), new Vector2(0.5f, 0));
        UiFactory.AddImage(rect, fill).CornerRadius = 24;
        var label = UiFactory.AddLabel(UiFactory.CreateStretched(rect.SceneObject, "Text", 4), "", 16, textColor, TextAlignment.MiddleCenter);
        label.FontWeight = 500;
        label.RaycastTarget = false;
        return (rect.SceneObject.AddComponent<Button>(), label);
    }
}
