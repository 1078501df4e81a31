/*
 * Turns the argument list into one set of options, or into a message saying why it was refused.
 * TryParse walks the arguments once, left to right, and fills a single instance whose private
 * setters keep callers from changing it later. The first argument it cannot accept ends the walk
 * through Fail, so a half-filled instance never reaches the caller. A rule that spans two options
 * is checked after the walk, when their order no longer matters. Whether a scene, script or folder
 * can really be used is left to Program.Run.
 */
using System.Globalization;

namespace Solvane.Desktop;

/// <summary>The executable's command line.</summary>
public sealed class CommandLineOptions
{
    /// <summary>
    /// Kept by hand beside the switch in TryParse, so an option added there needs its line here
    /// too. Program.Main prints it to standard output for --help and to standard error after a
    /// refused command line.
    /// </summary>
    public const string Usage =
        """
        usage: Solvane [options]
          --data-dir DIR       the application data folder (saves, preferences); default: the per-user data folder
          --headless           run without a window (batch mode)
          --frames N           run N frames, then exit
          --screenshot FILE    after the last frame, write a PNG of the window
          --seed N             seed the random source
          --scene NAME         start a developer scene instead of the game: gallery, characters,
                               studio-rooms[:LEVEL[:stage][:working|:focus][:marks]], studio[:LEVEL] for the
                               hub of a sample company at that studio level (7 by default; :movies after the
                               level releases three movies, :shooting also shoots a fourth), or screen:ID to open
                               one screen with sample parameters (screen:Toast, screen:InfinityToast, ...;
                               screen:ImageToast:EVENT or screen:Toast:EVENT for a dated event's offer or result)
          --script FILE        play FILE's input steps, one a line: wait N, click PATH, type TEXT, key NAME,
                               screenshot FILE; a step that cannot be done stops the run with exit code 3
          --dump-ui FILE       after the last frame, write the open screens with their texts and button paths as JSON
          --bench-frames N     time N frames of the scene (gallery, the default, or studio) in a 1920x1080 window with no
                               frame cap, then print the median and 95th percentile of our work and of the driver's
          --analytics-log      write analytics events to the log, checked against the naming rules, instead of the local file
          --help               show this text
        """;

    public string? DataDirectory { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when not given, which lets the run go on until something asks it to quit; otherwise at
    /// least 1.
    /// </summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public int? Seed { get; private set; }

    /// <summary>
    /// Only known to be non-blank here; Program.Run compares it with the scenes it can start and
    /// refuses the rest.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>
    /// Null means no benchmark. When set it is at least 1, and Headless is then false, because
    /// TryParse refuses the pair.
    /// </summary>
    public int? BenchFrames { get; private set; }

    public bool AnalyticsLog { get; private set; }

    public string? ScriptPath { get; private set; }

    public string? DumpUiPath { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Parses the arguments; on failure returns null and says what is wrong in <paramref name="error"/>.</summary>
    public static CommandLineOptions? TryParse(IReadOnlyList<string> args, out string? error)
    {
        // An option given twice keeps its last value, since a later case simply overwrites the
        // property.
        var options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the following argument as the value and moves i past it, so the loop does not
            // read it as an option. With "--frames 60 --headless" it returns "60" and the next
            // turn sees "--headless". It returns null, leaving i alone, at the end of the list or
            // before another "--" option, and the caller then fails with its own message.
            string? NextValue()
            {
                // Only a double dash marks an option, so "--seed -5" still reads -5 as the value.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the line still ends
                    // in an error instead of the help text.
                    options.ShowHelp = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--analytics-log":
                    options.AnalyticsLog = true;
                    break;
                case "--data-dir":
                    options.DataDirectory = NextValue();
                    // Covers both a missing value (null) and one that is there but blank, such as
                    // a quoted space.
                    if (string.IsNullOrWhiteSpace(options.DataDirectory))
                        return Fail(out error, "--data-dir needs a folder");
                    break;
                case "--screenshot":
                    options.ScreenshotPath = NextValue();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath))
                        return Fail(out error, "--screenshot needs a file name");
                    break;
                case "--scene":
                    options.Scene = NextValue();
                    if (string.IsNullOrWhiteSpace(options.Scene))
                        return Fail(out error, "--scene needs a scene name");
                    break;
                case "--script":
                    options.ScriptPath = NextValue();
                    if (string.IsNullOrWhiteSpace(options.ScriptPath))
                        return Fail(out error, "--script needs a file name");
                    break;
                case "--dump-ui":
                    options.DumpUiPath = NextValue();
                    if (string.IsNullOrWhiteSpace(options.DumpUiPath))
                        return Fail(out error, "--dump-ui needs a file name");
                    break;
                case "--frames":
                    if (!TryParseInt(NextValue(), out var frames) || frames < 1)
                        return Fail(out error, "--frames needs a whole number of at least 1");
                    options.Frames = frames;
                    break;
                case "--bench-frames":
                    if (!TryParseInt(NextValue(), out var benchFrames) || benchFrames < 1)
                        return Fail(out error, "--bench-frames needs a whole number of at least 1");
                    options.BenchFrames = benchFrames;
                    break;
                case "--seed":
                    if (!TryParseInt(NextValue(), out var seed))
                        return Fail(out error, "--seed needs a whole number");
                    options.Seed = seed;
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }

        // Checked once the loop is over, so the pair is refused whichever option comes first.
        if (options.BenchFrames is not null && options.Headless)
            return Fail(out error, "--bench-frames times the window's drawing and cannot run --headless");
        return options;
    }

    /// <summary>
    /// Null text gives false, so a missing value and a malformed one share one message. The
    /// invariant culture and the single allowed style accept "-5" and "+5" but refuse "1,000",
    /// "1.5" and surrounding spaces.
    /// </summary>
    private static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Sets the message and returns null together, so a case can leave TryParse in one statement.
    /// </summary>
    private static CommandLineOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
