using Clipzy.Game.Scenes;

namespace Clipzy.Game.Sound;

/// <summary>Brings up the sound player with the boot scene, and with a scene opened directly.</summary>
public sealed class SoundModule : IGameModule
{
    public int Order => InstallOrder.SoundModule;

    public void Install()
    {
        SceneContributions.Add(ClipzyGame.BootScene, InstallOrder.BootSound, _ => SoundEffects.Ensure());
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainSound, _ => SoundEffects.Ensure());
        SceneContributions.Add(GameScenes.CharacterCustomization, InstallOrder.EditorSound, _ => SoundEffects.Ensure());
    }
}
