using Clipzy.Engine.Hosting;
using Clipzy.Game.Scenes;

namespace Clipzy.Game;

/// <summary>
/// The game's own command-line options, beside the engine's (<see cref="HostOptions.Declared"/>).
/// Declare an option here and add it to <see cref="All"/>; read it with
/// <c>Application.CommandLine.Has(GameOptions.X)</c>, <c>.Text(…)</c>, <c>.Int(…)</c>.
/// </summary>
public static class GameOptions
{
    public static readonly CommandOption Scene = new("--scene", "open a scene or a developer view directly (listed below)", "NAME")
    { Needs = "a scene name" };

    public static readonly CommandOption Dev = new("--dev",
        "developer keys on the main screen: F5 the shop with a message, F6/F7 start/end\nthe flash deal, F8 the energy window, F9 one more energy, F10/F12 spend one/ten");

    public static readonly CommandOption Autoplay = new("--autoplay",
        "a scripted player records and saves N videos through the real screens\n(finishing the first run in the editor first), for demos and long tests", "N")
    { Needs = "a whole number of at least 1", Accepts = a => CommandLine.IsWholeNumber(a[0], min: 1) };

    public static readonly CommandOption ExportVideo = new("--export-video",
        "write saved video INDEX (0 is the oldest) as a looping animated GIF to PATH and quit;\nit draws in a hidden window, so it needs a display (Xvfb on a server)", "INDEX", "PATH")
    { Needs = "a video number (0 is the oldest) and a file path", Accepts = a => CommandLine.IsWholeNumber(a[0], min: 0) };

    /// <summary>The game's options, in the order --help lists them.</summary>
    public static IReadOnlyList<CommandOption> All { get; } = [Scene, Dev, Autoplay, ExportVideo];

    /// <summary>The --help text: every option, then every scene and developer view --scene opens.</summary>
    private static IEnumerable<CommandOption> Developer => All.Concat(HostOptions.ForDevelopers);

    public static string Usage() => $"""
        Usage: Clipzy [options]

        {CommandLine.Describe(HostOptions.ForPlayers, alignWith: Developer)}

        Developer options:
        {CommandLine.Describe(Developer, alignWith: HostOptions.ForPlayers)}

        Scenes for --scene NAME: {string.Join(", ", GameScenes.Names)}
        Developer views for --scene NAME:
        {CommandLine.Columns(DeveloperViews.All.Select(v => (v.Name, v.Help)))}
        """;
}
