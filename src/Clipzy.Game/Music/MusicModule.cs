namespace Clipzy.Game.Music;

/// <summary>Makes the tracks loadable from the resource store before any scene plays one.</summary>
public sealed class MusicModule : IGameModule
{
    public int Order => Scenes.InstallOrder.MusicModule;

    public void Install() => MusicLibrary.Register();
}
