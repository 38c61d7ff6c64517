/*
 * Turns the argument list into an AppOptions record and supplies the text for --help and
 * --version. Parse walks the list once, starting from the defaults and copying the record for each
 * option; Value takes an option's argument and moves the caller's index past it, and WithSize
 * checks the --size pair. Bad input ends in a CommandLineException, which Program prints before it
 * exits with code 2. Paths and scene names are passed on unchecked, so those errors surface later.
 */
using System.Globalization;
using System.Reflection;

namespace Tessaline.Desktop;

/// <summary>Reads the application's command line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive. HELP_TEXT spells out 200 and 8192 as literals, so change them
    /// together.
    /// </summary>
    public const int MIN_SIZE = 200;
    public const int MAX_SIZE = 8192;

    /// <summary>One line an option, in the order <c>--help</c> prints them.</summary>
    public const string HELP_TEXT =
        """
        Usage: tessaline [options]
          --replay FILE    play the commands of a replay file (the window stays open after its end)
          --headless       run without a window (only with --replay)
          --fixed-step     advance the clock by the same step every frame, not the wall clock
          --size WxH       window size in pixels, e.g. 1280x720 (each side 200 to 8192)
          --data-dir DIR   keep settings and screenshots in DIR
          --log FILE       also write the debug log to FILE
          --scene NAME     open the scene NAME instead of the atlas (e.g. Demo, the engine demo)
          --help           print this list and exit
          --version        print the version and exit

        """;

    /// <summary>What <c>--version</c> prints: the program name and the build's version.</summary>
    public static string VersionText
    {
        get
        {
            var assembly = typeof(CommandLine).Assembly;
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "unknown";
            // The build may append "+<commit>"; the release number is what users compare.
            int plus = version.IndexOf('+');
            // With "1.4.0+abc" the plus is at index 5, so the result is "tessaline 1.4.0".
            return "tessaline " + (plus < 0 ? version : version[..plus]);
        }
    }

    /// <summary>The options in <paramref name="args"/>.</summary>
    /// <exception cref="CommandLineException">An unknown option, a repeated one, or a missing or bad value.</exception>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (!option.StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"unexpected argument '{option}' (options start with --; see --help)");
            // The comparison is by exact case, and a repeat fails even when its value is the same.
            if (!seen.Add(option)) throw new CommandLineException($"{option} is given twice");
            options = option switch
            {
                "--replay" => options with { Replay = Value(args, ref i) },
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = true },
                "--size" => WithSize(options, Value(args, ref i)),
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--log" => options with { LogFile = Value(args, ref i) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--help" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                _ => throw new CommandLineException($"unknown option {option} (see --help)"),
            };
        }
        // Checked after the loop so that --headless may come before or after --replay.
        if (options.Headless && options.Replay is null) throw new CommandLineException("--headless needs --replay FILE");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // A following option counts as a missing value, so "--replay --headless" fails here
        // instead of looking for a file named "--headless". A value with a single leading dash is
        // accepted.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            throw new CommandLineException($"{option} needs a value: {Placeholder(option)}");
        }
        // Moving the caller's index keeps the loop from reading the value as an option: for
        // "--size 1280x720 --headless", i goes from 0 to 1 here and the loop's own step takes it
        // to 2.
        return args[++i];
    }

    /// <summary>
    /// An option that takes something other than a file needs its own arm here, or its error
    /// message will say FILE.
    /// </summary>
    private static string Placeholder(string option) => option switch
    {
        "--size" => "--size WxH",
        "--data-dir" => "--data-dir DIR",
        "--scene" => "--scene NAME",
        _ => option + " FILE",
    };

    private static AppOptions WithSize(AppOptions options, string text)
    {
        // "1280x720x2" gives three parts and "x720" an empty first one; both are refused below.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out int width) || !TryParseSide(parts[1], out int height))
        {
            throw new CommandLineException($"--size must be WxH with whole numbers, e.g. 1280x720, not '{text}'");
        }
        if (width is < MIN_SIZE or > MAX_SIZE || height is < MIN_SIZE or > MAX_SIZE)
        {
            throw new CommandLineException($"--size {text}: each side must be from {MIN_SIZE} to {MAX_SIZE} pixels");
        }
        return options with { Width = width, Height = height };
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a number
    /// too large for an int.
    /// </summary>
    private static bool TryParseSide(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
