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

    public int Order => 110;

    public void Install()
    {
        PrefabCatalog.Register(Prefab.ITEM_BUTTON, ItemButtonLayout.Build);
        SceneContributions.Add(GameScenes.Main, 110, AddWardrobeButton);
    }

    /// <summary>On the home screen's right edge, under the fortune wheel, clear of the energy badge on the left.</summary>
    private static void AddWardrobeButton(Scene scene)
    {
        var home = SceneObject.FindByPath("Canvas/Screens/HOME");
        if (home is null)
        {
            Log.Warning("The main scene has no home layer for the wardrobe control.");
            return;
        }
        var helper = home.GetComponent<SceneHelper>() ?? home.AddComponent<SceneHelper>();
        var button = Ui.IconButton(home.Transform, Icon.Wardrobe, () => helper.LoadSceneAsyncByName(GameScenes.CharacterCustomization),
            Palette.Purple, 140f, WardrobeButtonName);
        button.RectTransform.Place(new Vector2(1, 1), new Vector2(140), new Vector2(-Metrics.Margin, -790), new Vector2(1, 1));
        var caption = Ui.Text(button.Transform, "Caption", "Dress up", TypeScale.Caption, Palette.Ink, Alignment.MiddleCenter, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(200, 50), new Vector2(0, -58), new Vector2(0.5f, 0));
    }
}
