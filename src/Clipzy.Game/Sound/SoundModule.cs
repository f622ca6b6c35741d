using Clipzy.Game.Art;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Sound;

/// <summary>
/// Brings up the sound player with the boot scene, and with a scene opened directly; the home rail's
/// gear opens the settings sheet with the music and sound levels.
/// </summary>
public sealed class SoundModule : IGameModule
{
    public const string SettingsButtonName = "Settings";

    public int Order => InstallOrder.SoundModule;

    public void Install()
    {
        SceneContributions.Add(ClipzyGame.BootScene, InstallOrder.BootSound, _ => SoundEffects.Ensure());
        PrefabCatalog.Register(SettingsSheetLayout.Alias, SettingsSheetLayout.Build);
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainSound, shell =>
        {
            SoundEffects.Ensure();
            shell.HomeRail.AddButton(SettingsButtonName, Icon.Settings, "Settings", Palette.Blue, InstallOrder.RailSettings,
                () => PrefabsController.OpenUI(SettingsSheetLayout.Alias));
        });
        SceneContributions.Add(GameScenes.CharacterCustomization, InstallOrder.EditorSound, _ => SoundEffects.Ensure());
    }
}
