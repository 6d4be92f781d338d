/*
 * Turns the argument list into a LaunchOptions record or a single error sentence. Parse walks the
 * list once, and each switch arm replaces the record with a copy that has its own settings
 * changed. Options with a value fetch it through Next, and the helpers check it and throw
 * FormatException when it does not fit. Parse catches that, so the first bad option ends the
 * reading and no partial options are returned.
 */
using System.Globalization;

namespace PippetMuseum.Game.Device;

/// <summary>Reads the command line; a wrong option is an error with the usage text, never a guess.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Parse does not read this text, so a new option has to be added both here and in its switch.
    /// </summary>
    public const string Usage = """
        Usage: PippetMuseum [options]

          --data-dir DIR            folder for the save file, logs and events (default: the per-user data folder)
          --content-overlay DIR     files here replace shipped content with the same relative path
          --headless                no window: same scenes on the headless backend
          --exit-after-seconds S    quit S seconds of game time after the game is ready to play
          --exit-after-frames N     quit after N frames of a game ready to play (1: its first interactive frame)
          --screenshot PATH         with an exit option: save the last frame as PNG before quitting
          --seed N                  seed every random draw
          --clock ISO-8601          start the wall clock at this moment; it runs on from there
          --debug                   debug-build behaviour: log file and information lines in the console,
                                    developer panels on F12 (window only)
          --report-start-time       print when the first interactive frame was presented, in ms since
                                    the process started (window only)
          --window WxH              window size in pixels (default 540x960)
          --record FILE             write every pointer and keyboard event with its frame number to FILE
          --replay FILE             play FILE back as the input (same --seed, --clock and save: same game)
          --open settings|share|panels
                                    once start-up has ended open the settings screen or take a museum
                                    picture; or (with --debug) show the developer panels from the start
          --autoplay N[:POLICY[:S]] the bot plays N trivias through the screens, answering right (default),
                                    wrong or random, looking S seconds at each screen it answers,
                                    then exits with a one-line summary
          --help                    show this text
        """;

    /// <summary>The options, or the error that explains what is wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Starts from the record's defaults; a repeated option overwrites the earlier one, so
        // --seed 1 --seed 2 leaves 2.
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index on, so a value is not read again as an option. For --seed
            // 5 --debug it returns 5 with i at 1, and the loop's i++ then lands on --debug. The
            // next argument is taken as it stands, even when it starts with dashes.
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value.");
            try
            {
                options = arg switch
                {
                    "--data-dir" => options with { DataDir = Next() },
                    "--content-overlay" => options with { ContentOverlay = Next() },
                    "--headless" => options with { Headless = true },
                    "--exit-after-seconds" => options with { ExitAfterSeconds = PositiveFloat(arg, Next()) },
                    "--exit-after-frames" => options with { ExitAfterFrames = PositiveInt(arg, Next()) },
                    "--screenshot" => options with { ScreenshotPath = Next() },
                    "--seed" => options with { Seed = Seed(arg, Next()) },
                    "--clock" => options with { Clock = Moment(arg, Next()) },
                    "--debug" => options with { Debug = true },
                    "--report-start-time" => options with { ReportStartTime = true },
                    "--window" => WithWindow(options, Next()),
                    "--autoplay" => options with { AutoPlay = Bot.AutoPlayOptions.Parse(Next()) },
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--record" => options with { RecordPath = Next() },
                    "--replay" => options with { ReplayPath = ExistingFile(arg, Next()) },
                    "--open" => options with { OpenScreen = ScreenName(arg, Next()) },
                    _ => throw new FormatException($"Unknown option '{arg}'."),
                };
            }
            catch (FormatException e)
            {
                // The message already names the option, because arg or its name is passed to
                // whatever throws.
                return (null, e.Message);
            }
            catch (OverflowException)
            {
                // The helpers below use TryParse, which answers false for a number that is too
                // large, so an overflow can reach this point only from the --autoplay parser.
                return (null, $"{arg} has a value out of range.");
            }
        }
        // The picture is taken of the last frame, so something must end the run. Testing this
        // after the loop lets --screenshot stand before or after its exit option.
        if (options.ScreenshotPath is not null && options.ExitAfterSeconds is null && options.ExitAfterFrames is null && options.AutoPlay is null)
            return (null, "--screenshot needs --exit-after-seconds, --exit-after-frames or --autoplay.");
        return (options, null);
    }

    /// <summary>
    /// Checks only that the file exists, which reports a mistyped path before the game starts; its
    /// lines are parsed when the replay is set up.
    /// </summary>
    private static string ExistingFile(string name, string path) =>
        File.Exists(path) ? path : throw new FormatException($"{name}: no file at '{path}'.");

    /// <summary>
    /// The match is exact, so a different letter case is refused.
    /// </summary>
    private static string ScreenName(string name, string text) =>
        text is ScreenOpener.Settings or ScreenOpener.Share or ScreenOpener.Panels ? text : throw new FormatException($"{name} takes 'settings', 'share' or 'panels', not '{text}'.");

    /// <summary>
    /// Zero is accepted, and ExitPolicy then stops the run at its first check once the session is
    /// ready. NaN parses as a float but fails the comparison with 0, so it is refused. The
    /// invariant culture makes 2.5 mean the same on every machine.
    /// </summary>
    private static float PositiveFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"{name} takes a number of seconds, not '{text}'.");

    /// <summary>
    /// Takes 0 up to int.MaxValue; a larger number fails TryParse and gets the same message as text
    /// that is no number.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"{name} takes a whole number, not '{text}'.");

    /// <summary>
    /// Unlike PositiveInt, this lets negative numbers through, since any int can be a seed.
    /// </summary>
    private static int Seed(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{name} takes a whole number, not '{text}'.");

    /// <summary>
    /// RoundtripKind keeps the kind the text states: a trailing Z gives a UTC time instead of one
    /// converted to local, and a text without a zone stays Unspecified.
    /// </summary>
    private static DateTime Moment(string name, string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            ? value
            : throw new FormatException($"{name} takes an ISO-8601 date and time such as 2026-04-01T10:00:00, not '{text}'.");

    private static LaunchOptions WithWindow(LaunchOptions options, string text)
    {
        // 800x600 splits into 800 and 600. 800x600x2 gives three parts and x600 an empty first
        // one, so both fall through to the error, as does 99x500 for being under the minimum.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height)
            && width >= 100 && height >= 100)
            return options with { WindowWidth = width, WindowHeight = height };
        throw new FormatException($"--window takes WIDTHxHEIGHT (at least 100x100), not '{text}'.");
    }
}
