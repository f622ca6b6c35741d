namespace Clipzy.Engine.Hosting;

/// <summary>
/// One command-line option as it is declared: its name, the arguments it takes, its line in
/// --help, and what its arguments must look like. The engine declares the options it owns in
/// <see cref="HostOptions.Declared"/>; the game declares its own beside them.
/// </summary>
public sealed class CommandOption
{
    public CommandOption(string name, string help, params string[] arguments)
    {
        if (!name.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"An option's name starts with '--': '{name}'.", nameof(name));
        Name = name;
        Help = help;
        Arguments = arguments;
    }

    /// <summary>"--seed".</summary>
    public string Name { get; }

    /// <summary>The arguments' names as --help shows them ("N", "INDEX PATH"); none for a switch.</summary>
    public IReadOnlyList<string> Arguments { get; }

    /// <summary>The help text; a second line is indented under the first.</summary>
    public string Help { get; }

    /// <summary>Other spellings ("-h").</summary>
    public IReadOnlyList<string> Aliases { get; init; } = [];

    /// <summary>What the message for a missing or refused argument says it needs ("a whole number").</summary>
    public string? Needs { get; init; }

    /// <summary>Whether the given arguments are acceptable (they are never blank by then).</summary>
    public Func<IReadOnlyList<string>, bool> Accepts { get; init; } = _ => true;

    /// <summary>"--window WxH".</summary>
    public string Usage => Arguments.Count == 0 ? Name : Name + " " + string.Join(' ', Arguments);

    internal string Problem => $"{Name} needs {Needs ?? string.Join(' ', Arguments)}";

    internal bool IsCalled(string given) => given == Name || Aliases.Contains(given);
}
