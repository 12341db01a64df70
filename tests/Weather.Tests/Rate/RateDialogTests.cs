/*
 * Checks what the rate dialog does on its rate button, its later button and the back key, and that
 * its labels are filled. Each test builds a private Dialog, which runs the controller in a
 * headless host with in-memory doubles for log, preferences, analytics and links. The test then
 * calls a handler or taps a key and reads the outcome from those doubles. Screens records requests
 * to close the dialog, and Launches reads the start counter that a reset brings to zero.
 */
using Runtime.Hosting;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.UI;
using Weather.Engine.Rate;
using Weather.Languages;
using Weather.View.Screens.Rate;

namespace Weather.Tests.Rate;

public sealed class RateDialogTests
{
    private sealed class Dialog : IDisposable
    {
        public Dialog(string identifier = "com.example.weather")
        {
            Links = new RecordingLinkOpener(Log);
            Host = new HeadlessHost(new HostServices
            {
                Log = Log,
                Preferences = Preferences,
                Analytics = Analytics,
                Links = Links,
                Application = new ApplicationService(identifier, "1.0.0"),
            }.Build(DeviceProfile.Phone));
            // Seven launches is the count at which the prompt is due, so a test can tell a reset,
            // 0, from an untouched counter, 7.
            Preferences.SetInt(RateManager.PREFS_APP_LAUNCHES, 7);
            RateManager = new RateManager(Preferences);
            var dialog = Host.Scene.CreateObject("RateDialog");
            Controller = dialog.AddComponent<RateDialogController>();
            Controller.init(RateManager, Screens, null);
            Host.StepFrame();
        }

        public MemoryPlatformLog Log { get; } = new();

        public MemoryPreferenceStore Preferences { get; } = new();

        public MemoryAnalyticsSink Analytics { get; } = new();

        public RecordingLinkOpener Links { get; }

        public HeadlessHost Host { get; }

        public RateManager RateManager { get; }

        public RateDialogController Controller { get; }

        public RecordingRateScreens Screens { get; } = new();

        public int Launches => Preferences.GetInt(RateManager.PREFS_APP_LAUNCHES);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Rate_remembers_the_rating_closes_the_dialog_logs_and_opens_the_store_page()
    {
        using var dialog = new Dialog();

        dialog.Controller.handleRate();

        Assert.Equal("True", dialog.Preferences.GetString("rate_app_rated"));
        Assert.Equal(0, dialog.Launches);
        Assert.False(dialog.RateManager.showRateDialog());
        Assert.Equal(["closePopupDialog"], dialog.Screens.Calls);
        Assert.Equal(["Rate Dialog Rate"], dialog.Analytics.Events.Select(e => e.Name));
        Assert.Equal(["market://details?id=com.example.weather"], dialog.Links.Opened);
    }

    [Fact]
    public void Remind_me_later_resets_the_count_and_closes_the_dialog()
    {
        using var dialog = new Dialog();

        dialog.Controller.handleRemindMeLater();

        Assert.Equal(0, dialog.Launches);
        // Being reminded later clears the counter only; the rated flag must stay unset or the
        // prompt would never come back.
        Assert.False(dialog.RateManager.appRated);
        Assert.Equal(["closePopupDialog"], dialog.Screens.Calls);
        Assert.Empty(dialog.Links.Opened);
        Assert.Empty(dialog.Analytics.Events);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 7)]
    public void Back_key_resets_the_count_only_while_the_dialog_is_open(bool open, int launches)
    {
        using var dialog = new Dialog();
        dialog.Screens.DialogOpen = open;

        // The controller sees the tap in the next stepped frame, so the counter is read only after
        // it.
        dialog.Host.Scene.Keyboard.Tap(Key.Escape);
        dialog.Host.StepFrame();

        Assert.Equal(launches, dialog.Launches);
        // Closing on the back key is the start-up's job, not the dialog's.
        Assert.Empty(dialog.Screens.Calls);
    }

    [Fact]
    public void Store_link_carries_the_identifier_as_one_escaped_value()
    {
        using var dialog = new Dialog("com.example.weather&referrer=x y");

        dialog.Controller.openMarketToRate();

        // Unescaped, the ampersand would end the id value and start a second parameter; here &
        // becomes %26, = becomes %3D and the space %20.
        Assert.Equal(["market://details?id=com.example.weather%26referrer%3Dx%20y"], dialog.Links.Opened);
    }

    [Fact]
    public void Presentation_fills_its_labels_from_the_language()
    {
        using var dialog = new Dialog();
        var scene = dialog.Host.Scene;
        // The labels are created and assigned by hand because no scene builder runs here; init
        // writes the texts into them, so they must exist before it.
        var presentation = dialog.Controller.SceneObject.AddComponent<RatePresentationScript>();
        presentation.rateTitle = scene.CreateObject("Title").AddComponent<Label>();
        presentation.rateBody = scene.CreateObject("Body").AddComponent<Label>();
        presentation.rateButtonText = scene.CreateObject("Rate").AddComponent<Label>();
        presentation.rateLaterButtonText = scene.CreateObject("Later").AddComponent<Label>();

        presentation.init(new LanguageManager("en"));

        Assert.Equal(
            ["Rate Weather", "Do you enjoy using Weather? Bring some sunshine to our lives and rate us 5 stars. :)", "Rate", "Remind me later"],
            new[] { presentation.rateTitle, presentation.rateBody, presentation.rateButtonText, presentation.rateLaterButtonText }.Select(l => l.Text));
    }
}
