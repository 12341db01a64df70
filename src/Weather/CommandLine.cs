/*
 * Turns the argument array into one options object, or into a single error line and null. Parse
 * walks the array from left to right, and an option that takes a value pulls in the next element,
 * which also moves the loop index. Bad input found in Parse, Count or ScreenshotPath travels as a
 * FormatException to one catch inside the loop, so the first bad argument ends the parsing. Values
 * are checked, and some rewritten to their canonical form, before they are stored, so Program can
 * use them without parsing them again.
 */
using System.Globalization;
using Runtime.Platform;

namespace Weather;

/// <summary>The command line options of the executable.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// Typed out by hand: the defaults, the scale limits and the service names repeat the property
    /// initialisers, MinimumScale, MaximumScale and ServiceNames, so a change there needs the same
    /// change here.
    /// </summary>
    public const string HelpText = """
        Usage: Weather [options]

          --variant 1|2|3      which of the three weather screen designs to show (default 1)
          --position LAT,LON   the device position the location service reports (default 52.52,13.405, Berlin)
          --location MODE      the location service: on (default), off (switched off by the user), fail
          --location-frames N  frames the location service initialises before its first fix (default 3)
          --permission MODE    answer to location permission requests: ask (a prompt, default), granted, denied
          --online             real weather and place search from Open-Meteo, with no account and no file
          --local-services     use the built-in local services even when real services are configured
          --offline            report no network connection
          --fail SERVICE       make a built-in local service fail (wetteronline, darksky, wunderground,
                               geonames, autocomplete, openmeteo, all); repeatable
          --lang CODE          show the texts of this language (one of the 40 codes, e.g. de, fr, tw; any case) instead of the system's
          --device PROFILE     phone the window stands for: phone (default), small, notch, tablet
          --data-dir DIR       keep preferences, logs and analytics in DIR instead of the user's data folder
          --scale FACTOR       window size in screen points per dp, 0.25 to 8 (default 1)
          --runtime-gallery    show the runtime's gallery of labels, pictures, mesh, mask, drag panel and text field
          --controls-gallery   show the touch panel controls: pager, vertical pages, hour strip, day rows
          --headless           run without a window (for scripted runs and CI)
          --frames N           stop after N frames (with --headless: run exactly N frames)
          --screenshot FILE    write the last frame to FILE as PNG when the run ends (its folder must exist)
          --trace-startup      write when each start-up stage was reached (ms since process start) to standard error
          --help               show this text
        """;

    /// <summary>
    /// Parsing goes on after --help, so "--help --bogus" still ends in the error line and null, not
    /// in the help text.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Also changes the permission default: without --permission, Program grants requests in a
    /// headless run and prompts in a window.
    /// </summary>
    public bool Headless { get; private set; }

    /// <summary>Write the milliseconds since process start of each start-up stage to standard error.</summary>
    public bool TraceStartup { get; private set; }

    /// <summary>
    /// Gives way to ControlsGallery when both are set, because the scene builder in Program tests
    /// that one first.
    /// </summary>
    public bool RuntimeGallery { get; private set; }

    public bool ControlsGallery { get; private set; }

    /// <summary>
    /// Zero when not given. A headless run raises it to one frame, while the window host gets the
    /// number unchanged.
    /// </summary>
    public int Frames { get; private set; }

    /// <summary>
    /// An absolute path that has passed the write test in ScreenshotPath, or null when no picture
    /// is wanted.
    /// </summary>
    public string? Screenshot { get; private set; }

    /// <summary>
    /// Kept as typed; whether the folder can be written is found out later in Program, which
    /// carries on without it if not.
    /// </summary>
    public string? DataDirectory { get; private set; }

    /// <summary>
    /// The profile's own name as DeviceProfile.Find returned it, not the typed text.
    /// </summary>
    public string Device { get; private set; } = "phone";

    /// <summary>
    /// Spelled as in the list of known codes, whatever case was typed; null when the option is
    /// absent.
    /// </summary>
    public string? Language { get; private set; }

    /// <summary>
    /// Is 1, 2 or 3 in a returned object. Parse stores 0 for a moment to mark a bad value, but then
    /// throws, so that object is dropped.
    /// </summary>
    public int Variant { get; private set; } = 1;

    public float Latitude { get; private set; } = 52.52f;

    public float Longitude { get; private set; } = 13.405f;

    public LocationSourceMode LocationMode { get; private set; } = LocationSourceMode.Normal;

    public int LocationFrames { get; private set; } = 3;

    /// <summary>
    /// Null means not given, which is different from "ask": Program then chooses by whether the run
    /// is headless.
    /// </summary>
    public PermissionMode? Permission { get; private set; }

    /// <summary>
    /// Wins over --online as well, since Program looks at it after Open-Meteo has been selected.
    /// </summary>
    public bool LocalServices { get; private set; }

    /// <summary>Open-Meteo for the weather, its backup and the place search, whatever the file says.</summary>
    public bool Online { get; private set; }

    public bool Offline { get; private set; }

    /// <summary>
    /// Repeated options add up in the order given, and a name given twice is held twice.
    /// </summary>
    public List<string> FailingServices { get; } = [];

    /// <summary>The names --fail takes.</summary>
    public static readonly string[] ServiceNames = ["wetteronline", "darksky", "wunderground", "geonames", "autocomplete", "openmeteo", "all"];

    public float WindowScale { get; private set; } = 1f;

    /// <summary>The parsed options, or null after printing what was wrong.</summary>
    public static CommandLine? Parse(string[] args, TextWriter errors)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Advances the shared index i, so the loop's own i++ lands on the next option. With
            // "--frames 5 --offline", the call at i = 0 returns "5" and leaves i at 1, and the
            // loop goes on at 2. The element is taken whatever it looks like, even if it starts
            // with dashes. Call it once per option, because a second call would eat another
            // argument.
            string Value()
            {
                if (i + 1 >= args.Length)
                {
                    throw new FormatException($"{arg} needs a value");
                }
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--help" or "-h":
                        options.ShowHelp = true;
                        break;
                    case "--controls-gallery":
                        options.ControlsGallery = true;
                        break;
                    case "--runtime-gallery":
                        options.RuntimeGallery = true;
                        break;
                    case "--headless":
                        options.Headless = true;
                        break;
                    case "--frames":
                        // Count allows digits only, so "+5", "-1", " 5" and a number too large for
                        // an int are refused with the option's name in the message.
                        options.Frames = Count(arg, Value());
                        break;
                    case "--screenshot":
                        options.Screenshot = ScreenshotPath(Value());
                        break;
                    case "--trace-startup":
                        options.TraceStartup = true;
                        break;
                    case "--data-dir":
                        options.DataDirectory = Value();
                        break;
                    case "--variant":
                        var variant = Value();
                        // Compares the exact text, so "01" or "2.0" falls to 0 and is refused
                        // below.
                        options.Variant = variant switch { "1" => 1, "2" => 2, "3" => 3, _ => 0 };
                        if (options.Variant == 0)
                        {
                            throw new FormatException("--variant is 1, 2 or 3");
                        }
                        break;
                    case "--position":
                        var parts = Value().Split(',');
                        // The invariant culture makes the point the decimal sign on every system,
                        // which leaves the comma free as separator: "48.137,11.575" gives two
                        // parts, but "48,137,11,575" gives four and is refused.
                        if (parts.Length != 2
                            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var latitude)
                            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var longitude)
                            || latitude is < -90 or > 90 || longitude is < -180 or > 180)
                        {
                            throw new FormatException("--position is LAT,LON in degrees, for example 48.137,11.575");
                        }
                        options.Latitude = latitude;
                        options.Longitude = longitude;
                        break;
                    case "--location":
                        // The words are matched by exact case; the last arm catches the rest and
                        // throws before anything is assigned.
                        options.LocationMode = Value() switch
                        {
                            "on" => LocationSourceMode.Normal,
                            "off" => LocationSourceMode.Disabled,
                            "fail" => LocationSourceMode.Fail,
                            var other => throw new FormatException($"--location is on, off or fail, not {other}"),
                        };
                        break;
                    case "--location-frames":
                        options.LocationFrames = Count(arg, Value());
                        break;
                    case "--permission":
                        options.Permission = Value() switch
                        {
                            "ask" => PermissionMode.Ask,
                            "granted" => PermissionMode.Granted,
                            "denied" => PermissionMode.Denied,
                            var other => throw new FormatException($"--permission is ask, granted or denied, not {other}"),
                        };
                        break;
                    case "--local-services":
                        options.LocalServices = true;
                        break;
                    case "--online":
                        options.Online = true;
                        break;
                    case "--offline":
                        options.Offline = true;
                        break;
                    case "--fail":
                        var service = Value();
                        // Checked here so that a misspelled service stops the start instead of
                        // silently failing nothing. Case matters.
                        if (!ServiceNames.Contains(service))
                        {
                            throw new FormatException($"--fail takes one of {string.Join(", ", ServiceNames)}");
                        }
                        options.FailingServices.Add(service);
                        break;
                    case "--lang":
                        var language = Value();
                        // Looks the code up without regard to case but stores the list's own
                        // spelling, so "DE" becomes "de" and later code can compare exactly.
                        options.Language = Weather.Languages.LanguageCode.All.FirstOrDefault(code => string.Equals(code, language, StringComparison.OrdinalIgnoreCase))
                            ?? throw new FormatException($"--lang does not know the language code {language}; use one of {string.Join(", ", Weather.Languages.LanguageCode.All)}");
                        break;
                    case "--device":
                        var device = Value();
                        options.Device = DeviceProfile.Find(device)?.Name
                            ?? throw new FormatException($"--device is one of {string.Join(", ", DeviceProfile.All.Select(p => p.Name))}, not {device}");
                        break;
                    case "--scale":
                        var scale = Value();
                        // The range test is written as a negated "inside", which also refuses NaN,
                        // since NaN fails both comparisons. Both limits are themselves allowed.
                        if (!float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) || !(factor is >= MinimumScale and <= MaximumScale))
                        {
                            throw new FormatException($"--scale is a factor from {MinimumScale} to {MaximumScale}, not {scale}");
                        }
                        options.WindowScale = factor;
                        break;
                    // Stray words without dashes end up here too, as there are no positional
                    // arguments.
                    default:
                        throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                // Adds its own full stop after the message, so the messages thrown above are
                // written without one.
                errors.WriteLine($"Weather: {e.Message}. Try --help.");
                return null;
            }
        }
        return options;
    }

    public const float MinimumScale = 0.25f;

    public const float MaximumScale = 8f;

    /// <summary>A whole number of zero or more (frames), named after its option when it is not one.</summary>
    private static int Count(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : throw new FormatException($"{option} takes a whole number of 0 or more, not {value}");

    /// <summary>
    /// The screenshot is written when the run ends, so a path that cannot take it is refused now rather
    /// than after the run: a folder, a missing parent folder (never created for it), an unwritable place.
    /// </summary>
    private static string ScreenshotPath(string value)
    {
        // The checks run from cheap to intrusive: path syntax, folder instead of file, missing
        // parent, and last a real attempt to open the file.
        string full;
        try
        {
            full = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Rethrown as FormatException because that is the only type Parse turns into an error
            // line.
            throw new FormatException($"--screenshot is not a usable file path: {value}");
        }
        // The ending is tested as well as the disk, so "shots/" is refused as a folder even when
        // no such folder exists yet.
        if (Directory.Exists(full) || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
        {
            throw new FormatException($"--screenshot names a folder, not a file: {value}");
        }
        // Null for a root path, in which case the message falls back to the typed value.
        var parent = Path.GetDirectoryName(full);
        if (parent == null || !Directory.Exists(parent))
        {
            throw new FormatException($"--screenshot needs an existing folder; {parent ?? value} does not exist");
        }
        // Must be read before the test below, which creates a missing file; otherwise a user's
        // existing file could not be told from the test's own and would be deleted.
        var existed = File.Exists(full);
        try
        {
            // OpenOrCreate does not truncate, so an existing picture keeps its content until the
            // run really ends with a new one.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system's message usually ends in a full stop, which is cut because Parse adds
            // one.
            throw new FormatException($"--screenshot cannot write {value}: {e.Message.TrimEnd('.')}");
        }
        return full;
    }
}
