/*
 * Tests the device location service, its factory and the fixed-position test service on a
 * LocationStage, whose frames are stepped by hand. A call to getLastLocation starts the service
 * and checks its status once per wait. The outcome reaches a RecordingPositionCallback as
 * latitude, longitude, error and frame number. The tests then compare that answer with the log
 * lines and with the start and stop counts of the location source. Time passes only when a test
 * steps frames, so an answer seen before any step was given inside the call itself.
 */
using Weather.Tests.Doubles;
using Runtime.Platform;
using Weather.Engine.LocationService;
using Weather.Tests.Formatter;

namespace Weather.Tests.Engine.LocationService;

public sealed class DefaultLocationServiceManagerTests
{
    [Fact]
    public void Switched_off_location_fails_at_once_without_starting_the_service()
    {
        using var stage = new LocationStage(mode: LocationSourceMode.Disabled);
        // The recorder stamps an answer with the frame from this function. A recorder made without
        // one reports frame 0, which is why other tests here expect 0L.
        var callback = new RecordingPositionCallback(() => stage.Frame);

        Assert.False(stage.Manager.isEnabledByUser());
        stage.Manager.getLastLocation(callback);

        Assert.Equal([(null, null, "DefaultLocationServiceManager - Location service disabled", 1L)], callback.Answers);
        Assert.Equal(0, stage.Location.StartCount);
        Assert.Contains("location service disabled", stage.Log.Lines);
        // Thirty frames outlast the twenty waits of a full time-out, so a wait left running after
        // the early answer would show up as a second answer.
        stage.Step(30);
        Assert.Single(callback.Answers);
    }

    // The service comes up after N frames; every 0.1 s wait is one frame. The twentieth wait times out
    // even when the service came up during it.
    [Theory]
    [InlineData(0, LocationSourceMode.Normal, 0, null)]
    [InlineData(3, LocationSourceMode.Normal, 3, null)]
    [InlineData(19, LocationSourceMode.Normal, 19, null)]
    [InlineData(20, LocationSourceMode.Normal, 20, "DefaultLocationServiceManager - Timeout")]
    [InlineData(3, LocationSourceMode.NeverReady, 20, "DefaultLocationServiceManager - Timeout")]
    public void Waits_for_the_fix_within_twenty_checks(int initializingFrames, LocationSourceMode mode, int waits, string? error)
    {
        using var stage = new LocationStage(initializingFrames, mode);
        var callback = new RecordingPositionCallback(() => stage.Frame);
        var startFrame = stage.Frame;
        var startTime = stage.Time;

        stage.Manager.getLastLocation(callback);
        // With zero waits nothing is stepped, so the answer must already have come from the call.
        // The 25 further frames are longer than a whole time-out and would expose a second answer.
        stage.Step(waits);
        Assert.Single(callback.Answers);
        stage.Step(25);

        var answer = Assert.Single(callback.Answers);
        Assert.Equal(startFrame + waits, answer.Frame);
        // The 25 settling frames are taken off again, which leaves the time of the waits alone.
        // Three waits give 3 * 0.125 = 0.375 s.
        Assert.Equal(waits * LocationStage.FrameSeconds, stage.Time - startTime - 25 * LocationStage.FrameSeconds, 4);
        Assert.Equal(waits, stage.Count("waiting..."));
        Assert.Equal(1, stage.Location.StartCount);
        Assert.Equal(error, answer.Error);
        if (error == null)
        {
            Assert.Equal(("52.52", "13.405"), (answer.Latitude, answer.Longitude));
            Assert.Equal(1, stage.Location.StopCount);
            Assert.Equal(LocationServiceStatus.Stopped, stage.Location.Status);
        }
        else
        {
            // Left running after a time-out; the next fix starts it again.
            Assert.Equal(1, stage.Count("Timed out"));
            Assert.Equal(0, stage.Location.StopCount);
        }
    }

    [Fact]
    public void Timeout_comes_after_exactly_twenty_waits_of_a_tenth_of_a_second_at_sixty_frames_a_second()
    {
        using var stage = new LocationStage(mode: LocationSourceMode.NeverReady);
        var callback = new RecordingPositionCallback();
        var startTime = stage.Time;
        float? answeredAt = null;
        stage.Manager.getLastLocation(callback);

        // The cap of 200 frames is about 3.33 s, beyond the latest accepted answer at about 2.33
        // s. A missing answer therefore ends in a failed assertion and not in an endless loop.
        for (var frame = 0; frame < 200 && answeredAt == null; frame++)
        {
            // Goes to the host directly because stage.Step uses 0.125 s frames, where a wait is a
            // single frame. At 1/60 s a wait spans several frames and can end a little late.
            stage.Host.StepFrame(1f / 60f);
            if (callback.Answers.Count > 0)
            {
                answeredAt = stage.Time - startTime;
            }
        }

        Assert.Equal("DefaultLocationServiceManager - Timeout", Assert.Single(callback.Answers).Error);
        Assert.Equal(20, stage.Count("waiting..."));
        // Twenty waits of 0.1 s make 2 s. Each wait ends on a frame boundary and so may overrun by
        // up to one frame, which adds at most 20/60 s. The small allowance below 2 s covers float
        // rounding in the summed frame times.
        Assert.InRange(answeredAt!.Value, 2f - 1e-3f, 2f + 20f / 60f);
    }

    [Fact]
    public void Running_at_the_first_check_succeeds_in_the_same_frame_logs_the_fix_and_ends_one_frame_later()
    {
        using var stage = new LocationStage(initializingFrames: 0);
        var callback = new RecordingPositionCallback(() => stage.Frame);

        stage.Manager.getLastLocation(callback);

        Assert.Equal([("52.52", "13.405", null, stage.Frame)], callback.Answers);
        Assert.Equal(0, stage.Count("waiting..."));
        Assert.Equal(1, stage.Location.StopCount);
        var lines = stage.Log.Lines;
        Assert.StartsWith("location service started...  Time: ", lines[^2]);
        Assert.StartsWith("Location: 52.52, 13.405 Time: ", lines[^1]);
        // The callback has been answered, but the routine stays in the scene's list until the next
        // frame, so a count taken right after the answer is still one.
        Assert.Equal(1, stage.Host.Scene.Routines.Count);
        stage.Step();
        Assert.Equal(0, stage.Host.Scene.Routines.Count);
    }

    [Fact]
    public void Failed_service_reports_that_the_location_could_not_be_determined_and_is_not_stopped()
    {
        using var stage = new LocationStage(mode: LocationSourceMode.Fail);
        var callback = new RecordingPositionCallback();

        stage.Manager.getLastLocation(callback);
        // The failure is seen at the first check, so no wait is logged. The extra frames only
        // prove that no second answer or late stop follows.
        stage.Step(25);

        Assert.Equal("DefaultLocationServiceManager - Unable to determine device location", Assert.Single(callback.Answers).Error);
        Assert.Equal(1, stage.Count("Unable to determine device location"));
        Assert.Equal(0, stage.Count("waiting..."));
        Assert.Equal(0, stage.Location.StopCount);
    }

    [Fact]
    public void Two_fixes_side_by_side_each_answer_once_with_the_real_position()
    {
        using var stage = new LocationStage(initializingFrames: 3);
        var first = new RecordingPositionCallback();
        var second = new RecordingPositionCallback();

        stage.Manager.getLastLocation(first);
        stage.Manager.getLastLocation(second);
        // Enough frames for the first start-up of three frames and for another one after the
        // restart, so both callbacks have answered when they are compared.
        stage.Step(25);

        // The first to finish stops the service; the other starts it again rather than reading no fix.
        Assert.Equal([("52.52", "13.405", null, 0L)], first.Answers);
        Assert.Equal([("52.52", "13.405", null, 0L)], second.Answers);
        Assert.Equal(LocationServiceStatus.Stopped, stage.Location.Status);
    }

    [Fact]
    public void A_fix_that_cannot_run_on_its_host_fails_at_once()
    {
        using var stage = new LocationStage(initializingFrames: 0);
        var callback = new RecordingPositionCallback();
        // A service with no start-up frames would otherwise succeed at once, so the error can only
        // come from the disabled component. The caller must still hear an answer, because no later
        // frame would bring one.
        stage.Script.Enabled = false;

        stage.Manager.getLastLocation(callback);

        Assert.Equal("DefaultLocationServiceManager - Unable to determine device location", Assert.Single(callback.Answers).Error);
    }

    /// <summary>
    /// Rounding is to significant digits, not decimals: 52.123456789 keeps five decimals and
    /// -122.4194155 keeps four. Small values are written out without an exponent, and values that
    /// are not finite give an empty text.
    /// </summary>
    [Theory]
    [InlineData(52.52f, "52.52")]
    [InlineData(13.405f, "13.405")]
    [InlineData(-33.8688f, "-33.8688")]
    [InlineData(52.123456789f, "52.12346")]
    [InlineData(-122.4194155f, "-122.4194")]
    [InlineData(0f, "0")]
    [InlineData(0.00005f, "0.00005")]
    [InlineData(-0.000012345678f, "-0.00001234568")]
    [InlineData(float.NaN, "")]
    [InlineData(float.PositiveInfinity, "")]
    public void Coordinates_are_general_format_text_with_seven_significant_digits(float value, string text)
    {
        // German number format writes a decimal comma, so the expected points show that the text
        // does not depend on the culture of the machine.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(text, DefaultLocationServiceManager.FormatCoordinate(value));
    }

    [Fact]
    public void A_position_that_gives_no_text_is_reported_as_zero()
    {
        // Only the latitude is unusable: NaN formats to an empty text while the longitude stays
        // valid. One empty coordinate is enough to turn the fix into an error, and the service is
        // then left running.
        using var stage = new LocationStage(initializingFrames: 0, latitude: float.NaN);
        var callback = new RecordingPositionCallback();

        stage.Manager.getLastLocation(callback);

        Assert.Equal("DefaultLocationServiceManager - Location is zero", Assert.Single(callback.Answers).Error);
        Assert.Equal(0, stage.Location.StopCount);
    }

    [Fact]
    public void Permission_is_queried_and_asked_for_by_its_name_through_the_prompt()
    {
        using var stage = new LocationStage();

        Assert.False(stage.Manager.hasUserAuthorizedPermission());
        stage.Manager.requestUserPermission();
        Assert.Equal("android.permission.ACCESS_FINE_LOCATION", stage.Permissions.PendingRequest);
        // A request alone grants nothing. The permission stays refused until the prompt is
        // answered.
        Assert.False(stage.Manager.hasUserAuthorizedPermission());
        stage.Permissions.Answer(allow: true);
        Assert.True(stage.Manager.hasUserAuthorizedPermission());
        Assert.True(stage.Manager.hasUserAuthorizedPermission());

        // Screens poll the answer every frame: it is logged when it changes, not at every query.
        Assert.Equal(
            ["HasUserAuthorizedPermission: False", "RequestUserPermission", "HasUserAuthorizedPermission: True"],
            stage.Log.Lines.Where(l => l.Contains("Permission", StringComparison.Ordinal)));
    }

    [Fact]
    public void Factory_makes_the_device_service_on_the_given_host()
    {
        using var stage = new LocationStage();

        var manager = Assert.IsType<DefaultLocationServiceManager>(LocationServiceManagerFactory.createLocationServiceManager(stage.Script));

        Assert.Same(stage.Script, manager.script);
    }

    [Fact]
    public void Test_service_answers_at_once_with_its_configured_position_in_six_decimals()
    {
        // The device source is switched off and the permission denied, so a test service that
        // consulted either of them could not answer as expected below.
        using var stage = new LocationStage(mode: LocationSourceMode.Disabled, permission: PermissionMode.Denied);
        var manager = new EditorLocationServiceManager(48.137154, -11.5755);
        var callback = new RecordingPositionCallback();

        manager.requestUserPermission();
        manager.getLastLocation(callback);

        Assert.True(manager.hasUserAuthorizedPermission());
        Assert.True(manager.isEnabledByUser());
        // Six decimals are always written, so -11.5755 is padded to -11.575500.
        Assert.Equal([("48.137154", "-11.575500", null, 0L)], callback.Answers);
        Assert.Equal(["Using test location"], stage.Log.Lines);
        Assert.Throws<ArgumentOutOfRangeException>(() => new EditorLocationServiceManager(91, 0));
        // NaN needs its own care in a range check, since comparisons such as NaN > 180 are false
        // and would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new EditorLocationServiceManager(0, double.NaN));
    }
}
