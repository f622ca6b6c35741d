using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Character.Customization;
using CharacterComponent = Clipzy.Game.Character.Character;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The character editor's parts, as <see cref="CharacterCustomizationSceneBuilder.Build"/> made them;
/// a subsystem plugs into the editor through this object, never by looking objects up by path.
/// <para>A subsystem adds itself with a contribution that receives the shell, at an order named in
/// <see cref="InstallOrder"/>: <c>SceneContributions.Add&lt;CustomizationShell&gt;(GameScenes.CharacterCustomization, InstallOrder.EditorX, Build);</c>
/// in its module's <c>Install</c>. A hud element goes into <see cref="WalletPlace"/>; a pop-up lands on
/// <see cref="Canvas"/>, on top (build it as a <c>Ui.Sheet</c>); a burst over everything on <see cref="EffectsLayer"/>.</para>
/// </summary>
public sealed class CustomizationShell
{
    internal CustomizationShell(Scene scene, Transform canvas, RectTransform walletPlace, Canvas effectsLayer, CharacterComponent character,
        CharacterCustomizationController controller, BuyButtonsController panel, CustomizationTutorialSystem nicknameSheet, CustomizationScreenFlow flow)
    {
        Scene = scene;
        Canvas = canvas;
        WalletPlace = walletPlace;
        EffectsLayer = effectsLayer;
        Character = character;
        Controller = controller;
        Panel = panel;
        NicknameSheet = nicknameSheet;
        Flow = flow;
    }

    public Scene Scene { get; }

    /// <summary>The editor's canvas ("Canvas"); the shop opened by a short wallet belongs here, on top.</summary>
    public Transform Canvas { get; }

    /// <summary>Top right: an empty box of the wallet display's size, for the wallet.</summary>
    public RectTransform WalletPlace { get; }

    /// <summary>A canvas over the whole editor where the purchase bursts play.</summary>
    public Canvas EffectsLayer { get; }

    /// <summary>The character on the stage, wearing what is tried on.</summary>
    public CharacterComponent Character { get; }

    /// <summary>The category column and the item list.</summary>
    public CharacterCustomizationController Controller { get; }

    /// <summary>The buy/equip panel under the stage.</summary>
    public BuyButtonsController Panel { get; }

    /// <summary>The first run's nickname sheet.</summary>
    public CustomizationTutorialSystem NicknameSheet { get; }

    /// <summary>The panels' arrival, the open category's heading, the welcome and Done.</summary>
    public CustomizationScreenFlow Flow { get; }
}
