using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// Installs the character editor: the item tile template, the wardrobe control on the main scene's
/// home screen that opens the editor again.
/// </summary>
public sealed class CustomizationModule : IGameModule
{
    public const string WardrobeButtonName = "Wardrobe";

    public int Order => InstallOrder.CustomizationModule;

    public void Install()
    {
        PrefabCatalog.Register(Prefab.ITEM_BUTTON, ItemButtonLayout.Build);
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainWardrobe, AddWardrobeButton);
    }

    /// <summary>
    /// On the home rail under the fortune wheel, clear of the energy badge on the left; the navigation
    /// bar's Style tab opens the editor the same way, so a labelled tab never sits there doing nothing.
    /// </summary>
    private static void AddWardrobeButton(MainShell shell)
    {
        var home = shell.Layer(CanvasGroupState.HOME).SceneObject;
        var helper = home.GetComponent<SceneHelper>() ?? home.AddComponent<SceneHelper>();
        void OpenEditor() => helper.LoadSceneAsyncByName(GameScenes.CharacterCustomization);
        shell.HomeRail.AddButton(WardrobeButtonName, Icon.Wardrobe, "Dress up", Palette.Purple, InstallOrder.RailWardrobe, OpenEditor);
        shell.Navigation.Person?.OnClick.AddListener(OpenEditor);
    }
}
