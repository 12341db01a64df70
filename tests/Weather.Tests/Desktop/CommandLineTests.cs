namespace Weather.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--location-frames", "-5")]
    [InlineData("--variant", "abc")]
    [InlineData("--scale", "0")]
    [InlineData("--scale", "-2")]
    [InlineData("--scale", "100")]
    [InlineData("--scale", "NaN")]
    [InlineData("--device", "watch")]
    [InlineData("--lang", "xx")]
    [InlineData("--frames", null)]
    public void A_bad_value_is_one_line_naming_the_option(string option, string? value)
    {
        var errors = new StringWriter();

        var options = CommandLine.Parse(value == null ? [option] : [option, value], errors);

        Assert.Null(options);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, line, StringComparison.Ordinal);
        Assert.StartsWith("Weather: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Accepted_values_are_read_in_any_case_and_the_scale_at_its_bounds()
    {
        var options = CommandLine.Parse(["--lang", "EN", "--device", "Tablet", "--scale", "0.25", "--frames", "0"], TextWriter.Null)!;
        Assert.Equal("en", options.Language);
        Assert.Equal("tablet", options.Device);
        Assert.Equal(0.25f, options.WindowScale);
        Assert.Equal(8f, CommandLine.Parse(["--scale", "8", "--lang", "TW"], TextWriter.Null)!.WindowScale);
    }

    [Fact]
    public void A_screenshot_path_that_cannot_take_the_file_is_refused_before_the_run_and_no_folder_is_made()
    {
        var missingParent = Path.Combine(folder, "missing", "shot.png");
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        foreach (var path in new[] { folder, folder + "/", missingParent, Path.Combine(blocker, "shot.png") })
        {
            var errors = new StringWriter();
            Assert.Null(CommandLine.Parse(["--screenshot", path], errors));
            Assert.Contains("--screenshot", errors.ToString(), StringComparison.Ordinal);
        }
        Assert.False(Directory.Exists(Path.GetDirectoryName(missingParent)));

        var good = Path.Combine(folder, "shot.png");
        Assert.Equal(good, CommandLine.Parse(["--screenshot", good], TextWriter.Null)!.Screenshot);
        Assert.False(File.Exists(good));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_x11_or_wayland_display(string? display, string? wayland, bool available)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(available, Program.DisplayAvailable(name => environment.GetValueOrDefault(name)));
    }
}
