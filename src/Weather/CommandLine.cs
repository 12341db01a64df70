using System.Globalization;

namespace Weather;

/// <summary>The command line options of the executable.</summary>
internal sealed class CommandLine
{
    public const string HelpText = """
        Usage: Weather [options]

          --lang CODE          show the texts of this language (one of the 40 codes, e.g. de, fr, tw) instead of the system's
          --device PROFILE     phone the window stands for: phone (default), small, notch, tablet
          --data-dir DIR       keep preferences, logs and analytics in DIR instead of the user's data folder
          --scale FACTOR       window size in screen points per dp (default 1)
          --headless           run without a window (for scripted runs and CI)
          --frames N           stop after N frames (with --headless: run exactly N frames)
          --screenshot FILE    write the last frame to FILE as PNG when the run ends
          --help               show this text
        """;

    public bool ShowHelp { get; private set; }

    public bool Headless { get; private set; }

    public int Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public string? DataDirectory { get; private set; }

    public string Device { get; private set; } = "phone";

    public string? Language { get; private set; }

    public float WindowScale { get; private set; } = 1f;

    /// <summary>The parsed options, or null after printing what was wrong.</summary>
    public static CommandLine? Parse(string[] args, TextWriter errors)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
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
                    case "--headless":
                        options.Headless = true;
                        break;
                    case "--frames":
                        options.Frames = int.Parse(Value(), NumberStyles.None, CultureInfo.InvariantCulture);
                        break;
                    case "--screenshot":
                        options.Screenshot = Value();
                        break;
                    case "--data-dir":
                        options.DataDirectory = Value();
                        break;
                    case "--lang":
                        options.Language = Value();
                        if (!Weather.Languages.LanguageCode.isSupported(options.Language))
                        {
                            throw new FormatException($"unknown language code {options.Language}; use one of {string.Join(", ", Weather.Languages.LanguageCode.All)}");
                        }
                        break;
                    case "--device":
                        options.Device = Value();
                        break;
                    case "--scale":
                        options.WindowScale = float.Parse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture);
                        break;
                    default:
                        throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                errors.WriteLine($"Weather: {e.Message}. Try --help.");
                return null;
            }
            catch (OverflowException)
            {
                errors.WriteLine($"Weather: the value of {arg} is out of range. Try --help.");
                return null;
            }
        }
        return options;
    }
}
