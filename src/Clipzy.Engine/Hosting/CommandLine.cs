using System.Globalization;
using System.Text;

namespace Clipzy.Engine.Hosting;

/// <summary>
/// The options a run was started with, read against the declared <see cref="CommandOption"/>s.
/// Game code reads it from <see cref="Application.CommandLine"/>.
/// </summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string[]> _given;

    private CommandLine(Dictionary<string, string[]> given) => _given = given;

    /// <summary>No options at all: how tests and tools run unless they say otherwise.</summary>
    public static CommandLine Empty { get; } = new(new Dictionary<string, string[]>());

    /// <summary>
    /// Reads <paramref name="args"/>; an option nobody declared, or one with a missing or refused
    /// argument, stops the reading with a message in <paramref name="error"/>. A later repeat of an
    /// option replaces the earlier one.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args, IEnumerable<CommandOption> declared, out string? error)
    {
        var options = declared.ToList();
        var given = new Dictionary<string, string[]>();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var option = options.FirstOrDefault(o => o.IsCalled(args[i]));
            if (option is null)
            {
                error = $"unknown option '{args[i]}'";
                break;
            }
            var values = new string[option.Arguments.Count];
            for (int k = 0; k < values.Length; k++)
            {
                // The next option is never taken as this one's argument.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) break;
                values[k] = args[++i];
            }
            if (values.Any(string.IsNullOrWhiteSpace) || !option.Accepts(values))
            {
                error = option.Problem;
                break;
            }
            given[option.Name] = values;
        }
        return new CommandLine(given);
    }

    public bool Has(CommandOption option) => _given.ContainsKey(option.Name);

    /// <summary>An argument as given, or null when the option was not.</summary>
    public string? Text(CommandOption option, int argument = 0) =>
        _given.TryGetValue(option.Name, out var values) ? values[argument] : null;

    /// <summary>A whole-number argument, or null when the option was not given.</summary>
    public int? Int(CommandOption option, int argument = 0) =>
        Text(option, argument) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : null;

    /// <summary>A number argument (a dot for decimals whatever the system's language), or null.</summary>
    public double? Number(CommandOption option, int argument = 0) =>
        Text(option, argument) is { } text ? double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : null;

    /// <summary>A copy with <paramref name="option"/> given as well: how a test starts a host with a game option.</summary>
    public CommandLine With(CommandOption option, params string[] arguments)
    {
        if (arguments.Length != option.Arguments.Count) throw new ArgumentException($"{option.Usage} takes {option.Arguments.Count} argument(s).", nameof(arguments));
        return new CommandLine(new Dictionary<string, string[]>(_given) { [option.Name] = arguments });
    }

    /// <summary>Whether a text is a whole number of at least <paramref name="min"/>, read as <see cref="Int"/> reads it.</summary>
    public static bool IsWholeNumber(string text, int min = int.MinValue) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min;

    /// <summary>Whether a text is a number of at least <paramref name="min"/>, read as <see cref="Number"/> reads it.</summary>
    public static bool IsNumber(string text, double min = double.MinValue) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) && n >= min;

    /// <summary>
    /// The --help lines of <paramref name="options"/>, help texts lined up in one column; give the
    /// same <paramref name="alignWith"/> to several lists to line them up with each other.
    /// </summary>
    public static string Describe(IEnumerable<CommandOption> options, IEnumerable<CommandOption>? alignWith = null)
    {
        var rows = options.Select(o => (o.Usage, o.Help)).ToList();
        return Columns(rows, (alignWith ?? []).Select(o => o.Usage).Concat(rows.Select(r => r.Usage)).Max(n => n.Length) + 1);
    }

    /// <summary>Two-column help lines: a name, then its text (further lines of it indented to the text).</summary>
    public static string Columns(IEnumerable<(string Name, string Text)> rows, int nameWidth = 0)
    {
        var list = rows.ToList();
        var width = Math.Max(nameWidth, list.Count == 0 ? 0 : list.Max(r => r.Name.Length) + 1);
        var text = new StringBuilder();
        foreach (var (name, help) in list)
        {
            var lines = help.Split('\n');
            text.Append("  ").Append(name.PadRight(width)).Append(lines[0]).Append('\n');
            foreach (var more in lines.Skip(1))
                text.Append(' ', width + 2).Append(more).Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }
}
