using System.Runtime.CompilerServices;
using Clipzy.Content.Music;

namespace Clipzy.Content;

/// <summary>Adds the catalogue, text, icon and music steps of the builder to its command lists.</summary>
internal static class ContentRegistration
{
    [ModuleInitializer]
    internal static void Register()
    {
        ContentCommands.All["render-music"] = MusicCommands.RenderMusic;
    }
}
