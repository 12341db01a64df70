/*
 * Tests the permission prompt together with the service that holds the request and its answer.
 * Asking builds a service with one location request outstanding and a prompt on top of it. One
 * test answers with the back key; the other draws the prompt into a bitmap, finds the allow button
 * by its colour and clicks it. Both then read the answer from the service, not from the prompt.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using SkiaSharp;

namespace Runtime.Tests.Hosting;

public sealed class PermissionPromptTests
{
    private const string Location = "android.permission.ACCESS_FINE_LOCATION";

    /// <summary>
    /// Leaving texts null lets the prompt be built without given wording, which is enough for tests
    /// that don't look at it.
    /// </summary>
    private static (PromptPermissionService service, PermissionPrompt prompt) Asking(PermissionPromptTexts? texts = null)
    {
        var service = new PromptPermissionService(new MemoryPreferenceStore());
        service.RequestUserPermission(Location);
        return (service, new PermissionPrompt(service, texts));
    }

    [Fact]
    public void The_back_key_dismisses_the_prompt_as_a_deny_and_is_not_taken_when_nothing_shows()
    {
        var (service, prompt) = Asking();

        Assert.True(prompt.HandleBack());

        Assert.False(prompt.IsShowing);
        Assert.False(service.HasUserAuthorizedPermission(Location));
        // With the prompt gone, the key must be left for someone else to handle.
        Assert.False(prompt.HandleBack());
    }

    public static TheoryData<string, string, string> Languages() => new()
    {
        { "Allow access to this device's location?", "Allow", "Deny" },
        { "อนุญาตให้เข้าถึงตำแหน่งของอุปกรณ์นี้หรือไม่", "อนุญาต", "ไม่อนุญาต" },
        { "السماح بالوصول إلى موقع هذا الجهاز؟", "السماح", "رفض" },
        { "このデバイスの位置情報へのアクセスを許可しますか？", "許可", "許可しない" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_given_texts_are_drawn_and_the_buttons_answer(string question, string allow, string deny)
    {
        var (service, prompt) = Asking(new PermissionPromptTexts(question, allow, deny));
        using var bitmap = new SKBitmap(412, 915);
        using var canvas = new SKCanvas(bitmap);
        // An untouched transparent pixel has red 0 and would count as dark below.
        canvas.Clear(SKColors.White);

        prompt.Draw(canvas, 412, 915, 1f);

        // The question is ink on the card: some dark pixels in the card's upper half.
        var dark = 0;
        for (var y = 380; y < 460; y++)
        {
            for (var x = 60; x < 352; x++)
            {
                dark += bitmap.GetPixel(x, y).Red < 100 ? 1 : 0;
            }
        }
        Assert.True(dark > 50, $"{dark} dark pixels");
        // The filled allow button: find it by its colour along the button row and click it.
        var row = Enumerable.Range(380, 200).First(y => Enumerable.Range(40, 332).Any(x => bitmap.GetPixel(x, y) == new SKColor(25, 118, 210)));
        // Looks five rows below the button's first row for its left edge. First throws when no
        // pixel has exactly this colour, so a missing button fails the test.
        var column = Enumerable.Range(40, 332).First(x => bitmap.GetPixel(x, row + 5) == new SKColor(25, 118, 210));
        // The offsets move the click from the edge into the button.
        Assert.True(prompt.HandleClick(column + 20, row + 10));
        Assert.True(service.HasUserAuthorizedPermission(Location));
    }
}
