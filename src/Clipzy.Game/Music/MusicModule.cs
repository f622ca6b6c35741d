using Clipzy.Game.Catalogue;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Music;

/// <summary>Makes the tracks loadable from the resource store before any scene plays one, and has them made ahead of time.</summary>
public sealed class MusicModule : IGameModule
{
    public int Order => InstallOrder.MusicModule;

    public void Install()
    {
        MusicLibrary.Register();
        // Songs are made in the background from the first scene on, so the music panel never waits for one.
        SceneContributions.Add(ClipzyGame.BootScene, InstallOrder.BootMusic, _ => WarmUp());
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainMusic, _ => WarmUp());
    }

    private static void WarmUp()
    {
        if (ItemsDB.Instance is { } catalogue) MusicWarmUp.Shared.Start(catalogue.Music.Where(s => !s.music.IsNone).Select(s => s.music.Path));
    }
}
