namespace Clipzy.Game.Music;

/// <summary>Makes the tracks loadable from the resource store before any scene plays one.</summary>
/// <remarks>
/// The music code lives in the Video folder beside the recorder but in its own namespace: a
/// namespace named Video would hide the player record's <c>Video</c> type from the rest of the game.
/// </remarks>
public sealed class MusicModule : IGameModule
{
    public int Order => 10;

    public void Install() => MusicLibrary.Register();
}
