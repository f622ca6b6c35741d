using System.Runtime.CompilerServices;
using Clipzy.Content.Catalogue;
using Clipzy.Content.Music;
using Clipzy.Content.Painting;
using Clipzy.Content.Sounds;
using Clipzy.Content.Tables;

namespace Clipzy.Content;

/// <summary>Adds the table, picture and catalogue steps of the builder to its command lists.</summary>
public static class ContentRegistration
{
    /// <summary>The game-content steps in the order they must run: the catalogue names the pictures painted before it.</summary>
    public static readonly IReadOnlyList<(string Name, string Command, Func<string, int> Run)> Steps = new (string, string, Func<string, int>)[]
    {
        ("dance tables", "dance-tables", DanceTables.Run),
        ("icons", "icons", IconGenerator.Run),
        ("swipe pictures", "swipe-pictures", SwipePictures.Run),
        ("surfaces", "surfaces", SurfaceTextures.Run),
        ("wheel pictures", "wheel-pictures", WheelPictures.Run),
        ("window icon", "window-icon", WindowIcon.Run),
        ("decoration pictures", "decoration-pictures", DecorationPictures.Run),
        ("catalogue", "catalogue", CatalogueGenerator.Run),
        ("sound effects", "sounds", SoundEffectSynth.Run),
    };

    [ModuleInitializer]
    public static void Register()
    {
        foreach (var (name, command, run) in Steps)
        {
            ContentCommands.Generators.Add((name, run));
            ContentCommands.All[command] = _ => run(ContentCommands.ResourceRoot);
        }
        ContentCommands.All["game-content"] = _ => RunAll(ContentCommands.ResourceRoot);
        ContentCommands.All["render-music"] = MusicCommands.RenderMusic;
    }

    /// <summary>Every step of <see cref="Steps"/> into <paramref name="root"/>; the first failure stops the run.</summary>
    public static int RunAll(string root)
    {
        foreach (var (_, _, run) in Steps)
        {
            var code = run(root);
            if (code != 0) return code;
        }
        return 0;
    }
}
