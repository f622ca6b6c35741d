namespace Clipzy.Content;

/// <summary>
/// The builder's commands. Each generator adds itself to <see cref="Generators"/>; named commands
/// (such as "classify") go in <see cref="All"/>.
/// </summary>
public static class ContentCommands
{
    /// <summary>Generators run in this order by a plain run of the builder.</summary>
    public static readonly List<(string Name, Func<string, int> Run)> Generators = new()
    {
        ("figure model", Figures.FigureModelGenerator.Run),
    };

    public static readonly Dictionary<string, Func<string[], int>> All = new()
    {
        ["classify"] = Figures.ClassifyCommand.Run,
        ["figure-samples"] = Figures.FigureSampleSheet.Run,
        ["figure-model"] = args => Figures.FigureModelGenerator.Run(args is ["--out", var dir, ..] ? dir : ResourceRoot),
    };

    /// <summary>The resource folder of the game in the source tree.</summary>
    public static string ResourceRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Clipzy.Game", "Resources");
                if (Directory.Exists(Path.Combine(dir.FullName, "src", "Clipzy.Game"))) return candidate;
            }
            throw new DirectoryNotFoundException("Run the content builder from inside the Clipzy source tree.");
        }
    }

    public static int BuildAll()
    {
        var root = ResourceRoot;
        Directory.CreateDirectory(root);
        foreach (var (name, run) in Generators)
        {
            Console.WriteLine($"content: {name}");
            var code = run(root);
            if (code != 0) return code;
        }
        return 0;
    }
}
