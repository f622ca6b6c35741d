/*
 * Turns the command line into one call of the write, measure or sheet command and returns the exit
 * code. Run answers help itself; otherwise Options.TryParse reads all that follows the command
 * word, without knowing which command it is. Run then picks the command, and Options.Only rejects
 * options that do not belong to it. Bad usage goes through Fail, which prints the reason and the
 * usage text and gives 1.
 */
using System.Globalization;

namespace Clipzy.StrokeCheck;

/// <summary>The tool's command line: write, measure and sheet.</summary>
internal static class StrokeCheckCommands
{
    public const ulong DEFAULT_SEED = 16001;
    public const int DEFAULT_PER_FIGURE = 300;

    /// <summary>
    /// The seed, the count per figure and its default are typed out here, so a change to the
    /// constants above must be repeated in this text.
    /// </summary>
    public const string USAGE = """
        Clipzy stroke check: simulated hand-drawn strokes to measure the figure model with.

          write DIR [--seed N] [--per-figure N]   write DIR/<Figure>/<n>.txt (default seed 16001, 300 per figure)
          measure DIR [--model PATH] [--misses]   classify every stroke and print the confusion table
                                                  (--misses: list each misread file first)
          sheet OUT.png [--seed N] [--figure NAME] [--misread DIR [--model PATH]]
                                                  draw strokes to look at: every figure, many writers'
                                                  strokes of one figure, or the strokes of DIR misread
        """;

    /// <summary>
    /// No arguments and a help word print the same text to the normal output, but only the help
    /// word counts as success (0 against 1).
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            output.Write(USAGE);
            return args.Length == 0 ? 1 : 0;
        }
        if (!Options.TryParse(args.Skip(1).ToArray(), out var options, out var error))
            return Fail(errors, error!);
        // An arm whose guard fails falls through to the shared arm below, which relies on what the
        // guard left in error. With "write out --misses" Only has set a message; with no path Only
        // is never called, error is still null and the missing name is reported.
        return args[0] switch
        {
            "write" when options.Path is not null && options.Only(out error, "--seed", "--per-figure") =>
                WriteCommand.Run(options.Path, options.Seed, options.PerFigure, output, errors),
            "measure" when options.Path is not null && options.Only(out error, "--model", "--misses") =>
                MeasureCommand.Run(options.Path, options.Model ?? SetReader.DefaultModel(), options.ListMisses, output, errors),
            "sheet" when options.Path is not null && options.Only(out error, "--seed", "--figure", "--misread", "--model") =>
                SheetCommand.Run(options.Path, options.Seed, options.Figure, options.MisreadOf, options.Model ?? SetReader.DefaultModel(), output, errors),
            "write" or "measure" or "sheet" => Fail(errors, error ?? $"{args[0]} needs a {(args[0] == "sheet" ? "file" : "folder")} name."),
            _ => Fail(errors, $"unknown command '{args[0]}'."),
        };
    }

    private static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine(message);
        errors.Write(USAGE);
        return 1;
    }

    /// <summary>One path and the options given after the command.</summary>
    private sealed class Options
    {
        /// <summary>
        /// Option names as typed, without their values, so that Only can check them once the
        /// command is known.
        /// </summary>
        private readonly HashSet<string> _given = new();

        public string? Path { get; private set; }

        public ulong Seed { get; private set; } = DEFAULT_SEED;

        public int PerFigure { get; private set; } = DEFAULT_PER_FIGURE;

        /// <summary>
        /// Null when not given; Run then looks up the default model, and only for a command that
        /// uses one.
        /// </summary>
        public string? Model { get; private set; }

        public string? Figure { get; private set; }

        /// <summary>measure --misses: list the misread files.</summary>
        public bool ListMisses { get; private set; }

        /// <summary>sheet --misread DIR: the set whose misread strokes to draw.</summary>
        public string? MisreadOf { get; private set; }

        /// <summary>
        /// On false, error holds the message, which is why Run may use it with a null-forgiving
        /// mark. A repeated option keeps its last value.
        /// </summary>
        public static bool TryParse(string[] args, out Options options, out string? error)
        {
            options = new Options();
            error = null;
            for (var i = 0; i < args.Length; i++)
            {
                var arg = args[i];
                if (!arg.StartsWith("--", StringComparison.Ordinal))
                {
                    if (options.Path is not null) { error = $"unexpected argument '{arg}'."; return false; }
                    options.Path = arg;
                    continue;
                }
                options._given.Add(arg);
                // The only option without a value, so it must be handled before the next argument
                // is consumed.
                if (arg == "--misses")
                {
                    options.ListMisses = true;
                    continue;
                }
                if (i + 1 >= args.Length) { error = $"{arg} needs a value."; return false; }
                // Advancing i here keeps the loop from reading the value as the path.
                var value = args[++i];
                switch (arg)
                {
                    // NumberStyles.None admits digits only, so "-1" or "1,000" fails the guard and
                    // lands in the plain "--seed" case below, which reports it.
                    case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                        options.Seed = seed;
                        break;
                    case "--per-figure" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= 100_000:
                        options.PerFigure = n;
                        break;
                    case "--model":
                        options.Model = value;
                        break;
                    case "--figure":
                        options.Figure = value;
                        break;
                    case "--misread":
                        options.MisreadOf = value;
                        break;
                    case "--seed":
                        error = $"--seed wants a whole number from 0, not '{value}'.";
                        return false;
                    case "--per-figure":
                        error = $"--per-figure wants a whole number from 1 to 100000, not '{value}'.";
                        return false;
                    default:
                        error = $"unknown option '{arg}'.";
                        return false;
                }
            }
            return true;
        }

        /// <summary>False, with a message, when an option was given that this command does not take.</summary>
        public bool Only(out string? error, params string[] allowed)
        {
            var extra = _given.FirstOrDefault(g => !allowed.Contains(g));
            error = extra is null ? null : $"{extra} does not go with this command.";
            return extra is null;
        }
    }
}
