/*
 * Checks the permission screen's controller: asking for the location permission, watching for the
 * grant, and reporting it. The nested Screen helper wires a controller to a LocationStage and a
 * recording navigator, and counts the granted event. Tests press a button by calling its handler,
 * change the permission through the stage, then step frames, because the controller notices a
 * grant as frames pass. The last test covers the presentation script and its label texts
 * separately.
 */
using Runtime.Platform;
using Runtime.UI;
using Weather.Languages;
using Weather.Tests.Engine.LocationService;
using Weather.View.Screens.Permission;

namespace Weather.Tests.Permission;

public sealed class PermissionControllerScriptTests
{
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so Screens already exists when init receives
        /// it. Stage has to be set first, as the controller lives in its scene and uses its
        /// manager.
        /// </summary>
        public Screen(PermissionMode permission = PermissionMode.Ask)
        {
            Stage = new LocationStage(permission: permission);
            Controller = Stage.Host.Scene.CreateObject("PermissionScreen").AddComponent<PermissionControllerScript>();
            Controller.init(Screens, Stage.Manager);
            Controller.locationPermissionGrantedEvent.AddListener(() => Granted++);
        }

        public LocationStage Stage { get; }

        public PermissionControllerScript Controller { get; }

        public RecordingPermissionScreens Screens { get; } = new();

        /// <summary>
        /// Counts how often the event fires, so a test can tell a single report from a repeated
        /// one.
        /// </summary>
        public int Granted { get; private set; }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Grant_declined_in_the_prompt_keeps_watching_and_a_later_grant_closes_the_screen_and_fires_once()
    {
        using var screen = new Screen();

        screen.Controller.handleGrantPermission();
        // The handler sets the flag at once, before a frame has passed, and it stays set while the
        // controller watches.
        Assert.True(screen.Controller.waitingForPemissionDialog);
        Assert.Equal("android.permission.ACCESS_FINE_LOCATION", screen.Stage.Permissions.PendingRequest);
        screen.Stage.Step(3);
        screen.Stage.Permissions.Answer(allow: false);
        screen.Stage.Step(5);
        Assert.Equal(0, screen.Granted);
        Assert.Empty(screen.Screens.Calls);
        // A refusal is not an end state: the watch goes on, because the user can still grant the
        // permission outside the prompt.
        Assert.True(screen.Controller.waitingForPemissionDialog);

        // Granted later, in the system settings.
        screen.Stage.Permissions.Mode = PermissionMode.Granted;
        screen.Stage.Step();
        Assert.Equal(1, screen.Granted);
        Assert.Equal(["closeScreen"], screen.Screens.Calls);
        Assert.False(screen.Controller.waitingForPemissionDialog);

        // The permission stays granted during these ten frames, so a watch that had not ended
        // would fire the event and close the screen again.
        screen.Stage.Step(10);
        Assert.Equal(1, screen.Granted);
        Assert.Single(screen.Screens.Calls);
    }

    [Fact]
    public void Grant_allowed_in_the_prompt_closes_the_screen_at_the_next_frame()
    {
        using var screen = new Screen();
        screen.Controller.handleGrantPermission();
        screen.Stage.Permissions.Answer(allow: true);

        screen.Stage.Step();

        Assert.Equal(1, screen.Granted);
        Assert.Equal(["closeScreen"], screen.Screens.Calls);
    }

    [Fact]
    public void Nothing_is_watched_before_the_grant_button()
    {
        // The permission is granted from the start, yet nothing may happen: the watch begins with
        // handleGrantPermission, not with init.
        using var screen = new Screen(PermissionMode.Granted);

        screen.Stage.Step(5);

        Assert.Equal(0, screen.Granted);
        Assert.Empty(screen.Screens.Calls);
        // The log shows that the permission was not even queried, which the unchanged counters
        // alone could not tell.
        Assert.DoesNotContain(screen.Stage.Log.Lines, l => l.StartsWith("HasUserAuthorizedPermission", StringComparison.Ordinal));
    }

    [Fact]
    public void Search_opens_the_locations_screen_and_leaves_closing_to_the_screen_manager()
    {
        using var screen = new Screen();

        screen.Controller.handleOnLocations();
        screen.Stage.Step(3);

        // The exact list also proves that closeScreen was not called by the controller.
        Assert.Equal(["openLocationsUi"], screen.Screens.Calls);
        Assert.Equal(0, screen.Granted);
    }

    [Fact]
    public void Buttons_before_init_do_nothing()
    {
        using var stage = new LocationStage();
        // Without init the controller has no navigator and no manager, so both handlers must
        // return without throwing, starting the watch or opening a prompt.
        var controller = stage.Host.Scene.CreateObject("PermissionScreen").AddComponent<PermissionControllerScript>();

        controller.handleGrantPermission();
        controller.handleOnLocations();
        stage.Step(2);

        Assert.False(controller.waitingForPemissionDialog);
        Assert.Null(stage.Permissions.PendingRequest);
    }

    [Fact]
    public void Presentation_fills_its_labels_from_the_language()
    {
        using var screen = new Screen();
        var scene = screen.Stage.Host.Scene;
        var presentation = screen.Controller.SceneObject.AddComponent<PermissionPresentationScript>();
        // The labels are assigned before init, since init is the call that writes their texts.
        presentation.permissionText = scene.CreateObject("Message").AddComponent<Label>();
        presentation.grantPermissionButtonText = scene.CreateObject("Grant").AddComponent<Label>();
        presentation.searchLocationButtonText = scene.CreateObject("Search").AddComponent<Label>();

        presentation.init(new LanguageManager("en"));

        Assert.Equal(
            ["To automatically detect your location, the application needs the location permission", "Grant Permission", "Search Location"],
            new[] { presentation.permissionText, presentation.grantPermissionButtonText, presentation.searchLocationButtonText }.Select(l => l.Text));
    }
}
