using Clipzy.Game.Scenes;

namespace Clipzy.Game.Sound;

/// <summary>Brings up the sound player with the boot scene, and with a scene opened directly.</summary>
public sealed class SoundModule : IGameModule
{
    private const int ContributionOrder = 5;

    public int Order => 12;

    public void Install()
    {
        SceneContributions.Add(ClipzyGame.BootScene, ContributionOrder, _ => SoundEffects.Ensure());
        SceneContributions.Add(GameScenes.Main, ContributionOrder, _ => SoundEffects.Ensure());
        SceneContributions.Add(GameScenes.CharacterCustomization, ContributionOrder, _ => SoundEffects.Ensure());
    }
}
